/*
 * Builds the two end-of-level panels under a given canvas and wires them to a LevelLoader. Build
 * makes the success panel, then the failure panel, and returns nothing: the loader is the link
 * between this code and the rest of the level. Panels, labels, stars and the coin video button are
 * stored in the loader's fields, while button clicks are bound to the loader's methods. Build
 * therefore has to run before anything reads those fields.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>The success panel (stars, score, coins, record, the coin video) and the failure panel.</summary>
public static class MainSceneResultPanels
{
    /// <summary>
    /// Shared by the text buttons of both panels. In the success panel their positions are 200
    /// apart, so 180-wide buttons leave gaps of 20; in the failure panel they are 220 apart,
    /// leaving 40. A wider size needs new positions too.
    /// </summary>
    private static readonly Vector2 ActionSize = new(180f, 68f);

    // The figures count once the last star has landed.
    private const float ScoreCountDelay = StarRow.FirstStarDelay + (3 * StarRow.StarInterval);

    public static void Build(GameObject canvas, LevelLoader loader)
    {
        BuildSuccess(canvas, loader);
        BuildFailure(canvas, loader);
    }

    private static void BuildSuccess(GameObject canvas, LevelLoader loader)
    {
        // The popup is created without a close action, so the ways on from here are the buttons
        // added below.
        var panel = UiPopups.Create(canvas, "levelSuccessPanel", "Level # ", new Vector2(680f, 560f), onClose: null);
        UiPopups.KeepBelowBanner(panel);
        PlayOnShow.Attach(panel.Root, GameAudio.Get(GameSounds.Fanfare));
        loader.levelSuccessPanel = panel.Root;
        loader.levelNumberSuccessPanel = panel.Title;
        // The popup's own title doubles as the level number label, so its object is renamed after
        // the loader field that holds it.
        panel.Title.GameObject.Name = "levelNumberSuccessPanel";
        var body = panel.Body;

        // The loader has one field per star, so the row has to yield at least three, taken from
        // left index 0 to 2.
        var stars = StarRow.Create(body, "Stars", UiKit.Top, new Vector2(0f, 56f), 84f);
        loader.star1 = stars[0];
        loader.star2 = stars[1];
        loader.star3 = stars[2];
        loader.starImage = UiIcons.StarSprite(filled: true);

        loader.scoreValueSuccessPanel = UiKit.Figure(body, "scoreValueSuccessPanel", "Score ", TypeSize.Body, UiKit.Top, new Vector2(0f, 136f), new Vector2(400f, 40f));
        loader.coinsValueSuccessPanel = UiKit.Figure(body, "coinsValueSuccessPanel", "Coins ", TypeSize.Body, UiKit.Top, new Vector2(0f, 178f), new Vector2(400f, 40f), Palette.WoodDark);
        // The score waits for the first star's delay plus three star intervals, and the coins
        // start 0.6 later, so the two counts begin one after the other. The coin count alone gets
        // a chime.
        CountFromZero(loader.scoreValueSuccessPanel, ScoreCountDelay, chime: null);
        CountFromZero(loader.coinsValueSuccessPanel, ScoreCountDelay + 0.6f, GameAudio.Get(GameSounds.Coin));
        // Starts with empty text, so no record is announced until a text is set.
        loader.newRecordSuccessPanel = UiKit.Figure(body, "newRecordSuccessPanel", string.Empty, TypeSize.Body, UiKit.Top, new Vector2(0f, 218f), new Vector2(400f, 36f), Palette.Danger);

        loader.watchAndMultiplyCoinsUIButton = MultiplierButton(body, loader);

        UiButtons.Text(body, "SuccessAllLevelsButton", "Levels", ButtonStyle.Secondary, UiIcon.Levels, UiKit.Bottom,
            new Vector2(-200f, -44f), ActionSize, loader.AllLevelsButton);
        UiButtons.Text(body, "SuccessReloadButton", "Replay", ButtonStyle.Secondary, UiIcon.Replay, UiKit.Bottom,
            new Vector2(0f, -44f), ActionSize, loader.ReloadLevelButton);
        UiButtons.Text(body, "NextLevelButton", "Next", ButtonStyle.Primary, UiIcon.Next, UiKit.Bottom,
            new Vector2(200f, -44f), ActionSize, loader.NextLevelButton);
        UiButtons.Round(body, "OpenRateUsPopupButton", UiIcon.Star, ButtonStyle.Secondary, UiKit.TopLeft,
            new Vector2(34f, 40f), 56f, loader.OpenRateUsPopupButton);
    }

    private static void CountFromZero(Label label, float delay, AudioClip? chime)
    {
        var count = CountUp.Attach(label);
        count.fromZeroOnShow = true;
        count.delay = delay;
        count.chime = chime;
    }

    /// <summary>The coin video button: child 0 is the waiting face, child 1 the normal face with the multiplier.</summary>
    private static Button MultiplierButton(GameObject body, LevelLoader loader)
    {
        // The root and both faces share this size, so either face covers the whole button.
        var size = new Vector2(320f, 64f);
        var root = UiKit.Group(body, "watchAndMultiplyCoinsUIButton", UiKit.Top, new Vector2(0f, 290f), size);
        var face = root.AddComponent<Image>();
        face.Color = Palette.Primary;
        face.Shadow = true;
        var button = root.AddComponent<Button>();
        button.SetClick(loader.WatchAndMultiplyCoinsButton);

        // The faces are told apart by child index, so this one must be added first. A child added
        // to the root before it would shift both indexes.
        var waiting = UiKit.Group(root, "WaitingFace", UiKit.Center, Vector2.Zero, size);
        UiKit.Figure(waiting, "WaitingText", "Loading video…", TypeSize.Body, UiKit.Center, Vector2.Zero, size, Color.White);
        // The button starts on its normal face; this one stays hidden until it is activated.
        waiting.SetActive(false);

        var normal = UiKit.Group(root, "NormalFace", UiKit.Center, Vector2.Zero, size);
        UiKit.Icon(normal, "VideoIcon", UiIcon.Video, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 44f);
        UiKit.Figure(normal, "MultiplyCaption", "Coins x", TypeSize.Body, UiKit.Center, new Vector2(10f, 0f), new Vector2(140f, 50f), Color.White);
        // The multiplier has its own label beside the "Coins x" caption, so the number can change
        // without rebuilding the caption. Together they first read "Coins x3".
        loader.randomNumberText = UiKit.Figure(normal, "randomNumberText", "3", TypeSize.Title, UiKit.Center, new Vector2(100f, 0f), new Vector2(60f, 60f), Color.White);
        // The whole button starts hidden, whichever face is active, and shows once its root object
        // is activated.
        root.SetActive(false);
        return button;
    }

    private static void BuildFailure(GameObject canvas, LevelLoader loader)
    {
        // Built like the success panel, but smaller and with two actions. Replay takes the primary
        // style here, where the success panel gives it to Next.
        var panel = UiPopups.Create(canvas, "levelFailedPanel", "Level # ", new Vector2(600f, 400f), onClose: null);
        loader.levelFailedPanel = panel.Root;
        loader.levelNumberFailedPanel = panel.Title;
        panel.Title.GameObject.Name = "levelNumberFailedPanel";
        UiKit.Label(panel.Body, "FailedMessage", "Out of balls! The boxes still stand.", TypeSize.Body, UiKit.Top,
            new Vector2(0f, 70f), new Vector2(540f, 60f));
        UiButtons.Text(panel.Body, "FailedAllLevelsButton", "Levels", ButtonStyle.Secondary, UiIcon.Levels, UiKit.Bottom,
            new Vector2(-110f, -50f), ActionSize, loader.AllLevelsButton);
        UiButtons.Text(panel.Body, "FailedReloadButton", "Replay", ButtonStyle.Primary, UiIcon.Replay, UiKit.Bottom,
            new Vector2(110f, -50f), ActionSize, loader.ReloadLevelButton);
    }
}
