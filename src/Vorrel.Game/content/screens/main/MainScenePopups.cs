/*
 * Creates the level screen's dialogs and stores each root object in a field of the script that
 * controls it: the pause popup in PauseScript, the others in LevelLoader. Dialogs with their own
 * buttons or layout start from UiPopups.Create and add to its Body, while plain notices come
 * complete from UiPopups.Message. No game decision is made here; each button and close action only
 * calls a method of the loader or pause script.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>The level screen's popups: pause, skip for coins, not enough coins, rate us, no network and ad error.</summary>
public static class MainScenePopups
{
    /// <summary>
    /// Fits the pair of buttons in the skip popup: centred 115 left and right of the middle and 200
    /// wide, they leave a gap of 30.
    /// </summary>
    private static readonly Vector2 ActionSize = new(200f, 68f);

    public static void Build(GameObject canvas, LevelLoader loader, PauseScript pause)
    {
        BuildPause(canvas, loader, pause);

        // Closing the popup calls the same method as the No button, so dismissing it counts as
        // declining.
        var skip = UiPopups.Create(canvas, "SkipLevelWithCoinsPopup", "Skip Level", new Vector2(620f, 360f), loader.SkipLevelWithCoinsNoButton);
        // The price is plain text here, on the Yes button and in the "Not Enough Coins" message.
        // All three have to agree with what the loader charges.
        Message(skip, "Skip this level for 500 coins?");
        UiButtons.Text(skip.Body, "SkipLevelWithCoinsNoButton", "No", ButtonStyle.Secondary, UiIcon.Close, UiKit.Bottom,
            new Vector2(-115f, -46f), ActionSize, loader.SkipLevelWithCoinsNoButton);
        UiButtons.Text(skip.Body, "SkipLevelWithCoinsYesButton", "500", ButtonStyle.Primary, UiIcon.Coin, UiKit.Bottom,
            new Vector2(115f, -46f), ActionSize, loader.SkipLevelWithCoinsYesButton);
        loader.SkipLevelWithCoinsPopup = skip.Root;

        loader.NotEnoughCoinsPopUp = UiPopups.Message(canvas, "NotEnoughCoinsPopUp", "Not Enough Coins",
            "You need 500 coins to skip this level.", loader.CloseNotEnoughCoinsPopUpButton).Root;

        var rate = UiPopups.Create(canvas, "rateUsPopup", "Rate Us", new Vector2(620f, 360f), loader.CloseRateUsPopupButton);
        Message(rate, "Enjoying the game? Tell others with a rating.");
        UiButtons.Text(rate.Body, "RateUsNowButton", "Rate Now", ButtonStyle.Primary, UiIcon.Star, UiKit.Bottom,
            new Vector2(0f, -46f), new Vector2(240f, 68f), loader.RateUsNowButton);
        loader.rateUsPopup = rate.Root;

        loader.networkNotAvailablePopUp = UiPopups.Message(canvas, "networkNotAvailablePopUp", "No Network",
            "No internet connection. Please check your network and try again.", loader.CloseNetworkNotAvailablePopUp).Root;
        loader.adsManagerErrorPopUp = UiPopups.Message(canvas, "adsManagerErrorPopUp", "Video Unavailable",
            "The video could not be loaded. Please try again later.", loader.CloseAdsManagerErrorPopUp).Root;

        // No close action is given, so the Levels button is the one way out wired here. The
        // message is built by hand instead of through the Message helper because it needs smaller
        // type and a larger box.
        var damaged = UiPopups.Create(canvas, "LevelsDamagedPopup", "Levels Unreadable", new Vector2(700f, 420f), onClose: null);
        var text = UiKit.Label(damaged.Body, "Message", PlayerNotices.LevelsUnreadable, TypeSize.Small, UiKit.Top, new Vector2(0f, 80f),
            new Vector2(640f, 150f));
        text.Wrap = true;
        UiButtons.Text(damaged.Body, "LevelsDamagedButton", "Levels", ButtonStyle.Primary, UiIcon.Levels, UiKit.Bottom,
            new Vector2(0f, -50f), new Vector2(240f, 68f), loader.LevelsDamagedButton);
        loader.levelsDamagedPopup = damaged.Root;
    }

    /// <summary>
    /// Needs both scripts: leaving or replaying the level goes to the loader, while resuming goes
    /// to the pause script.
    /// </summary>
    private static void BuildPause(GameObject canvas, LevelLoader loader, PauseScript pause)
    {
        // PauseGame is also what the HUD's pause button calls, and Play below uses it too, so it
        // has to work as a toggle that both opens and closes this popup.
        var popup = UiPopups.Create(canvas, "PauseGamePopup", "Paused", new Vector2(560f, 400f), pause.PauseGame);
        loader.levelNumberTextPausedPopUp = UiKit.Figure(popup.Body, "levelNumberTextPausedPopUp", "#1", TypeSize.Title,
            UiKit.Top, new Vector2(0f, 60f), new Vector2(300f, 60f));
        // Three buttons 160 wide at -170, 0 and 170 leave gaps of 10 and span 500 of the popup's
        // 560.
        UiButtons.Text(popup.Body, "PausedAllLevelsButton", "Levels", ButtonStyle.Secondary, UiIcon.Levels, UiKit.Bottom,
            new Vector2(-170f, -50f), new Vector2(160f, 68f), loader.AllLevelsButton);
        UiButtons.Text(popup.Body, "PausedReloadButton", "Replay", ButtonStyle.Secondary, UiIcon.Replay, UiKit.Bottom,
            new Vector2(0f, -50f), new Vector2(160f, 68f), loader.ReloadLevelButton);
        UiButtons.Text(popup.Body, "ResumeButton", "Play", ButtonStyle.Primary, UiIcon.Play, UiKit.Bottom,
            new Vector2(170f, -50f), new Vector2(160f, 68f), pause.PauseGame);
        pause.pauseGamePopup = popup.Root;
    }

    private static void Message(PopupParts popup, string text)
    {
        var label = UiKit.Label(popup.Body, "Message", text, TypeSize.Body, UiKit.Top, new Vector2(0f, 70f), new Vector2(560f, 90f));
        // The box is 560 wide inside popups of 620, so longer sentences need to wrap to stay
        // within it.
        label.Wrap = true;
    }
}
