using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// Slides a sideways-tiling backdrop layer leftwards on game time and wraps it every <see cref="Width"/> units,
/// so a paused level holds still. The layer carries a copy of itself one width to the right.
/// </summary>
public sealed class ParallaxDrift : Behaviour
{
    /// <summary>World units per second.</summary>
    public float Speed { get; set; }

    public float Width { get; set; } = LevelScenery.LayerWidth;

    /// <summary>Adds a drifting layer of <paramref name="sprite"/> under <paramref name="parent"/>, drawn at <paramref name="order"/>.</summary>
    public static ParallaxDrift Add(GameObject parent, string name, Sprite sprite, int order, float speed)
    {
        var layer = parent.AddChild(name);
        Look(layer, sprite, order);
        var copy = layer.AddChild(name + "Copy");
        copy.Transform.LocalPosition = new Vector2(LevelScenery.LayerWidth, 0f);
        Look(copy, sprite, order);
        var drift = layer.AddComponent<ParallaxDrift>();
        drift.Speed = speed;
        return drift;
    }

    protected override void OnFrame()
    {
        float offset = Time.Time * Speed % Width;
        Transform.LocalPosition = new Vector2(-offset, 0f);
    }

    private static void Look(GameObject owner, Sprite sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayers.Background;
        renderer.SortingOrder = order;
    }
}
