/*
 * Starts the game without a database address and looks at scoreboard.db in its data folder, once
 * with the folder empty and once with a file there that is no database. Both tests launch through
 * Run, and xUnit creates the class anew for each, so they do not share a folder.
 */
namespace Vorrel.Desktop.Tests;

public sealed class EmbeddedScoreboardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorrel-embedded-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void By_default_the_game_keeps_its_scoreboard_in_the_data_folder()
    {
        var result = Run();

        Assert.Equal(0, result.ExitCode);
        Assert.True(File.Exists(Path.Join(folder, "scoreboard.db")), result.Errors);
        Assert.DoesNotContain("scoreboard could not start", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_scoreboard_file_is_reported_left_alone_and_the_game_still_runs()
    {
        string file = Path.Join(folder, "scoreboard.db");
        File.WriteAllText(file, "this is not a database file at all");

        var result = Run();

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("The scoreboard could not start", result.Errors, StringComparison.Ordinal);
        Assert.Equal("this is not a database file at all", File.ReadAllText(file));
    }

    /// <summary>
    /// Leaves out --database-url, which DataFolder.Game would add; without it the game uses a
    /// scoreboard of its own.
    /// </summary>
    private GameProcess.Result Run() => GameProcess.Run(GameProcess.Dotnet,
        [GameProcess.GameDll, "--headless", "--scene", "HomeScene1", "--frames", "5", "--data-dir", folder], withoutDisplay: true);
}
