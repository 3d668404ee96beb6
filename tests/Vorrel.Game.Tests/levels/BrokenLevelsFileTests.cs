/*
 * Checks that level progress survives unreadable files, failed writes and leftovers of a crash.
 * LevelsManager works on the file named by its static FILE_PATH, and a write goes to a ".tmp"
 * neighbour before it replaces the real file. A result that could not be written is held in memory
 * for that path until SaveUnsavedProgress succeeds. The tests provoke failures by damaging the
 * bytes, by putting a directory where the temporary file belongs, or through the
 * AtomicFile.Replacing hook. Since this state is static, they run in the global-state collection.
 */
#pragma warning disable SYSLIB0011 // the platform's serializer only makes a well-formed file of another type here
using System.Runtime.Serialization.Formatters.Binary;
using Vorrel.Game.Levels;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public sealed class BrokenLevelsFileTests : IDisposable
{
    private readonly TempLevelsFile _file = new();
    private readonly LevelsManager _manager = new();

    public void Dispose() => _file.Dispose();

    public static TheoryData<string> Breakages => ["truncated", "garbage", "empty", "wrong root", "size out of range"];

    [Theory]
    [MemberData(nameof(Breakages))]
    public void EveryOperationFailsAndLeavesTheFileAsItWas(string breakage)
    {
        // Building the damaged bytes also resets the levels and so writes a valid file first; the
        // next line overwrites it.
        var broken = Broken(breakage);
        File.WriteAllBytes(_file.FilePath, broken);

        // Reading ahead at start stays quiet and leaves the failure to the screen that reads the file.
        LevelsManager.ReadAhead();
        Assert.Throws<LevelsFileException>(() => _manager.LoadAllLevels());
        Assert.Throws<LevelsFileException>(() => _manager.LoadCurrentLevel(1));
        Assert.Throws<LevelsFileException>(() => _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 1, 3, 2, 1, 9));
        Assert.Throws<LevelsFileException>(() => _manager.UpdateCurrentLevel(1, 3));
        Assert.Throws<LevelsFileException>(() => _manager.EnableNextLevelButton(1));
        Assert.Throws<LevelsFileException>(() => _manager.TotalStars());
        Assert.Throws<LevelsFileException>(() => _manager.TotalStarsTill252());
        // None of the failed operations may repair or replace the file, so the bytes must be the
        // very ones written above.
        Assert.Equal(broken, File.ReadAllBytes(_file.FilePath));
    }

    [Fact]
    public void AFileTooLongToHoldInMemoryIsUnreadableAndLeftAsItIs()
    {
        _manager.ResetLevels();
        // 3 × 2^30 is 3,221,225,472 bytes, more than a single byte array can hold.
        const long tooLong = 3L << 30;
        using (var file = File.OpenWrite(_file.FilePath))
        {
            // Sparse: takes no room on disk.
            file.SetLength(tooLong);
        }

        Assert.Throws<LevelsFileException>(() => _manager.LoadAllLevels());
        // True only says that the result was accepted. The failure comes out later, when
        // FinishRecording has waited for the work and TakeRecordOutcome is asked.
        Assert.True(_manager.RecordLevelEnd(true, 1, 3, 2, 1, 9));
        LevelsManager.FinishRecording();
        Assert.Equal(LevelRecordOutcome.Unreadable, LevelsManager.TakeRecordOutcome());
        Assert.Equal(tooLong, new FileInfo(_file.FilePath).Length);
    }

    [Fact]
    public void AWriteThatFailsPartWayLeavesTheOldCatalogue()
    {
        _manager.ResetLevels();
        var before = File.ReadAllBytes(_file.FilePath);

        // Half of the content is written before the exception, as when a disk fails midway. The
        // old file must stay whole because the new bytes never went into it.
        Assert.Throws<IOException>(() => AtomicFile.Write(_file.FilePath, file =>
        {
            RandomAccess.Write(file, before.AsSpan(0, before.Length / 2), 0);
            throw new IOException("disk pulled out");
        }));

        Assert.Equal(before, File.ReadAllBytes(_file.FilePath));
        // The catalogue is the only file left, so the half-written temporary one was removed.
        Assert.Equal([_file.FilePath], Directory.GetFiles(_file.Folder));
    }

    [Fact]
    public void ATemporaryFileLeftByACrashChangesNothing()
    {
        _manager.ResetLevels();
        File.WriteAllBytes(_file.FilePath + ".tmp", [1, 2, 3]);

        Assert.Equal(252, _manager.LoadAllLevels().Count);
        // The next save has to get past the stale temporary file, and leaves none behind.
        Assert.True(_manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 1, 2, 2, 1, 10));
        Assert.Equal(2, _manager.LoadCurrentLevel(1)!.numbersOfStars);
        Assert.False(File.Exists(_file.FilePath + ".tmp"));
    }

    [Fact]
    public void ARefusedRecordIsHeldForItsFileAndNeverMistakenForAnotherFileOfTheSameBytes()
    {
        _manager.ResetLevels();
        // A directory with the temporary file's name makes the write fail while the catalogue
        // stays readable.
        var blocker = Directory.CreateDirectory(_file.FilePath + ".tmp");
        Assert.Throws<LevelsFileWriteException>(() => _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 1, 3, 2, 1, 10));
        // The 3 stars come from the held result, since the file on disk still has 0, as the copy
        // shows below.
        Assert.Equal(3, _manager.LoadCurrentLevel(1)!.numbersOfStars);

        // A tool pointed at a copy of the file as it is on disk reads what the copy holds.
        var copy = Path.Join(_file.Folder, "copy.lvl");
        File.Copy(_file.FilePath, copy);
        LevelsManager.FILE_PATH = copy;
        Assert.Equal(0, _manager.LoadCurrentLevel(1)!.numbersOfStars);

        // Pointing back to the first path brings its held result into play again, and with the
        // directory gone it can be saved.
        LevelsManager.FILE_PATH = Path.Join(_file.Folder, "levels.lvl");
        blocker.Delete();
        Assert.True(LevelsManager.SaveUnsavedProgress());
        Assert.Equal(3, _manager.LoadCurrentLevel(1)!.numbersOfStars);
    }

    [Fact]
    public void AResultKeptAfterAFaultIsNeverAppliedAgainOverALaterOneARefusedWriteHolds()
    {
        _manager.ResetLevels();
        // An exception that is no ordinary I/O error interrupts the replacement, which leaves the
        // 1-star, 100-point result unsaved.
        AtomicFile.Replacing = _ => throw new InvalidOperationException("the file system broke its word");
        try
        {
            Assert.True(_manager.RecordLevelEnd(true, 5, 1, 6, 1, 100));
            LevelsManager.FinishRecording();
        }
        finally
        {
            // The hook is static, so it is cleared even if an assertion fails; otherwise later
            // writes would fail too.
            AtomicFile.Replacing = null;
        }

        var blocker = Directory.CreateDirectory(_file.FilePath + ".tmp");
        // The later result for level 5, with 3 stars and 300 points, is refused as well. It must
        // win over the earlier one, both when read now and when saved.
        Assert.Throws<LevelsFileWriteException>(() => _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 5, 3, 6, 1, 300));
        Assert.Equal((3, 300f), (_manager.LoadCurrentLevel(5)!.numbersOfStars, _manager.LoadCurrentLevel(5)!.score));

        blocker.Delete();
        Assert.True(LevelsManager.SaveUnsavedProgress());
        // Reads the file directly, past anything the manager holds in memory. The list counts from
        // 0, so level 5 is at index 4.
        using var stored = File.OpenRead(_file.FilePath);
        var level = LevelsFileReader.Read(stored)[4];
        Assert.Equal((3, 300f), (level.numbersOfStars, level.score));
    }

    private byte[] Broken(string breakage)
    {
        _manager.ResetLevels();
        var valid = File.ReadAllBytes(_file.FilePath);
        switch (breakage)
        {
            case "truncated":
                return valid[..(valid.Length / 2)];
            case "garbage":
                // The fixed seed gives the same 2048 bytes on each run, so a failure can be
                // repeated.
                var noise = new byte[2048];
                new Random(7).NextBytes(noise);
                return noise;
            case "empty":
                return [];
            case "wrong root":
                using (var stream = new MemoryStream())
                {
                    // The stream itself is well formed but holds a list of numbers, so a reader
                    // has to check the type of the root and not just the format.
                    new BinaryFormatter().Serialize(stream, new List<int> { 1, 2, 3 });
                    return stream.ToArray();
                }

            default:
                return HandMadeLevelsStream.Build(size: 4);
        }
    }
}
