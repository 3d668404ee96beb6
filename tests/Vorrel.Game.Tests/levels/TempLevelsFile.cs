using Vorrel.Game.Levels;

namespace Vorrel.Game.Tests.Levels;

/// <summary>Points the levels file at a fresh temporary folder for one test.</summary>
public sealed class TempLevelsFile : IDisposable
{
    public TempLevelsFile()
    {
        Folder = Directory.CreateTempSubdirectory("vorrel-levels-").FullName;
        LevelsManager.FILE_PATH = Path.Join(Folder, "levels.lvl");
    }

    public string Folder { get; }

    public string FilePath => LevelsManager.FILE_PATH;

    public void Dispose()
    {
        LevelsManager.FinishRecording();
        LevelsManager.FILE_PATH = "";
        Directory.Delete(Folder, recursive: true);
    }
}
