using Vorrel.Game.Platform;

namespace Vorrel.Platform.Sharing;

/// <summary>The machine's local time.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
