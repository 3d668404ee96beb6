/*
 * Exercises the levels manager against a real file: reading, recording results, unlocking, totals
 * and reset. Most tests begin with ResetLevels, since without a file the updates only report
 * failure. They then call the manager and read the levels back through it, or compare the raw
 * bytes when the point is that nothing was written. Levels are found by number through the manager
 * but by index in the loaded list, where level n is at n - 1. Results queued by RecordLevelEnd
 * also leave an outcome in static state, so the class runs in the shared collection.
 */
using Vorrel.Game.Levels;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelsManagerTests : IDisposable
{
    private readonly TempLevelsFile _file = new();
    private readonly LevelsManager _manager = new();

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Without a file, reads give empty, null or zero results and updates return false. The last
    /// check makes sure that none of these calls created the file as a side effect.
    /// </summary>
    [Fact]
    public void MissingFileGivesTheEmptyResultsAndWritesNothing()
    {
        Assert.Empty(_manager.LoadAllLevels());
        Assert.Null(_manager.LoadCurrentLevel(1));
        Assert.False(_manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 1, 3, 2, 1, 50));
        Assert.False(_manager.RecordLevelEnd(true, 1, 3, 2, 1, 50));
        Assert.False(_manager.UpdateCurrentLevel(1, 3));
        Assert.False(_manager.EnableNextLevelButton(2));
        Assert.Equal(new float[3], _manager.TotalStars());
        Assert.False(File.Exists(_file.FilePath));
    }

    [Fact]
    public void EveryReadSeesTheFileAsItIsNowAndAChangedCopyStaysTheCallers()
    {
        _manager.ResetLevels();
        var read = _manager.LoadAllLevels();
        // Index 43 is level 44, which has 12 balls in the catalogue. The change to 99 stays in the
        // caller's list and must not show in the next read.
        read[43].balls = 99;
        Assert.Equal(12, _manager.LoadCurrentLevel(44)!.balls);

        // Another writer replaces the file behind the manager's back.
        read[43].balls = 5;
        using (var stream = File.Create(_file.FilePath))
        {
            LevelsFileWriter.Write(stream, read);
        }

        Assert.Equal(5, _manager.LoadCurrentLevel(44)!.balls);
        // Three bytes are no levels file. The load must throw rather than return an empty list or
        // the levels read earlier.
        File.WriteAllBytes(_file.FilePath, [1, 2, 3]);
        Assert.Throws<LevelsFileException>(() => _manager.LoadAllLevels());
    }

    [Fact]
    public void ALevelEndQueuedForTheWorkerIsReadBackAtOnceAndLandsOnTopOfWhatAnotherWriterStored()
    {
        _manager.ResetLevels();
        // Plays a second writer that gives level 7 two stars after the reset. If the manager saved
        // from a remembered copy, those stars would be lost.
        var elsewhere = _manager.LoadAllLevels();
        elsewhere[6].numbersOfStars = 2;
        using (var stream = File.Create(_file.FilePath))
        {
            LevelsFileWriter.Write(stream, elsewhere);
        }

        Assert.True(_manager.RecordLevelEnd(true, 5, 3, 6, 1, 120));
        // Read straight after queueing: the result for level 5 and the opening of level 6 must
        // already show, next to the other writer's stars on level 7.
        var read = _manager.LoadAllLevels();
        Assert.Equal((3, 120f, "Yes", 2), (read[4].numbersOfStars, read[4].score, read[5].isLevelButtonEnabled, read[6].numbersOfStars));

        // Taking the outcome also clears it, so the second call gives None.
        Assert.Equal(LevelRecordOutcome.Kept, LevelsManager.TakeRecordOutcome());
        Assert.Equal(LevelRecordOutcome.None, LevelsManager.TakeRecordOutcome());
        using var stored = File.OpenRead(_file.FilePath);
        // Reads the file without the manager, to show that the result reached the disk. Levels 5,
        // 6 and 7 hold 3, 0 and 2 stars.
        Assert.Equal([3, 0, 2], LevelsFileReader.Read(stored).Skip(4).Take(3).Select(l => l.numbersOfStars));
    }

    [Fact]
    public void LevelsReadAndWrittenBackUnchangedGiveTheSameFile()
    {
        _manager.ResetLevels();
        var written = File.ReadAllBytes(_file.FilePath);
        // Two rounds, so that a difference that only appears when rewriting an already rewritten
        // file is caught too.
        _manager.UpdateAllLevel(_manager.LoadAllLevels());
        _manager.UpdateAllLevel(_manager.LoadAllLevels());

        Assert.Equal(written, File.ReadAllBytes(_file.FilePath));
    }

    [Fact]
    public void ResetWritesTheCatalogueWithNothingCompleted()
    {
        // The file first holds a lone level 7, so the reset has to replace the content rather than
        // add to it.
        _manager.UpdateAllLevel([new Level(7)]);
        _manager.ResetLevels();

        var levels = _manager.LoadAllLevels();
        Assert.Equal(252, levels.Count);
        Assert.Equal([1, 61, 175], levels.Where(l => l.isLevelButtonEnabled == "Yes").Select(l => l.levelNumber));
        Assert.Equal(new float[3], _manager.TotalStars());
        Assert.Equal(new float[9], _manager.TotalStarsTill252());
        Assert.Equal(12, _manager.LoadCurrentLevel(44)!.balls);
        Assert.Null(_manager.LoadCurrentLevel(253));
    }

    /// <summary>
    /// The update type chooses what is stored: 1 stars and score, 2 only the score, 3 only the
    /// stars, and 0 or 7 neither. In all five cases the level still becomes completed and the next
    /// one opens.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 120f)]
    [InlineData(2, 0, 120f)]
    [InlineData(3, 3, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(7, 0, 0f)]
    public void RecordingAResultAppliesItsUpdateType(int updateType, int expectedStars, float expectedScore)
    {
        _manager.ResetLevels();

        Assert.True(_manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 5, 3, 6, updateType, 120));

        var level = _manager.LoadCurrentLevel(5)!;
        Assert.Equal((expectedStars, expectedScore, "Yes", "Yes"),
            (level.numbersOfStars, level.score, level.isLevelCompleted, level.isLevelButtonEnabled));
        Assert.Equal(("No", "Yes"), (_manager.LoadCurrentLevel(6)!.isLevelCompleted,
            _manager.LoadCurrentLevel(6)!.isLevelButtonEnabled));
        // Levels 1, 61 and 175 are open from the reset. Recording level 5 opens both 5 itself,
        // which was closed, and 6.
        Assert.Equal([1, 5, 6, 61, 175], _manager.LoadAllLevels().Where(l => l.isLevelButtonEnabled == "Yes").Select(l => l.levelNumber));
    }

    [Fact]
    public void ASkippedLevelStaysOpenAndUnlocksTheNext()
    {
        _manager.ResetLevels();

        // The first argument says the level was not passed, so the 3 stars and the score of 99 are
        // ignored even though type 1 would store them. Only the next level is opened.
        Assert.True(_manager.UpdateCurrentLevelAndEnableNextLevelButton(false, 1, 3, 2, 1, 99));

        var skipped = _manager.LoadCurrentLevel(1)!;
        Assert.Equal((0, 0f, "No", "Yes"), (skipped.numbersOfStars, skipped.score, skipped.isLevelCompleted,
            skipped.isLevelButtonEnabled));
        Assert.Equal("Yes", _manager.LoadCurrentLevel(2)!.isLevelButtonEnabled);
    }

    [Fact]
    public void ACompletedNextLevelKeepsItsRecord()
    {
        _manager.ResetLevels();
        // Level 61 is completed first, so passing level 60 afterwards meets a next level that
        // already has a record. Unlocking must not reset its stars, score or completion.
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 61, 2, 62, 1, 40);

        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 60, 3, 61, 1, 75);

        var next = _manager.LoadCurrentLevel(61)!;
        Assert.Equal((2, 40f, "Yes", "Yes"), (next.numbersOfStars, next.score, next.isLevelCompleted,
            next.isLevelButtonEnabled));
        Assert.Equal((3, "Yes"), (_manager.LoadCurrentLevel(60)!.numbersOfStars, _manager.LoadCurrentLevel(60)!.isLevelCompleted));
    }

    [Fact]
    public void PassingTheLastLevelUpdatesOnlyIt()
    {
        _manager.ResetLevels();
        var before = _manager.LoadAllLevels();

        // Level 253 does not exist, yet the call succeeds because the current level is found.
        Assert.True(_manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 252, 1, 253, 1, 10));

        var after = _manager.LoadAllLevels();
        // Pairs both lists by position: 251 of the 252 levels must be unchanged, leaving only the
        // last one different.
        Assert.Equal(251, before.Zip(after).Count(p => SameRecord(p.First, p.Second)));
        Assert.Equal((1, "Yes"), (after[251].numbersOfStars, after[251].isLevelCompleted));
    }

    [Fact]
    public void TotalsCountCompletedLevelsPerDifficulty()
    {
        _manager.ResetLevels();
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 1, 3, 2, 1, 100);
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 60, 2, 61, 1, 50.5f);
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 61, 1, 62, 1, 20);
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 175, 2, 176, 1, 30);
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 252, 0, 253, 2, 5);
        // A level that was not passed, with a large score, so that counting it by mistake would be
        // obvious in the totals.
        _manager.UpdateCurrentLevelAndEnableNextLevelButton(false, 100, 3, 101, 1, 999);
        var levels = _manager.LoadAllLevels();
        // Level 300 lies beyond the catalogue, and level 10, at index 9, is completed with
        // negative stars.
        levels.Add(new Level(300, 3, "Yes", "Yes", 14, 3, 1, 0, 0, 0, 1, 2, 3, true, 1000));
        levels[9].numbersOfStars = -2;
        levels[9].isLevelCompleted = "Yes";
        _manager.UpdateAllLevel(levels);

        // Completed levels are 1, 10, 60, 61, 175, 252 and 300, which makes 7. Stars are 3 + 2 + 1
        // + 2 + 0 + 3 = 11, with the -2 of level 10 counted as zero. Scores are 100 + 50.5 + 20 +
        // 30 + 5 + 1000 = 1205.5.
        Assert.Equal([7, 11, 1205.5f], _manager.TotalStars());
        // Three values per difficulty: completed, stars, score. Level 10 adds to the first count
        // but not to its stars, and level 300 is left out. The last group combines level 175 and
        // level 252: 2 completed, 2 + 0 stars, 30 + 5 score.
        Assert.Equal([3, 5, 150.5f, 1, 1, 20, 2, 2, 35], _manager.TotalStarsTill252());
    }

    [Fact]
    public void SingleUpdatesFailWithoutWritingForAnUnknownLevel()
    {
        _manager.ResetLevels();
        var before = File.ReadAllBytes(_file.FilePath);

        Assert.False(_manager.UpdateCurrentLevel(999, 3));
        Assert.False(_manager.EnableNextLevelButton(999));
        Assert.Equal(before, File.ReadAllBytes(_file.FilePath));

        // The order matters: opening level 9 succeeds while it is closed, then returns false once
        // it is open and completed, and its record stays as it was.
        Assert.True(_manager.EnableNextLevelButton(9));
        Assert.True(_manager.UpdateCurrentLevel(9, 2));
        Assert.False(_manager.EnableNextLevelButton(9));
        var level = _manager.LoadCurrentLevel(9)!;
        Assert.Equal((2, "Yes", "Yes"), (level.numbersOfStars, level.isLevelCompleted, level.isLevelButtonEnabled));
    }

    /// <summary>
    /// Compares field by field because the two lists come from separate loads and hold different
    /// objects. A field added to Level must be added on both sides, or a change in it goes
    /// unnoticed.
    /// </summary>
    private static bool SameRecord(Level a, Level b) =>
        (a.levelNumber, a.numbersOfStars, a.isLevelCompleted, a.isLevelButtonEnabled, a.backgroundColor, a.cameraSize,
            a.balls, a.boxs, a.x, a.y, a.z, a.oneStart, a.twoStar, a.threeStar, a.hideBorder, a.score)
        == (b.levelNumber, b.numbersOfStars, b.isLevelCompleted, b.isLevelButtonEnabled, b.backgroundColor,
            b.cameraSize, b.balls, b.boxs, b.x, b.y, b.z, b.oneStart, b.twoStar, b.threeStar, b.hideBorder, b.score);
}
