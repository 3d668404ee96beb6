using BenchmarkDotNet.Attributes;
using Vorrel.Game.Levels;

namespace Vorrel.Bench.Levels;

/// <summary>The levels file operations of the level pages and the level screen, on the full catalogue.</summary>
[MemoryDiagnoser]
public class LevelsFileBenchmarks
{
    private readonly LevelsManager _manager = new();
    private string _folder = "";
    private int _play;
    private byte[] _fileBytes = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("vorrel-bench-levels-").FullName;
        LevelsManager.FILE_PATH = Path.Join(_folder, "levels.lvl");
        _manager.ResetLevels();
        _fileBytes = File.ReadAllBytes(LevelsManager.FILE_PATH);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public List<Level> LoadAllLevels() => _manager.LoadAllLevels();

    [Benchmark]
    public Level? LoadCurrentLevel() => _manager.LoadCurrentLevel(200);

    /// <summary>Read, change and durably replace the whole file, as at the end of every passed level.</summary>
    [Benchmark]
    public bool UpdateCurrentLevelAndEnableNextLevelButton()
    {
        var level = 1 + (_play++ % 251);
        return _manager.UpdateCurrentLevelAndEnableNextLevelButton(true, level, 3, level + 1, 1, 120);
    }

    /// <summary>The disk's share of a recorded result: the same bytes written, flushed to disk and renamed.</summary>
    [Benchmark]
    public void FlushedReplaceBaseline()
    {
        var temporary = Path.Join(_folder, "baseline.tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(_fileBytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, Path.Join(_folder, "baseline.lvl"), overwrite: true);
    }
}
