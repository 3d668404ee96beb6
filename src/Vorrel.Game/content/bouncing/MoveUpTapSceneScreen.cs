/*
 * Lays out the start page from a camera, the tap behaviour, a few still sprites and three lines of
 * text. The sprites are placed in world units and the text in canvas units, so the two are
 * positioned independently. The preview draws with the same art functions as the climb, so changes
 * to the stands' look show here as well.
 */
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
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        // The same colour as the first shade of MoveUpSky, so the page matches the sky at the
        // bottom of the climb.
        camera.BackgroundColor = Palette.SkyTop;
        scene.CreateObject("MoveUpTapScene").AddComponent<MoveUpTapScene>();
        Preview(scene);
        var canvas = UiKit.Canvas(scene, "Canvas");
        // Canvas offsets grow downward, unlike world positions: -140 puts the title above the
        // centre and 120 puts the tap text below it.
        UiKit.Label(canvas, "Title", "Bouncing Ball", TypeSize.Title, UiKit.Center, new Vector2(0f, -140f), new Vector2(900f, 80f), Color.White);
        UiKit.Label(canvas, "Hint", "Slide your finger (or Left / Right) to steer the ball up the stands.", TypeSize.Body,
            UiKit.Center, new Vector2(0f, -40f), new Vector2(1100f, 50f), Palette.Ink);
        UiKit.Label(canvas, "TapText", "Tap to start", TypeSize.Title, UiKit.Center, new Vector2(0f, 120f), new Vector2(900f, 80f), Palette.Primary);
    }

    /// <summary>A glimpse of the climb on either side: the kinds of stand, the ball and an enemy.</summary>
    private static void Preview(Scene scene)
    {
        // The sprites sit between 4.6 and 7.2 units to either side of the centre, which keeps the
        // middle free. Each stand but the first turns on exactly one flag, so that each variant's
        // look is seen on its own.
        Sprite(scene, MoveUpArt.Stand(2.4f, spring: false, vanish: false, shrink: false, moving: false), new Vector2(-6.5f, -3.2f));
        Sprite(scene, MoveUpArt.Stand(2.4f, spring: true, vanish: false, shrink: false, moving: false), new Vector2(-4.6f, -0.6f));
        Sprite(scene, MoveUpArt.Stand(2.2f, spring: false, vanish: true, shrink: false, moving: false), new Vector2(-7f, 2.4f));
        // Entry 1 is the tennis look, drawn at the climb's ball radius rather than its catapult
        // radius of 0.40. The name Catapult resolves to the Content.Catapult namespace from here.
        Sprite(scene, Catapult.BallKinds.All[1].Look(MoveUpMainSceneScreen.BallRadius), new Vector2(-4.6f, 1.6f));
        Sprite(scene, MoveUpArt.Stand(2.4f, spring: false, vanish: false, shrink: true, moving: false), new Vector2(6.4f, -2.6f));
        Sprite(scene, MoveUpArt.Stand(2.4f, spring: false, vanish: false, shrink: false, moving: true), new Vector2(6.6f, -0.4f));
        Sprite(scene, MoveUpArt.Enemy(0.9f), new Vector2(7.2f, 2.6f));
    }

    /// <summary>
    /// The object has a renderer and nothing else, so the preview takes no part in physics. It is
    /// named after its sprite.
    /// </summary>
    private static void Sprite(Scene scene, Sprite sprite, Vector2 position)
    {
        var look = scene.CreateObject(sprite.Name);
        look.Transform.Position = position;
        look.AddComponent<SpriteRenderer>().Sprite = sprite;
    }
}
