using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// One launch: press on the resting ball at <see cref="Frame"/>, drag to <see cref="Pull"/> and let go
/// a few frames later. The catapult holds the ball within its stretch limit of the rest point.
/// </summary>
public readonly record struct Shot(int Frame, Vector2 Pull)
{
    public const float MaxStretch = 3f;
    private const int DragFrames = 2;
    private const int HoldFrames = 4;

    /// <summary>The last frame of the shot's inputs.</summary>
    public int ReleaseFrame => Frame + HoldFrames;

    /// <summary>A pull opposite to a launch at <paramref name="degrees"/> with <paramref name="stretch"/> of the limit.</summary>
    public static Shot Toward(int frame, Vector2 restPoint, float degrees, float stretch)
    {
        float radians = degrees * MathF.PI / 180f;
        var away = new Vector2(-MathF.Cos(radians), -MathF.Sin(radians));
        return new Shot(frame, restPoint + (away * stretch * MaxStretch));
    }

    public void AppendEvents(Vector2 restPoint, List<ReplayEvent> events)
    {
        events.Add(new ReplayEvent(Frame, ReplayAction.Press, restPoint));
        events.Add(new ReplayEvent(Frame + DragFrames, ReplayAction.Drag, Pull));
        events.Add(new ReplayEvent(ReleaseFrame, ReplayAction.Release, Pull));
    }
}
