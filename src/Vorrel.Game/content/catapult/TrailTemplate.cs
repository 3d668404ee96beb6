using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>Builds the trail a ball carries as a child, sized to that ball.</summary>
public static class TrailTemplate
{
    public static ObjectTemplate Create(TrailLook look, float ballRadius) => new(look.Name, root =>
    {
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = look.Seconds;
        trail.StartWidth = 2f * ballRadius * look.WidthShare;
        trail.EndWidth = 0f;
        trail.StartColor = look.Head;
        trail.EndColor = look.Tail;
        trail.MinVertexDistance = 0.15f;
        trail.SortingLayerName = SortingLayers.Foreground;
        trail.SortingOrder = 1;
        if (look.Sparkle is { } sparkle)
        {
            AddSparks(root, look, sparkle, ballRadius);
        }
    });

    /// <summary>Slow sparks left behind in the world while the ball moves, so they mark its path rather than follow it.</summary>
    private static void AddSparks(GameObject root, TrailLook look, Color sparkle, float ballRadius)
    {
        var sparks = root.AddChild("Sparks").AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.EmissionRate = look.SparkleRate;
        sparks.StartLifetime = new FloatRange(0.3f, look.Seconds);
        sparks.StartSpeed = new FloatRange(0.2f, 1.2f);
        sparks.StartSize = new FloatRange(ballRadius * 0.25f, ballRadius * 0.55f);
        sparks.EndSizeFactor = 0.2f;
        sparks.StartColor = sparkle;
        sparks.EndColor = sparkle.WithAlpha(0f);
        sparks.ShapeRadius = ballRadius * 0.8f;
        sparks.SortingLayerName = SortingLayers.Foreground;
        sparks.SortingOrder = 1;
        root.AddComponent<SparkTrail>().sparks = sparks;
    }
}
