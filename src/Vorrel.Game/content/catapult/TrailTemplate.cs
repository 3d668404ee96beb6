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
    });
}
