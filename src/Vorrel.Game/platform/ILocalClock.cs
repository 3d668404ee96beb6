namespace Vorrel.Game.Platform;

/// <summary>The player's local date and time.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
