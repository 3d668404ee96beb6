namespace Vorrel.Platform.Database;

/// <summary>One complete event of an event stream.</summary>
internal readonly record struct ServerSentEvent(string Name, string Data);
