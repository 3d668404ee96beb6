namespace Vorrel.Game.Platform;

/// <summary>One value event of a subscription: a snapshot of the result, or an error.</summary>
public sealed record ValueChangedEventArgs(DataSnapshot? Snapshot, DatabaseError? DatabaseError);
