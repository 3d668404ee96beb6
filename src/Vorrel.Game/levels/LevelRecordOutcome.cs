namespace Vorrel.Game.Levels;

/// <summary>How a level end queued with <see cref="LevelsManager.RecordLevelEnd"/> was kept.</summary>
public enum LevelRecordOutcome
{
    /// <summary>Nothing to tell: no result queued, on its way, or already told.</summary>
    None,

    /// <summary>Recorded in the levels file.</summary>
    Kept,

    /// <summary>The disk refused the write: the result is held in memory and goes with the next write that succeeds.</summary>
    Unsaved,

    /// <summary>The levels file could not be read, so the result was not recorded; the file is left as it is.</summary>
    Unreadable,

    /// <summary>The levels file was gone when the result came to be recorded.</summary>
    NoLevels,
}
