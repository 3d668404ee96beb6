using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>
/// The world behind a shop: the advertising manager, the level sky, and a floor and walls sized so a
/// ball fired from the preview catapult lands on screen and comes to rest.
/// </summary>
public static class ShopWorld
{
    private const float CameraSize = 14f;

    /// <summary>The floor's surface: the scaled catapult's foot, 1.6 × 1.2 below the preview's rest point.</summary>
    private const float FloorY = -1.92f;
    private const float HalfWidth = 25.3f;

    public static void Build(Scene scene)
    {
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        scene.Physics.Gravity = new Vector2(0f, -9.81f);
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        var sky = scene.CreateObject("Background").AddComponent<SpriteRenderer>();
        sky.Sprite = LevelScenery.Sky.Value;
        sky.SortingLayerName = SortingLayers.Background;

        // The floor template's surface is centred 16 units right of where it is spawned.
        Place(scene, BoundaryTemplates.BottomPath, new Vector2(-16f, FloorY));
        Place(scene, BoundaryTemplates.LeftPath, new Vector2(-HalfWidth, 0f));
        Place(scene, BoundaryTemplates.RightPath, new Vector2(HalfWidth, 0f));
        Place(scene, BoundaryTemplates.UpperPath, new Vector2(0f, CameraSize + 0.3f));
    }

    private static void Place(Scene scene, string path, Vector2 position)
    {
        var template = scene.Runtime.Templates.Load(path) ?? throw new InvalidOperationException($"The template '{path}' is not registered.");
        scene.Spawn(template, position);
    }
}
