/*
 * Builds the widgets on the given canvas and stores the ones that change during play in the fields
 * of the bird, which can then update them without searching the scene. Build keeps no state of its
 * own: it runs once per canvas, from top to bottom, and the order of its calls is also the drawing
 * order. The shared arcade helpers receive the bird itself and attach their own parts to it.
 */
using System.Numerics;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Screens.Arcade;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// Flappy Ball's heads-up display and popups: the pillars passed large at the top, the run's coins, the task
/// line, the tap hint, the multiplier pill, then the pause, save-me and game-over popups on top.
/// </summary>
internal static class FlappyHud
{
    public static void Build(GameObject canvas, BirdController bird, PauseScript pause)
    {
        var score = UiKit.Panel(canvas, "PillarsPanel", UiKit.Top, new Vector2(0f, 56f), new Vector2(150f, 84f), Palette.Ink.WithAlpha(0.45f), shadow: false);
        score.CornerRadius = 24f;
        // The hint invites a tap anywhere, so this panel and the coin panel below let the pointer
        // through.
        score.BlocksPointer = false;
        UiKit.Icon(score.GameObject, "PillarsIcon", UiIcon.Trophy, new Vector2(0f, 0.5f), new Vector2(32f, 0f), 36f);
        bird.pillarsValue = UiKit.Figure(score.GameObject, "pillarsValue", "0", TypeSize.Title, UiKit.Center, new Vector2(18f, 0f),
            new Vector2(100f, 76f), Color.White);

        var coins = CoinCounter.Create(canvas, "CoinsCounter", UiKit.TopRight, new Vector2(-120f, 52f));
        coins.GameObject.Name = "coinsValue";
        // This relies on CoinCounter.Create placing the returned text under a parent that carries
        // an Image; a change to that nesting breaks this line.
        coins.GameObject.Transform.Parent!.GameObject.Require<Image>().BlocksPointer = false;
        bird.coinsValue = coins;

        ArcadeRunNotices.BuildTask(canvas, bird, UiKit.Top, new Vector2(0f, 130f));
        ArcadeRunNotices.BuildMultiplier(canvas, bird, UiKit.TopRight, new Vector2(-120f, 124f));

        bird.tapText = UiKit.Figure(canvas, "tapText", "Tap, click or press Space to fly", TypeSize.Body, UiKit.Center,
            new Vector2(0f, 150f), new Vector2(700f, 50f), Color.White);
        var pulse = bird.tapText.GameObject.AddComponent<Animator>();
        pulse.PulseAmount = 0.06f;
        pulse.PulseRate = 1.2f;

        // After the figures, so the paused dim covers them.
        ArcadeRunNotices.BuildPause(canvas, bird, pause, UiKit.TopLeft, new Vector2(64f, 52f));

        var gameOver = ArcadeGameOverPopup.Build(canvas, bird,
            new ArcadeGameOverRows("gameOverScoreValue", "gameOverBestScoreValue", "gameOverCoinsValue", "newRecordText", null));
        bird.gameOverScoreValue = gameOver.Score;
        bird.gameOverBestScoreValue = gameOver.Best;
        bird.gameOverCoinsValue = gameOver.Coins;
        // Record can be null when its row has no name; here "newRecordText" is passed, which is
        // what the null-forgiving mark relies on.
        bird.newRecordText = gameOver.Record!;
        ArcadeSaveMePopup.Build(canvas, bird, closeShownAtOpen: true);
        ArcadeRunNotices.BuildErrors(canvas, bird);
    }
}
