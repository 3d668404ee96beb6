using System.Text;

namespace Vorrel.Desktop.Tests;

/// <summary>
/// A data folder for the real executable, and the player's tour through it: the start screen, a win of
/// level 1 with its stored solution, and the level pages. Runs headless, without a scoreboard server.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder() => Path = Directory.CreateTempSubdirectory("vorrel-data-").FullName;

    public string Path { get; }

    public string LevelsFile => File("levels.lvl");

    public string PrefsFile => File("prefs.db");

    public static string Level1Solution => System.IO.Path.Join(RepositoryRoot(), "src", "Vorrel.Game", "content", "levels", "solutions",
        "level001.replay");

    public string File(string name) => System.IO.Path.Join(Path, name);

    public static string[] Game(string folder, params string[] arguments) =>
        [GameProcess.GameDll, .. arguments, "--data-dir", folder, "--database-url", "http://127.0.0.1:9/"];

    /// <summary>The three runs of a tour in <paramref name="folder"/>, as arguments to the game.</summary>
    public static string[][] Tour(string folder) =>
    [
        Game(folder, "--headless", "--scene", "HomeScene1", "--frames", "30"),
        Game(folder, "--headless", "--scene", "MainScene", "--frames", "600", "--replay", Level1Solution),
        Game(folder, "--headless", "--scene", "LevelsScene", "--frames", "30"),
    ];

    /// <summary>Runs the tour; returns the exit codes and everything the game wrote to stderr.</summary>
    public (int[] ExitCodes, string Errors) RunTour()
    {
        var codes = new List<int>();
        var errors = new StringBuilder();
        foreach (var run in Tour(Path))
        {
            var result = GameProcess.Run(GameProcess.Dotnet, run);
            codes.Add(result.ExitCode);
            errors.Append(result.Errors);
        }

        return ([.. codes], errors.ToString());
    }

    /// <summary>What "levels show" prints for one level, e.g. "1 3 Yes Yes"; null when the file cannot be read.</summary>
    public string? LevelRow(int level)
    {
        var shown = GameProcess.Run(GameProcess.Dotnet, Game(Path, "levels", "show"));
        return shown.ExitCode != 0
            ? null
            : shown.Output.Split('\n').Select(line => string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(4)))
                .First(row => row.StartsWith(level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ", StringComparison.Ordinal));
    }

    public void CopyTo(DataFolder other)
    {
        foreach (var file in Directory.GetFiles(Path))
        {
            System.IO.File.Copy(file, other.File(System.IO.Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !System.IO.File.Exists(System.IO.Path.Join(folder.FullName, "Vorrel.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }
}
