/*
 * Builds the popup that offers another try after a failed run, along with the separate notice for
 * too few coins. Everything the run must update or toggle is stored in its fields: the countdown,
 * both price labels, the coin balance, the video group, the loading strip and the close button.
 * Both ways to continue go through StartGameOnceAgain with a different argument, and closing goes
 * through CloseSaveMePopUp. The countdown and prices are only given starting texts here, as no
 * timer or price logic lives in this class.
 */
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Arcade;

/// <summary>
/// The save-me popup of every arcade run: the countdown in a big dial, the price, the player's coins, a
/// coins button (always offered) and a video button (in the group the run shows only online, while
/// videos are left), the waiting indicator and the close button that ends the run.
/// </summary>
public static class ArcadeSaveMePopup
{
    /// <summary>
    /// Shared by the coins button, the video group and the video button inside it, so the two
    /// choices stay the same size side by side at x -140 and 140.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(250f, 76f);

    /// <summary>
    /// With closeShownAtOpen false the close button is still built and stored but starts inactive,
    /// so the run can show it later.
    /// </summary>
    public static void Build(GameObject canvas, ArcadeRunController run, bool closeShownAtOpen)
    {
        var parts = UiPopups.Create(canvas, "saveMePopup", "Save Me!", new Vector2(640f, 470f), onClose: null);
        var body = parts.Body;

        var dial = UiKit.Panel(body, "CountdownDial", UiKit.Top, new Vector2(0f, 70f), new Vector2(120f, 120f), Palette.Primary);
        // Half of the 120-unit side, which turns the square panel into a circle.
        dial.CornerRadius = 60f;
        run.timeUpValue = UiKit.Figure(dial.GameObject, "timeUpValue", "3", TypeSize.Title, UiKit.Center, Vector2.Zero, new Vector2(110f, 100f), Color.White);

        var price = UiKit.Label(body, "SaveMePrice", "Continue for", TypeSize.Body, UiKit.Top, new Vector2(-40f, 160f), new Vector2(220f, 40f));
        // Right alignment here and left alignment on the figure below pull both texts towards the
        // coin icon, so the line reads as one phrase whatever the price's width.
        price.Alignment = TextAlignment.Right;
        UiKit.Icon(body, "SaveMePriceCoin", UiIcon.Coin, UiKit.Top, new Vector2(95f, 160f), 36f);
        run.saveMeCoinsText2 = UiKit.Figure(body, "saveMeCoinsText2", "50", TypeSize.Body, UiKit.Top, new Vector2(160f, 160f),
            new Vector2(90f, 40f), Palette.Ink, TextAlignment.Left);
        run.saveMeCoinsValue = UiKit.Label(body, "saveMeCoinsValue", "Coins: 0", TypeSize.Small, UiKit.Top, new Vector2(0f, 200f), new Vector2(400f, 30f));

        // The argument tells the run how the player pays, "coins" here and "ad" below, so both
        // strings must match what StartGameOnceAgain expects.
        var coins = UiButtons.Text(body, "SaveMeWithCoinsButton", "50", ButtonStyle.Primary, UiIcon.Coin, UiKit.Bottom,
            new Vector2(-140f, -60f), ButtonSize, () => run.StartGameOnceAgain("coins"));
        // The button's caption is a child named "Text", so it has to be looked up before the next
        // line renames it. This is the second place showing the price, next to saveMeCoinsText2; a
        // price change must reach both.
        run.saveMeCoinsText = coins.GameObject.FindOrThrow("Text").Require<Label>();
        run.saveMeCoinsText.GameObject.Name = "saveMeCoinsText";

        // The video button sits centred in a group of its own size, so hiding the group removes it
        // without touching the coins button.
        var group = UiKit.Group(body, "saveMeButtonsPopUp", UiKit.Bottom, new Vector2(140f, -60f), ButtonSize);
        run.saveMeButtonsPopUp = group;
        run.saveMeWithAdButton = UiButtons.Text(group, "saveMeWithAdButton", "Watch", ButtonStyle.Secondary, UiIcon.Video, UiKit.Center,
            Vector2.Zero, ButtonSize, () => run.StartGameOnceAgain("ad"));
        // Shares the video button's x but sits 68 units higher, so both can be visible at once.
        var loading = UiKit.Panel(body, "saveMePopupLoadingImage", UiKit.Bottom, new Vector2(140f, -128f), new Vector2(200f, 34f), Palette.Ink.WithAlpha(0.7f), shadow: false);
        UiKit.Label(loading.GameObject, "LoadingText", "Loading video…", TypeSize.Small, UiKit.Center, Vector2.Zero, new Vector2(196f, 30f), Color.White);
        run.saveMePopupLoadingImage = UiKit.Hidden(loading).GameObject;

        // Hung on the popup's "Card" rather than its body, so the offset counts from the card's
        // own corner. The popup was created without a close handler, which is why the button is
        // made here and then registered as its CloseButton.
        var close = UiButtons.Round(parts.Root.FindOrThrow("Card"), "saveMePopupCloseSaveMeButton", UiIcon.Close, ButtonStyle.Danger,
            UiKit.TopRight, new Vector2(-42f, 36f), 56f, run.CloseSaveMePopUp);
        parts.Popup.CloseButton = close;
        close.GameObject.SetActive(closeShownAtOpen);
        run.saveMePopupCloseSaveMeButton = close.GameObject;
        run.saveMePopup = parts.Root;

        run.notEnoughCoinsPopUp = UiPopups.Message(canvas, "notEnoughCoinsPopUp", "Not Enough Coins",
            "You do not have enough coins to continue.", run.CloseNotEnoughCoinsPopUp).Root;
    }
}
