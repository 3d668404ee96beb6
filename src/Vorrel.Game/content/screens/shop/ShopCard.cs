/*
 * Makes the cards that the ball and trail shops place in their rows. An item's state normally
 * comes from StateOf and goes to Create, which nests frame, light panel, picture and foot and
 * returns the frame's button. The state only sets the look at creation: the dimming, the foot's
 * content and its colours. FrameSprite supplies the white shape that both shops hand to their
 * controllers as the frame image.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>
/// An item card: the button's own image is the selection frame the shop colours, inside it a light card with
/// the item drawn large and a foot showing the price with a coin, "Owned", or "In use".
/// </summary>
public static class ShopCard
{
    public static readonly Vector2 Size = new(140f, 164f);
    private const float FrameWidth = 7f;

    public static Button Create(GameObject parent, string name, Vector2 offset, Sprite? picture, Vector2 pictureSize, int price,
        ShopCardState state, Action onClick)
    {
        var root = UiKit.Group(parent, name, UiKit.Center, offset, Size);
        var frame = root.AddComponent<Image>();
        frame.Color = Color.Black;
        frame.CornerRadius = 18f;
        frame.Shadow = true;
        var button = root.AddComponent<Button>();
        button.SetClick(onClick);

        // TooDear means not owned and short of coins: with 50 coins a price of 50 is still
        // ForSale, while 51 dims the card.
        bool dim = state == ShopCardState.TooDear;
        // Taking twice the frame width off each dimension leaves a 126 by 150 panel, with 7 units
        // of the root image showing all round as the frame.
        var inner = UiKit.Panel(root, "Card", UiKit.Center, Vector2.Zero, Size - new Vector2(FrameWidth * 2f, FrameWidth * 2f),
            dim ? Color.FromHex("#D9D4CC") : Palette.PanelLight, shadow: false);
        inner.CornerRadius = 13f;
        // The panel and picture lie over the button, so they must let the pointer through for
        // clicks to reach it.
        inner.BlocksPointer = false;
        var art = UiKit.Group(inner.GameObject, "Picture", UiKit.Center, new Vector2(0f, -16f), pictureSize).AddComponent<Image>();
        art.Sprite = picture;
        art.BlocksPointer = false;
        art.Color = dim ? Color.White.WithAlpha(0.45f) : Color.White;
        Foot(inner.GameObject, price, state);
        return button;
    }

    /// <summary>A white ring the shop tints with the item's frame colour.</summary>
    /// <summary>The state of an item's card from whether it is owned, in use, and affordable.</summary>
    public static ShopCardState StateOf(bool owned, bool chosen, int coins, int price) =>
        chosen && owned ? ShopCardState.Selected
        : owned ? ShopCardState.Owned
        : coins >= price ? ShopCardState.ForSale : ShopCardState.TooDear;

    /// <summary>
    /// The shape is filled, not hollow; it looks like a ring only because the inner panel covers
    /// its middle. The outline is inset by 3, so its radius drops from 18 to 15 to follow the same
    /// corner.
    /// </summary>
    public static Sprite FrameSprite() => new SpriteBuilder("shop-card-frame", (int)Size.X, (int)Size.Y)
        .RoundedRect(new Rect(0, 0, Size.X, Size.Y), 18f, Color.White)
        .RoundedRectOutline(new Rect(3, 3, Size.X - 6f, Size.Y - 6f), 15f, Color.White.WithAlpha(0.6f), 2f)
        .Build();

    private static void Foot(GameObject card, int price, ShopCardState state)
    {
        var foot = UiKit.Group(card, "Foot", UiKit.Bottom, new Vector2(0f, -20f), new Vector2(120f, 32f));
        switch (state)
        {
            case ShopCardState.ForSale:
            case ShopCardState.TooDear:
                UiKit.Icon(foot, "CoinIcon", UiIcon.Coin, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 28f);
                UiKit.Figure(foot, "Price", price.ToString(CultureInfo.InvariantCulture), TypeSize.Small, UiKit.Center, new Vector2(16f, 0f),
                    new Vector2(84f, 30f), state == ShopCardState.TooDear ? Palette.Danger : Palette.Ink, TextAlignment.Left);
                break;
            case ShopCardState.Selected:
                Badge(foot, "In use", Palette.Primary);
                break;
            // Only Owned arrives here, and its price is not shown.
            default:
                Badge(foot, "Owned", Palette.Secondary);
                break;
        }
    }

    private static void Badge(GameObject foot, string text, Color color)
    {
        var pill = UiKit.Panel(foot, "Badge", UiKit.Center, Vector2.Zero, new Vector2(112f, 30f), color, shadow: false);
        pill.CornerRadius = 15f;
        pill.BlocksPointer = false;
        UiKit.Icon(pill.GameObject, "Check", UiIcon.Check, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 22f);
        UiKit.Figure(pill.GameObject, "Text", text, TypeSize.Small, UiKit.Center, new Vector2(10f, 0f), new Vector2(88f, 28f), Color.White);
    }
}
