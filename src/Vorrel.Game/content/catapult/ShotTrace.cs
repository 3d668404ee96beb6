using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// The dots of the last shot's path, left on the level until the next ball is launched, so the player can aim
/// the next one against it. The dots are made once and reused.
/// </summary>
public sealed class ShotTrace : Component
{
    public const string ObjectName = "ShotTrace";
    private const int DotCount = 40;

    private static readonly Lazy<Sprite> Dot = new(() => new SpriteBuilder("shot-dot", 24, 24, 100f)
        .Circle(new Vector2(12, 12), 11, new Color(30, 36, 48, 140))
        .Circle(new Vector2(12, 12), 8, Color.White)
        .Build());

    private readonly SpriteRenderer[] dots = new SpriteRenderer[DotCount];
    private int marked;

    /// <summary>Adds the trace, with its hidden dots, to a level screen.</summary>
    public static void Create(Scene scene)
    {
        var root = scene.CreateObject(ObjectName);
        var trace = root.AddComponent<ShotTrace>();
        for (int i = 0; i < DotCount; i++)
        {
            var dot = root.AddChild("Dot").AddComponent<SpriteRenderer>();
            dot.Sprite = Dot.Value;
            dot.SortingLayerName = SortingLayers.Default;
            dot.Enabled = false;
            trace.dots[i] = dot;
        }
    }

    /// <summary>A new shot: the old path goes.</summary>
    public void Restart()
    {
        for (int i = 0; i < marked; i++)
        {
            dots[i].Enabled = false;
        }

        marked = 0;
    }

    /// <summary>Leaves a dot at <paramref name="point"/>; once all are used the path ends there.</summary>
    public void Mark(Vector2 point)
    {
        if (marked == DotCount)
        {
            return;
        }

        dots[marked].Transform.Position = point;
        dots[marked].Enabled = true;
        marked++;
    }
}
