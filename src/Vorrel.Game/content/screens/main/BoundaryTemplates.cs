using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// The level's borders: side walls ("BorderSide") and a ceiling ("BorderTop") just outside the screen
/// edges, and the floor ("Floor") whose spawn point lies 16 units left of the screen's centre and whose
/// top edge is the floor's surface.
/// </summary>
public static class BoundaryTemplates
{
    public const string LeftPath = "Vorrel/Boundaries/Left";
    public const string UpperPath = "Vorrel/Boundaries/Upper";
    public const string RightPath = "Vorrel/Boundaries/Right";
    public const string BottomPath = "Vorrel/Boundaries/Bottom";

    private const float Thickness = 0.6f;
    private const int FloorOrder = 50;
    private const float FloorDepth = 20f;
    private const float FloorWidth = 160f;
    private const float FloorCentreRight = 16f;

    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.Register(LeftPath, Wall("LeftBoundry", "BorderSide", new Vector2(Thickness, 80f)));
        runtime.Templates.Register(UpperPath, Wall("UpperBoundry", "BorderTop", new Vector2(120f, Thickness)));
        runtime.Templates.Register(RightPath, Wall("RightBoundry", "BorderSide", new Vector2(Thickness, 80f)));
        runtime.Templates.Register(BottomPath, Floor(LevelThemes.Meadow));
    }

    /// <summary>The floor in the looks of <paramref name="theme"/>; the same body in every world.</summary>
    public static ObjectTemplate Floor(LevelTheme theme) => new("BottomBoundry", root => BuildFloor(root, theme));

    private static ObjectTemplate Wall(string name, string tag, Vector2 size) => new(name, root =>
    {
        root.Tag = tag;
        root.AddComponent<BoxCollider>().Size = size;
    });

    private static void BuildFloor(GameObject root, LevelTheme theme)
    {
        root.Tag = "Floor";
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector2(FloorWidth, FloorDepth);
        collider.Offset = new Vector2(FloorCentreRight, -FloorDepth / 2f);
        collider.Friction = 0.6f;

        var look = root.AddChild("FloorLook");
        look.Transform.LocalPosition = new Vector2(FloorCentreRight, 0f);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.Sprite = theme.Floor.Value;
        // In front of the pieces: whatever reaches below the surface (a catapult's stem where its ball rests
        // low) is planted in the ground rather than drawn over it.
        renderer.SortingLayerName = SortingLayers.Foreground;
        renderer.SortingOrder = FloorOrder;
    }
}
