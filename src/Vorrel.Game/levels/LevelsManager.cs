using Vorrel.Game.State;

namespace Vorrel.Game.Levels;

/// <summary>
/// The levels file: creates it from the built-in catalogue, reads it and records progress. Every operation
/// reads the file afresh, and decodes it only when its bytes changed. A level's end is recorded on the file's
/// own worker (<see cref="RecordLevelEnd"/>), so that frame makes no garbage and waits for no disk; every
/// other operation first waits for such records. A file that exists but cannot be read
/// raises <see cref="LevelsFileException"/> and is never written over. A write the disk refuses raises <see cref="LevelsFileWriteException"/>; its
/// content then stands in for the file until a later write stores it.
/// </summary>
public sealed class LevelsManager
{
    /// <summary>The data folder followed by "/levels.lvl"; the host sets it once at start.</summary>
    public static string FILE_PATH = "";

    /// <summary>
    /// Decodes the file ahead of the first screen that reads it, on a worker while the window opens. A missing or
    /// unreadable file is left as it is: that screen meets it and recovers or reports as it always does.
    /// </summary>
    public static void ReadAhead()
    {
        LevelsFileSaver.Finish();
        try
        {
            if (File.Exists(FILE_PATH))
            {
                LevelsFileCache.Load(FILE_PATH);
            }
        }
        catch (Exception e) when (e is LevelsFileException or IOException or UnauthorizedAccessException)
        {
            // The screen's own read repeats this and handles it.
        }
    }

    public void ResetLevels()
    {
        LevelsFileSaver.Finish();
        Write(LevelsCatalogue.Load());
    }

    public List<Level> LoadAllLevels()
    {
        LevelsFileSaver.Finish();
        return Read() ?? [];
    }

    public Level? LoadCurrentLevel(int levelNumber)
    {
        LevelsFileSaver.Finish();
        foreach (var level in Read() ?? [])
        {
            if (level.levelNumber == levelNumber)
            {
                return level;
            }
        }

        return null;
    }

    public void UpdateAllLevel(List<Level> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        LevelsFileSaver.Finish();
        Write(levels);
    }

    public bool UpdateCurrentLevelAndEnableNextLevelButton(bool shouldUpdateCurrentLevel, int currentlevelNumber,
        int numberOfStars, int nextLevelNumber, int update_type, float score)
    {
        LevelsFileSaver.Finish();
        return Record(new LevelResult(shouldUpdateCurrentLevel, currentlevelNumber, numberOfStars, nextLevelNumber, update_type, score));
    }

    /// <summary>
    /// What <see cref="UpdateCurrentLevelAndEnableNextLevelButton"/> does, queued for the levels file's worker:
    /// returns at once, having touched no file. False, with nothing queued, when there are no levels to hold the
    /// result. <see cref="TakeRecordOutcome"/> tells how it was kept.
    /// </summary>
    public bool RecordLevelEnd(bool shouldUpdateCurrentLevel, int currentLevelNumber, int numberOfStars, int nextLevelNumber, int updateType, float score)
    {
        if (!LevelsFileSaver.Pending && !UnsavedLevels.Any && !File.Exists(FILE_PATH))
        {
            return false;
        }

        LevelsFileSaver.Add(new LevelResult(shouldUpdateCurrentLevel, currentLevelNumber, numberOfStars, nextLevelNumber, updateType, score));
        return true;
    }

    /// <summary>How the last level end queued with <see cref="RecordLevelEnd"/> was kept, once; <see cref="LevelRecordOutcome.None"/> while it is on its way.</summary>
    public static LevelRecordOutcome TakeRecordOutcome() => LevelsFileSaver.TakeOutcome();

    /// <summary>Waits until every queued level end is recorded: at exit, and before the levels file is touched from outside.</summary>
    public static void FinishRecording() => LevelsFileSaver.Finish();

    /// <summary>Records <paramref name="result"/> now, on the calling thread.</summary>
    internal static bool Record(in LevelResult result)
    {
        using var change = LevelsFileCache.Gate.EnterScope();
        if (Read(forChange: true) is not { } levels)
        {
            return false;
        }

        Apply(levels, result);
        Write(levels);
        return true;
    }

    /// <summary>
    /// Keeps <paramref name="result"/> in memory after its record failed unforeseen: every later read applies
    /// it and the next write that succeeds stores it. The decoded levels may have been changed half-way, so
    /// they are read afresh.
    /// </summary>
    internal static void KeepAfterFault(in LevelResult result)
    {
        using var change = LevelsFileCache.Gate.EnterScope();
        LevelsFileCache.Forget();
        UnrecordedResults.Keep(result);
    }

    internal static void Apply(List<Level> levels, in LevelResult result)
    {
        var currentHandled = false;
        var nextHandled = false;
        foreach (var level in levels)
        {
            if (!currentHandled && level.levelNumber == result.CurrentLevelNumber)
            {
                currentHandled = true;
                if (result.UpdateCurrentLevel)
                {
                    RecordResult(level, result.UpdateType, result.NumberOfStars, result.Score);
                }
            }

            if (!nextHandled && level.levelNumber == result.NextLevelNumber)
            {
                nextHandled = true;
                if (level.isLevelCompleted == GameConstants.LEVEL_COMPLETED_NO)
                {
                    level.isLevelButtonEnabled = GameConstants.LEVEL_BUTTON_ENABLED_YES;
                }
            }

            if (currentHandled && nextHandled)
            {
                break;
            }
        }
    }

