using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// Slides sideways-tiling backdrop layers leftwards on game time, each at its own speed, and wraps them every
/// <see cref="LayerWidth"/> units, so a paused level holds still. Each layer carries a copy of itself
/// one width to the right. One component drives every layer of a backdrop.
/// </summary>
public sealed class ParallaxDrift : Behaviour
{
    private readonly List<DriftLayer> layers = [];

    /// <summary>Width of every layer in world units; set before adding layers.</summary>
    public float LayerWidth { get; set; } = LevelScenery.LayerWidth;

    /// <summary>Adds a drifting layer of <paramref name="sprite"/> under the drift's object, drawn at <paramref name="order"/>.</summary>
    public void Add(string name, Sprite sprite, int order, float speed)
    {
        var layer = GameObject.AddChild(name);
        Look(layer, sprite, order);
        var copy = layer.AddChild(name + "Copy");
        copy.Transform.LocalPosition = new Vector2(LayerWidth, 0f);
        Look(copy, sprite, order);
        layers.Add(new DriftLayer(layer.Transform, speed));
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < layers.Count; i++)
        {
            var (layer, speed) = layers[i];
            layer.LocalPosition = new Vector2(-(Time.Time * speed % LayerWidth), 0f);
        }
    }

    private static void Look(GameObject owner, Sprite sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayers.Background;
        renderer.SortingOrder = order;
    }
}
