using System.Numerics;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>"MoveUpTapScene": the start page of Bouncing Ball; any tap starts the climb.</summary>
public static class MoveUpTapSceneScreen
{
    public const string ScreenName = "MoveUpTapScene";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyTop;
        scene.CreateObject("MoveUpTapScene").AddComponent<MoveUpTapScene>();
        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Label(canvas, "Title", "Bouncing Ball", TypeSize.Title, UiKit.Center, new Vector2(0f, -140f), new Vector2(900f, 80f), Color.White);
        UiKit.Label(canvas, "Hint", "Slide your finger (or Left / Right) to steer the ball up the stands.", TypeSize.Body,
            UiKit.Center, new Vector2(0f, -40f), new Vector2(1100f, 50f), Palette.Ink);
        UiKit.Label(canvas, "TapText", "Tap to start", TypeSize.Title, UiKit.Center, new Vector2(0f, 120f), new Vector2(900f, 80f), Palette.Primary);
    }
}
