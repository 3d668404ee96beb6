namespace Vorrel.Scoreboard;

/// <summary>Another server instance created the record between this write's read and its commit.</summary>
internal sealed class WriteConflictException(Exception inner) : Exception("The record was created meanwhile", inner);
