using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>How a ball's trail looks: a ribbon from the ball's width at the ball to nothing at its tail.</summary>
public sealed record TrailLook(string Name, Color Head, Color Tail, float Seconds, float WidthShare)
{
    /// <summary>A soft white streak that fades within half a second.</summary>
    public static readonly TrailLook Default = new("Trail", new Color(255, 255, 255, 200), new Color(255, 255, 255, 0), 0.45f, 0.8f);
}
