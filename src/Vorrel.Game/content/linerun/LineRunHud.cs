using System.Numerics;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Screens.Arcade;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>
/// The run's interface: pause at the top left, the task line in the middle, metres, score and coins at
/// the top right, "Tap to jump" in the sky, and the run frame's popups over everything.
/// </summary>
internal static class LineRunHud
{
    public static void Build(Scene scene, LineRunBallController run)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        ArcadeRunNotices.BuildTask(canvas, run, UiKit.Top, new Vector2(0f, 40f));
        ArcadeRunNotices.BuildMultiplier(canvas, run, UiKit.TopRight, new Vector2(-110f, 190f));

        var board = UiKit.Panel(canvas, "RunBoard", UiKit.TopRight, new Vector2(-150f, 76f), new Vector2(260f, 120f), Palette.Ink.WithAlpha(0.45f), shadow: false);
        board.BlocksPointer = false;
        run.mtrsValue = UiKit.Figure(board.GameObject, "mtrsValue", "0m", TypeSize.Title, UiKit.Center, new Vector2(0f, -22f), new Vector2(240f, 56f), Color.White);
        run.scoreMultiplierValue = UiKit.Figure(board.GameObject, "scoreMultiplierValue", "x1 0", TypeSize.Small, UiKit.Center, new Vector2(0f, 32f),
            new Vector2(240f, 30f), Palette.Coin);
        run.coinsValue = CoinCounter.Create(canvas, "coinsValue", UiKit.TopRight, new Vector2(-150f, 166f));
        run.tapToJumpMessage = UiKit.Figure(canvas, "tapToJumpMessage", string.Empty, TypeSize.Title, UiKit.Center, new Vector2(0f, -90f),
            new Vector2(700f, 70f), Palette.Ink);

        // The popups come last, so that they cover the run's labels.
        ArcadeRunNotices.BuildPause(canvas, run, scene.CreateObject("PauseScript").AddComponent<PauseScript>(), UiKit.TopLeft, new Vector2(60f, 60f));
        var labels = ArcadeGameOverPopup.Build(canvas, run, new("gameOverScoreValue", "gameOverBestScoreValue", "gameOverCoins", "newRecordText", "gameOverMtrsValue"));
        (run.gameOverScoreValue, run.gameOverBestScoreValue, run.gameOverCoins, run.newRecordText, run.gameOverMtrsValue) =
            (labels.Score, labels.Best, labels.Coins, labels.Record!, labels.Extra!);
        ArcadeSaveMePopup.Build(canvas, run, closeShownAtOpen: false);
        ArcadeRunNotices.BuildErrors(canvas, run);
    }
}
