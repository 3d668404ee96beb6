/*
 * Registers the level screen and assembles its scene. Register stores the boundary templates and
 * hands Build to the screen registry. Build then creates the camera, the themed backdrop, the
 * LevelLoader and the PauseScript, fills the loader's scene and sound fields, and finally passes
 * the loader to the builders of the HUD, result panels and popups. Those builders need the loader
 * and pause objects to exist already, so the canvas work comes last.
 */
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>"MainScene": one catapult level, driven by <see cref="LevelLoader"/>, with its HUD, panels and popups.</summary>
public static class MainSceneScreen
{
    public const string ScreenName = "MainScene";

    /// <summary>Camera half-height before the level's own size is applied.</summary>
    private const float DefaultCameraSize = 14f;

    /// <summary>
    /// The templates go in before the screen, because Build loads three of them by path and throws
    /// if one is absent.
    /// </summary>
    public static void Register(GameRuntime runtime)
    {
        BoundaryTemplates.Register(runtime);
        runtime.Screens.Register(ScreenName, Build);
    }

    private static void Build(Scene scene)
    {
        // The advertising manager first, so its first frame (which creates the banner) runs before the level's.
        scene.CreateObject("ADManager").AddComponent<ADManager>();

        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = DefaultCameraSize;
        scene.Physics.Gravity = new Vector2(0f, -9.81f);

        // The stored level picks the theme while the scene is built; the sky, hills, clouds and
        // floor all come from that one theme.
        var theme = LevelThemes.For(new PrefabsManager(scene.Runtime.Services.Get<IPreferenceStore>()).GetLevel());
        var background = scene.CreateObject("Background");
        var sky = background.AddComponent<SpriteRenderer>();
        sky.Sprite = theme.Sky.Value;
        sky.SortingLayerName = SortingLayers.Background;
        var drift = background.AddComponent<ParallaxDrift>();
        // Hills draw at order 1 and clouds at order 2, so clouds pass in front. After 100 seconds
        // of game time the hills have moved 12 units and the clouds 45, before wrapping at the
        // layer width.
        drift.Add("Hills", theme.Hills.Value, order: 1, speed: 0.12f);
        drift.Add("Clouds", theme.Clouds.Value, order: 2, speed: 0.45f);

        ShotTrace.Create(scene);
        var loaderObject = scene.CreateObject("LevelLoader");
        // Added before the loader, so the object already has its audio source when LevelLoader
        // joins it.
        loaderObject.AddComponent<AudioSource>();
        var loader = loaderObject.AddComponent<LevelLoader>();
        var pause = scene.CreateObject("PauseScript").AddComponent<PauseScript>();

        loader.orthographicCamera = camera;
        loader.backgroundGO = background;
        loader.fireworks = Fireworks.Create(scene);
        loader.leftBoundry = Template(scene, BoundaryTemplates.LeftPath);
        loader.upperBoundry = Template(scene, BoundaryTemplates.UpperPath);
        loader.rightBoundry = Template(scene, BoundaryTemplates.RightPath);
        loader.bottomBoundry = BoundaryTemplates.Floor(theme);
        loader.buttonClickClip = GameAudio.Get(GameSounds.Click);
        loader.levelPassedClip = GameAudio.Get(GameSounds.LevelEnd);
        loader.fireworksClip = GameAudio.Get(GameSounds.Boom);
        loader.rocketSwiranClip = GameAudio.Get(GameSounds.Whoosh);

        var canvas = Ui.UiKit.Canvas(scene, "Canvas");
        MainSceneHud.Build(canvas, loader, pause);
        MainSceneResultPanels.Build(canvas, loader);
        MainScenePopups.Build(canvas, loader, pause);
    }

    /// <summary>
    /// Turns a missing template into an exception naming the path, instead of leaving a null
    /// boundary in the loader to fail later.
    /// </summary>
    private static ObjectTemplate Template(Scene scene, string path) =>
        scene.Runtime.Templates.Load(path) ?? throw new InvalidOperationException($"The template '{path}' is not registered.");
}