    public bool UpdateCurrentLevel(int levelNumber, int numberOfStars)
    {
        LevelsFileSaver.Finish();
        using var change = LevelsFileCache.Gate.EnterScope();
        if (Read(forChange: true) is not { } levels)
        {
            return false;
        }

        var level = Find(levels, levelNumber);
        if (level is null)
        {
            return false;
        }

        level.numbersOfStars = numberOfStars;
        level.isLevelCompleted = GameConstants.LEVEL_COMPLETED_YES;
        level.isLevelButtonEnabled = GameConstants.LEVEL_BUTTON_ENABLED_YES;
        Write(levels);
        return true;
    }

    public bool EnableNextLevelButton(int currentLevelNumber)
    {
        LevelsFileSaver.Finish();
        using var change = LevelsFileCache.Gate.EnterScope();
        if (Read(forChange: true) is not { } levels)
        {
            return false;
        }

        var level = Find(levels, currentLevelNumber);
        if (level is null || level.isLevelCompleted != GameConstants.LEVEL_COMPLETED_NO)
        {
            return false;
        }

        level.isLevelButtonEnabled = GameConstants.LEVEL_BUTTON_ENABLED_YES;
        Write(levels);
        return true;
    }

    /// <summary>Over the completed levels: [0] their number, [1] their stars, [2] their scores.</summary>
    public float[] TotalStars()
    {
        var totals = new float[3];
        foreach (var level in LoadAllLevels())
        {
            AddCompleted(totals, 0, level);
        }

        return totals;
    }

    /// <summary>The three figures of <see cref="TotalStars"/> for easy (1–60), medium (61–174) and hard (175–252).</summary>
    public float[] TotalStarsTill252()
    {
        var totals = new float[9];
        foreach (var level in LoadAllLevels())
        {
            var group = level.levelNumber switch
            {
                <= 60 => 0,
                <= 174 => 3,
                <= 252 => 6,
                _ => -1,
            };
            if (group >= 0)
            {
                AddCompleted(totals, group, level);
            }
        }

        return totals;
    }

    private static void RecordResult(Level level, int updateType, int numberOfStars, float score)
    {
        if (updateType is 1 or 2)
        {
            level.score = score;
        }

        if (updateType is 1 or 3)
        {
            level.numbersOfStars = numberOfStars;
        }

        level.isLevelCompleted = GameConstants.LEVEL_COMPLETED_YES;
        level.isLevelButtonEnabled = GameConstants.LEVEL_BUTTON_ENABLED_YES;
    }

    private static Level? Find(List<Level> levels, int levelNumber)
    {
        foreach (var level in levels)
        {
            if (level.levelNumber == levelNumber)
            {
                return level;
            }
        }

        return null;
    }

    private static void AddCompleted(float[] totals, int offset, Level level)
    {
        if (level.isLevelCompleted != GameConstants.LEVEL_COMPLETED_YES)
        {
            return;
        }

        totals[offset] += 1;
        if (level.numbersOfStars > 0)
        {
            totals[offset + 1] += level.numbersOfStars;
        }

        totals[offset + 2] += level.score;
    }

    /// <summary>True while a refused write's content or a result whose record failed is held in memory only.</summary>
    public static bool HasUnsavedProgress
    {
        get
        {
            LevelsFileSaver.Finish();
            return UnsavedLevels.Any || UnrecordedResults.Any;
        }
    }

    /// <summary>Tries once more to write what a refused write left in memory; true when nothing is left unsaved.</summary>
    public static bool SaveUnsavedProgress()
    {
        if (!HasUnsavedProgress)
        {
            return true;
        }

        try
        {
            using var change = LevelsFileCache.Gate.EnterScope();
            if (Read(forChange: true) is not { } levels)
            {
                return false;
            }

            Write(levels);
            return true;
        }
        catch (Exception e) when (e is LevelsFileException or LevelsFileWriteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The stored list, or null when there is none: what a refused write left, else the file, with the results
    /// whose record failed applied. For a change the file's decoded levels come themselves rather than a copy:
    /// the caller holds <see cref="LevelsFileCache.Gate"/> and writes what it changed before letting go.
    /// </summary>
    private static List<Level>? Read(bool forChange = false)
    {
        var levels = UnsavedLevels.Take();
        if (levels is null)
        {
            if (!File.Exists(FILE_PATH))
            {
                return null;
            }

            levels = forChange ? LevelsFileCache.ReadForChange(FILE_PATH) : LevelsFileCache.Read(FILE_PATH);
        }

        UnrecordedResults.ApplyTo(levels);
        return levels;
    }

    private static void Write(List<Level> levels)
    {
        if (string.IsNullOrEmpty(FILE_PATH))
        {
            throw new InvalidOperationException("LevelsManager.FILE_PATH has not been set.");
        }

        try
        {
            LevelsFileCache.Write(FILE_PATH, levels);
            UnsavedLevels.Clear();
            UnrecordedResults.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The kept levels hold the results whose record failed: applied to them again, an older result would
            // undo a later one.
            UnsavedLevels.Keep(levels);
            UnrecordedResults.Clear();
            throw new LevelsFileWriteException("The levels file cannot be written: " + e.Message, e);
        }
    }
}
