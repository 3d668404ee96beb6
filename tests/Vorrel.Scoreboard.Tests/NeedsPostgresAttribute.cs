namespace Vorrel.Scoreboard.Tests;

/// <summary>Marks a test class whose cases run on PostgreSQL, so they are skipped where it cannot be had.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsPostgresAttribute : Attribute;
