/*
 * Builds the small overlays of an arcade run on a given canvas and hands them to the run through
 * its public fields. Each method creates its panels, labels and buttons, then stores in the run or
 * the pause script the references needed to change texts and visibility later. Taps travel the
 * other way, since the buttons call back into the run or the pause script. The class keeps no
 * state of its own, and the build methods don't depend on one another's results.
 */
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Arcade;

/// <summary>
/// The smaller pieces every arcade run shows: the task line and bonus note, the task-completed card and
/// the multiplier pill (both let taps through, so play goes on under them), the pause popup, and the
/// no-network and ad-error notices.
/// </summary>
public static class ArcadeRunNotices
{
    /// <summary>
    /// The bonus text takes the strip's anchor and an offset 44 units further down, which is the
    /// strip's own height, so moving the strip moves both. The completed card is fixed near the
    /// middle of the canvas and ignores the anchor and offset passed in.
    /// </summary>
    public static void BuildTask(GameObject canvas, ArcadeRunController run, Vector2 anchor, Vector2 offset)
    {
        var strip = UiKit.Panel(canvas, "TaskStrip", anchor, offset, new Vector2(520f, 44f), Palette.Ink.WithAlpha(0.45f), shadow: false);
        strip.CornerRadius = 22f;
        // Without this the strip would swallow taps meant for the game under it.
        strip.BlocksPointer = false;
        run.levelTaskValue = UiKit.Label(strip.GameObject, "levelTaskValue", string.Empty, TypeSize.Small, UiKit.Center, Vector2.Zero,
            new Vector2(500f, 40f), Color.White);
        run.bonusCoinsText = UiKit.Figure(canvas, "bonusCoinsText", string.Empty, TypeSize.Body, anchor, offset + new Vector2(0f, 44f),
            new Vector2(520f, 40f), Palette.Coin);

        // The card's label is filled in by the run, but its root is what the run shows and hides,
        // so both references are stored. It starts hidden.
        var card = UiKit.Panel(canvas, "levelCompletedPopUp", UiKit.Center, new Vector2(0f, -150f), new Vector2(460f, 110f), Palette.PanelLight);
        card.BlocksPointer = false;
        UiKit.Icon(card.GameObject, "Trophy", UiIcon.Trophy, new Vector2(0f, 0.5f), new Vector2(56f, 0f), 64f);
        run.levelCompletedText = UiKit.Figure(card.GameObject, "levelCompletedText", string.Empty, TypeSize.Body, UiKit.Center,
            new Vector2(40f, 0f), new Vector2(360f, 60f));
        run.levelCompletedPopUp = UiKit.Hidden(card).GameObject;
    }

    /// <summary>
    /// Only the countdown and the pill's root are handed to the run; the "x2" label isn't stored,
    /// so a different factor would need a new field as well as a new text.
    /// </summary>
    public static void BuildMultiplier(GameObject canvas, ArcadeRunController run, Vector2 anchor, Vector2 offset)
    {
        var pill = UiKit.Panel(canvas, "scoreMultiplierPopUp", anchor, offset, new Vector2(150f, 56f), Palette.Primary);
        pill.CornerRadius = 28f;
        pill.BlocksPointer = false;
        UiKit.Figure(pill.GameObject, "Factor", "x2", TypeSize.Body, UiKit.Center, new Vector2(-30f, 0f), new Vector2(60f, 48f), Color.White);
        run.scoreMultiplierTimer = UiKit.Figure(pill.GameObject, "scoreMultiplierTimer", "5", TypeSize.Body, UiKit.Center,
            new Vector2(34f, 0f), new Vector2(60f, 48f), Palette.Ink);
        run.scoreMultiplierPopUp = UiKit.Hidden(pill).GameObject;
    }

    /// <summary>The pause button and popup; Escape pauses and resumes through the run.</summary>
    public static void BuildPause(GameObject canvas, ArcadeRunController run, PauseScript pause, Vector2 anchor, Vector2 offset)
    {
        // The round button, Resume and Home all call the same PauseGame, which therefore has to
        // act as a toggle: it pauses from the button and resumes from inside the popup.
        UiButtons.Round(canvas, "PauseButton", UiIcon.Pause, ButtonStyle.Secondary, anchor, offset, 68f, pause.PauseGame);
        var popup = UiPopups.Create(canvas, "PauseGamePopup", "Paused", new Vector2(520f, 300f), onClose: null);
        UiButtons.Text(popup.Body, "PausedHomeButton", "Home", ButtonStyle.Secondary, UiIcon.Home, UiKit.Center,
            new Vector2(-120f, 0f), new Vector2(200f, 72f), () =>
            {
                // Leaves the paused state before going home; in the other order HomeButton would
                // run while the game is still paused.
                pause.PauseGame();
                run.HomeButton();
            });
        UiButtons.Text(popup.Body, "ResumeButton", "Resume", ButtonStyle.Primary, UiIcon.Play, UiKit.Center,
            new Vector2(120f, 0f), new Vector2(200f, 72f), pause.PauseGame);
        // Both links are needed: the pause script gets the popup it controls, and the run gets the
        // pause script.
        pause.pauseGamePopup = popup.Root;
        run.pauseScript = pause;
    }

    /// <summary>
    /// Each message's dismiss action is a method of the run, so the run decides what follows when a
    /// notice is closed. The stored roots let it bring the notices up.
    /// </summary>
    public static void BuildErrors(GameObject canvas, ArcadeRunController run)
    {
        run.networkNotAvailablePopUp = UiPopups.Message(canvas, "networkNotAvailablePopUp", "No Network",
            "No internet connection. Please check your network and try again.", run.CloseNetworkNotAvailablePopUp).Root;
        run.adsManagerErrorPopUp = UiPopups.Message(canvas, "adsManagerErrorPopUp", "Video Unavailable",
            "The video could not be loaded. Please try again later.", run.CloseAdsManagerErrorPopUp).Root;
    }
}
