using System.Diagnostics;
using System.Globalization;

namespace Vorrel.Desktop.Tests;

/// <summary>
/// The game killed with SIGKILL at moments spread over the first run and over a level win: the next start
/// finds the old state or the new one, never a mix inside a file, and a game that plays on.
/// </summary>
public sealed class KillDuringSaveTests
{
    private const int Kills = 10;
    private const string Won = "1 3 Yes Yes";
    private const string Open = "1 0 No Yes";

    [Fact]
    public void A_kill_during_the_first_run_leaves_a_game_that_starts_and_plays()
    {
        for (int kill = 0; kill < Kills; kill++)
        {
            using var folder = new DataFolder();
            KillAfter(DataFolder.Game(folder.Path, "--headless", "--scene", "HomeScene1", "--frames", "1000000"), Delay(kill));

            var (codes, errors) = folder.RunTour();

            Assert.True(codes.All(code => code == 0), $"kill {kill}: {errors}");
            Assert.Equal(Won, folder.LevelRow(1));
            Assert.Equal(50, Coins(folder));
        }
    }

    [Fact]
    public void A_kill_during_a_win_leaves_the_old_or_the_new_result_and_a_game_that_plays()
    {
        using var fresh = new DataFolder();
        Assert.Equal(0, GameProcess.Run(GameProcess.Dotnet, DataFolder.Game(fresh.Path, "--headless", "--scene", "HomeScene1", "--frames", "5")).ExitCode);
        for (int kill = 0; kill < Kills; kill++)
        {
            using var folder = new DataFolder();
            fresh.CopyTo(folder);
            KillAfter(DataFolder.Game(folder.Path, "--headless", "--scene", "MainScene", "--frames", "1000000", "--replay",
                DataFolder.Level1Solution), Delay(kill));

            string? row = folder.LevelRow(1);
            int coins = Coins(folder);
            Assert.True(row is Open or Won, $"kill {kill}: level 1 reads {row ?? "(unreadable)"}");
            Assert.True(coins is 0 or 50, $"kill {kill}: {coins} coins");

            var (codes, errors) = folder.RunTour();
            Assert.True(codes.All(code => code == 0), $"kill {kill}: {errors}");
            Assert.Equal(Won, folder.LevelRow(1));
        }
    }

    /// <summary>From just after the start until well past the first save, in even steps.</summary>
    private static TimeSpan Delay(int kill) => TimeSpan.FromMilliseconds(60 + (kill * 45));

    private static void KillAfter(string[] arguments, TimeSpan delay)
    {
        var start = new ProcessStartInfo(GameProcess.Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        Thread.Sleep(delay);
        if (!process.HasExited)
        {
            // SIGKILL on Linux and macOS: no handler runs, nothing is flushed.
            process.Kill();
        }

        process.WaitForExit();
    }

    private static int Coins(DataFolder folder)
    {
        var shown = GameProcess.Run(GameProcess.Dotnet, DataFolder.Game(folder.Path, "prefs", "show"));
        Assert.Equal(0, shown.ExitCode);
        var coins = shown.Output.Split('\n').Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .FirstOrDefault(cells => cells.Length == 3 && cells[0] == "coins");
        return coins is null ? 0 : int.Parse(coins[2], CultureInfo.InvariantCulture);
    }
}
