namespace Vorrel.Game.Platform;

/// <summary>The scoreboard database: a realtime JSON database reached through its client.</summary>
public interface IRealtimeDatabase
{
    /// <summary>The reference to the top of the database.</summary>
    IDatabaseReference RootReference { get; }
}
