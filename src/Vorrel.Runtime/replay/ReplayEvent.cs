using System.Globalization;
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// One input of a replay, at a frame counted from the first frame after the start screen loaded.
/// Points are world points; <see cref="Name"/> is a button's object name or a key name.
/// </summary>
public readonly record struct ReplayEvent(int Frame, ReplayAction Action, Vector2 Point = default, string? Name = null)
{
    public override string ToString()
    {
        var f = CultureInfo.InvariantCulture;
        string head = Frame.ToString(f) + " " + Action.ToString().ToLowerInvariant();
        return Action switch
        {
            ReplayAction.Press or ReplayAction.Drag or ReplayAction.Release or ReplayAction.Tap =>
                head + " " + Point.X.ToString("R", f) + " " + Point.Y.ToString("R", f),
            ReplayAction.Click or ReplayAction.Key or ReplayAction.Hold or ReplayAction.LetGo => head + " " + Name,
            _ => head,
        };
    }
}
