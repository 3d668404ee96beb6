namespace Vorrel.Desktop.Tests;

/// <summary>
/// The levels file records a win on a worker thread: a game closed on the very frame that queued the result
/// still leaves it on disk when it exits normally.
/// </summary>
public sealed class ExitOnTheWinningFrameTests
{
    // Level 1's stored solution wins on its 309th frame.
    public static TheoryData<int, string> Exits => new() { { 308, "1 0 No Yes" }, { 309, "1 3 Yes Yes" } };

    [Theory]
    [MemberData(nameof(Exits))]
    public void A_game_that_exits_on_the_winning_frame_has_the_result_on_disk(int frames, string row)
    {
        using var folder = new DataFolder();
        Assert.Equal(0, GameProcess.Run(GameProcess.Dotnet, DataFolder.Game(folder.Path, "--headless", "--scene", "HomeScene1", "--frames", "5")).ExitCode);

        var run = GameProcess.Run(GameProcess.Dotnet, DataFolder.Game(folder.Path, "--headless", "--scene", "MainScene",
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--replay", DataFolder.Level1Solution));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(row, folder.LevelRow(1));
    }
}
