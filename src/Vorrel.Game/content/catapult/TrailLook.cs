using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// How a ball's trail looks: a ribbon from a share of the ball's width at the ball to nothing at its tail,
/// and, for the showier trails, sparks shed along the way.
/// </summary>
public sealed record TrailLook(string Name, Color Head, Color Tail, float Seconds, float WidthShare)
{
    /// <summary>A soft white streak that fades within half a second.</summary>
    public static readonly TrailLook Default = new("Trail", new Color(255, 255, 255, 200), new Color(255, 255, 255, 0), 0.45f, 0.8f);

    /// <summary>The colour of the sparks, or null for a plain ribbon.</summary>
    public Color? Sparkle { get; init; }

    /// <summary>Sparks shed per second while the ball moves.</summary>
    public float SparkleRate { get; init; } = 30f;
}
