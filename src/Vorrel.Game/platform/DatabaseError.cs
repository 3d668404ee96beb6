namespace Vorrel.Game.Platform;

/// <summary>Why the database did not answer as asked.</summary>
public sealed record DatabaseError(string Message);
