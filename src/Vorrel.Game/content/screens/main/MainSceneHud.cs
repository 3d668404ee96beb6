/*
 * Lays out the level screen's permanent controls and connects them in both directions: buttons
 * call methods of the LevelLoader or PauseScript, and the texts, images and objects that change
 * are stored in the loader's fields. Build covers the top of the screen itself, then leaves the
 * ball button and the angle display at the bottom to two helpers. Texts such as "1" and "x1 0" are
 * only starting values, shown until the loader writes its own.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>The level's heads-up display: pause, level number, score, old score, coins, skip, balls in reserve and the angle.</summary>
public static class MainSceneHud
{
    public static void Build(GameObject canvas, LevelLoader loader, PauseScript pause)
    {
        // Passing the button through OnEscape ties the Escape key to it, so key and click share
        // one path into PauseGame.
        UiButtons.OnEscape(UiButtons.Round(canvas, "PauseButton", UiIcon.Pause, ButtonStyle.Secondary, UiKit.TopLeft, new Vector2(64f, 52f), 68f, pause.PauseGame));

        var levelBadge = UiKit.Panel(canvas, "LevelBadge", UiKit.TopLeft, new Vector2(190f, 52f), new Vector2(160f, 60f), Palette.PanelLight).GameObject;
        UiKit.Label(levelBadge, "LevelCaption", "Level", TypeSize.Small, UiKit.Center, new Vector2(-28f, 0f), new Vector2(70f, 30f));
        loader.levelNumberText = UiKit.Figure(levelBadge, "levelNumberText", "1", TypeSize.Body, UiKit.Center, new Vector2(34f, 0f), new Vector2(60f, 40f));

        // The top centre belongs to the banner, so the score sits under the level badge.
        var scorePanel = UiKit.Panel(canvas, "ScorePanel", UiKit.TopLeft, new Vector2(150f, 124f), new Vector2(240f, 56f), Palette.HudPill, shadow: false).GameObject;
        loader.score = UiKit.Figure(scorePanel, "score", "x1 0", TypeSize.Body, UiKit.Center, Vector2.Zero, new Vector2(224f, 48f), Color.White);
        // Starts empty, so nothing shows under the score panel until the loader sets a text.
        loader.oldScoreValue = UiKit.Label(canvas, "oldScoreValue", string.Empty, TypeSize.Small, UiKit.TopLeft, new Vector2(150f, 170f), new Vector2(240f, 28f));

        loader.totalCoinsValue = CoinCounter.Create(canvas, "CoinCounter", UiKit.TopRight, new Vector2(-120f, 52f));

        var skip = UiButtons.Text(canvas, "SkipLevelButton", "Skip", ButtonStyle.Primary, UiIcon.Skip, UiKit.TopRight,
            new Vector2(-120f, 124f), new Vector2(200f, 60f), loader.SkipLevelButton);
        // The button starts hidden, and the loader keeps the whole object rather than the button
        // component, so it can switch icon, caption and click area together.
        loader.skipLevelUIButton = UiKit.Hidden(skip).GameObject;

        BuildBallButton(canvas, loader);
        BuildAngle(canvas, loader);
    }

    private static void BuildBallButton(GameObject canvas, LevelLoader loader)
    {
        var button = UiButtons.Round(canvas, "MainBallButton", UiIcon.None, ButtonStyle.Secondary, UiKit.BottomLeft,
            new Vector2(70f, -70f), 104f, loader.MainBallButton);
        // Created without a picture; the loader is given all eight ball sprites below and can put
        // the current one here.
        loader.mainBallImage = UiKit.Picture(button.GameObject, "mainBallImage", null, UiKit.Center, Vector2.Zero, 80f);
        // The first Get draws all eight pictures and the later calls only read the finished array.
        // Numbers count from 1, so ball 1 is entry 0, and a number outside 1 to 8 is clamped
        // rather than failing.
        loader.ballImage1 = BallButtonSprites.Get(1);
        loader.ballImage2 = BallButtonSprites.Get(2);
        loader.ballImage3 = BallButtonSprites.Get(3);
        loader.ballImage4 = BallButtonSprites.Get(4);
        loader.ballImage5 = BallButtonSprites.Get(5);
        loader.ballImage6 = BallButtonSprites.Get(6);
        loader.ballImage7 = BallButtonSprites.Get(7);
        loader.ballImage8 = BallButtonSprites.Get(8);

        var badge = UiKit.Panel(button.GameObject, "ReserveBadge", UiKit.TopRight, new Vector2(-6f, 6f), new Vector2(44f, 44f), Palette.Primary);
        // Half of the 44 unit side, which rounds the square badge into a circle; change both
        // together.
        badge.CornerRadius = 22f;
        // The badge overlaps the corner of the ball button, so it must let the pointer through for
        // a press there to reach the button.
        badge.BlocksPointer = false;
        loader.mainBallText = UiKit.Figure(badge.GameObject, "mainBallText", "0", TypeSize.Body, UiKit.Center, Vector2.Zero, new Vector2(44f, 40f), Color.White);
    }

    private static void BuildAngle(GameObject canvas, LevelLoader loader)
    {
        var panel = UiKit.Panel(canvas, "AnglePanel", UiKit.BottomLeft, new Vector2(220f, -70f), new Vector2(150f, 64f), Palette.PanelLight).GameObject;
        UiKit.Label(panel, "AngleCaption", "Angle", TypeSize.Small, UiKit.Top, new Vector2(0f, 14f), new Vector2(140f, 24f));
        loader.arrowAngle = UiKit.Figure(panel, "arrowAngle", "0.0", TypeSize.Body, UiKit.Top, new Vector2(0f, 42f), new Vector2(140f, 34f));
    }
}
