namespace Vorrel.Game.Tests.Arcade;

/// <summary>The three arcade runs, for tests that table their differences.</summary>
public enum RunMode
{
    Flappy,
    MoveUp,
    LineRun,
}
