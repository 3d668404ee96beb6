namespace Vorrel.Game.Platform;

/// <summary>What the native share sheet is asked to share: an optional file, a subject and a text.</summary>
public sealed record ShareRequest(string? FilePath, string Subject, string Text);
