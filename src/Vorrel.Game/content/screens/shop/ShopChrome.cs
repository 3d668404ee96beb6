using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>What every shop screen shares: the home button and coins, the tabs between the shops, and the details card.</summary>
public static class ShopChrome
{
    public static readonly Vector2 DetailsOffset = new(-300f, 290f);
    public static readonly Vector2 DetailsSize = new(520f, 300f);

    public static void Home(GameObject canvas, Action onClick) => UiButtons.OnEscape(UiButtons.Round(canvas, "HomeButton", UiIcon.Home, ButtonStyle.Secondary, UiKit.TopLeft, new Vector2(56f, 56f), 76f, onClick));

    /// <summary>The balance, counting down as coins are spent.</summary>
    public static Label Coins(GameObject canvas) => CountUp.Attach(CoinCounter.Create(canvas, "totalCoinsValue", UiKit.TopLeft, new Vector2(230f, 56f))).label;

    /// <summary>Tabs to the other shops; the open shop's tab is lit in the primary colour with a bar, and does nothing.</summary>
    public static void Tabs(GameObject canvas, string open, Action balls, Action trails, Action catapults, Vector2 anchor, float y)
    {
        Tab(canvas, "BallsButton", "Balls", open, anchor, new Vector2(-560f, y), balls);
        Tab(canvas, "TrailsButton", "Trails", open, anchor, new Vector2(-385f, y), trails);
        Tab(canvas, "CatapultsButton", "Catapults", open, anchor, new Vector2(-210f, y), catapults);
    }

    public static void Reload(GameObject canvas, Action reload) =>
        UiButtons.Round(canvas, "ResetButton", UiIcon.Replay, ButtonStyle.Secondary, UiKit.TopRight, new Vector2(-56f, 56f), 76f, reload);

    /// <summary>The card on the right that names the item in view; returns its body to fill.</summary>
    public static GameObject Details(GameObject canvas, out Label name)
    {
        var card = UiKit.Panel(canvas, "Details", UiKit.TopRight, DetailsOffset, DetailsSize, Palette.PanelLight.WithAlpha(0.94f)).GameObject;
        name = UiKit.Figure(card, "NameValue", "", TypeSize.Body, UiKit.Top, new Vector2(0f, 36f), new Vector2(DetailsSize.X - 40f, 44f));
        return card;
    }

    /// <summary>One "Speed  20" row of the details card.</summary>
    public static Label Row(GameObject card, string name, string caption, float y)
    {
        UiKit.Label(card, name + "Caption", caption, TypeSize.Body, UiKit.TopLeft, new Vector2(130f, y), new Vector2(200f, 36f),
            Palette.Ink.WithAlpha(0.7f), TextAlignment.Left);
        return UiKit.Figure(card, name, "", TypeSize.Body, UiKit.TopLeft, new Vector2(330f, y), new Vector2(200f, 36f), Palette.Ink, TextAlignment.Left);
    }

    /// <summary>The price line: the figure and the word "Coins", both empty for owned items.</summary>
    public static (Label Value, Label Caption) Price(GameObject card, float y)
    {
        var value = UiKit.Figure(card, "priceValue", "", TypeSize.Body, UiKit.Top, new Vector2(-40f, y), new Vector2(120f, 36f),
            Palette.Danger, TextAlignment.Right);
        var caption = UiKit.Label(card, "priceLabel", "", TypeSize.Body, UiKit.Top, new Vector2(82f, y), new Vector2(100f, 36f),
            Palette.Ink, TextAlignment.Left);
        return (value, caption);
    }

    /// <summary>The buy and play buttons, in the same place at the foot of the details card.</summary>
    public static (Button Buy, Button Play) BuyAndPlay(GameObject card, string buyName)
    {
        var at = new Vector2(0f, -44f);
        var size = new Vector2(240f, 64f);
        var buy = UiButtons.Text(card, buyName, "Buy", ButtonStyle.Primary, UiIcon.Coin, UiKit.Bottom, at, size, () => { });
        var play = UiButtons.Text(card, "playButton", "Play", ButtonStyle.Primary, UiIcon.Play, UiKit.Bottom, at, size, () => { });
        return (buy, play);
    }

    /// <summary>The purchase confirmation: a question, a yes button, and the close button to decline.</summary>
    public static GameObject Confirm(GameObject canvas, string name, string question, Action yes, Action close)
    {
        var parts = UiPopups.Create(canvas, name, "Buy", new Vector2(560f, 320f), close);
        UiKit.Label(parts.Body, "Question", question, TypeSize.Body, UiKit.Center, new Vector2(0f, -50f), new Vector2(500f, 60f));
        UiButtons.Text(parts.Body, name + "Yes", "Yes", ButtonStyle.Primary, UiIcon.Check, UiKit.Center, new Vector2(0f, 50f),
            new Vector2(220f, 68f), yes);
        return parts.Root;
    }

    /// <summary>The shortage popup; its message label is filled by the shop.</summary>
    public static (GameObject Root, Label Text) Shortage(GameObject canvas, Action close)
    {
        var parts = UiPopups.Create(canvas, "notEnoughPointsPopup", "Not enough coins", new Vector2(620f, 320f), close);
        UiKit.Icon(parts.Body, "CoinIcon", UiIcon.Coin, UiKit.Center, new Vector2(0f, -60f), 56f);
        var text = UiKit.Label(parts.Body, "notEnoughPointsPopupText", "", TypeSize.Body, UiKit.Center, new Vector2(0f, 30f), new Vector2(560f, 110f));
        text.Wrap = true;
        return (parts.Root, text);
    }

    private static void Tab(GameObject canvas, string name, string caption, string open, Vector2 anchor, Vector2 offset, Action onClick)
    {
        bool isOpen = caption == open;
        var tab = UiButtons.Text(canvas, name, caption, isOpen ? ButtonStyle.Primary : ButtonStyle.Secondary, UiIcon.None, anchor,
            offset, new Vector2(165f, 60f), isOpen ? () => { } : onClick);
        tab.Interactable = !isOpen;
        if (isOpen)
        {
            // The open shop's tab is lit, not greyed out: full colour with a white bar under its caption.
            tab.Tint = tab.Tint with { Disabled = Color.White };
            var bar = UiKit.Panel(tab.GameObject, "SelectedBar", UiKit.Bottom, new Vector2(0f, -9f), new Vector2(110f, 6f), Color.White, shadow: false);
            bar.CornerRadius = 3f;
            bar.BlocksPointer = false;
        }
    }
}
