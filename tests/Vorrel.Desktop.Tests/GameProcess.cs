/*
 * Starts a program, waits for it up to Timeout, and returns its exit code with both output
 * streams. The tests use Run for the game, as Dotnet followed by GameDll, and also for tools such
 * as chattr and xvfb-run.
 */
using System.Diagnostics;

namespace Vorrel.Desktop.Tests;

/// <summary>Starts the built executable as its own process, as a player or a script would.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Applies to each call of Run, so a tour of three calls may take up to 270 seconds.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The game's entry assembly, copied beside the tests by the project reference.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "vorrel.dll");

    /// <summary>
    /// The first folder on PATH that holds the file wins; null when none does or PATH is unset.
    /// </summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>Runs <paramref name="program"/> with arguments; <paramref name="withoutDisplay"/> drops DISPLAY.</summary>
    public static Result Run(string program, IEnumerable<string> arguments, bool withoutDisplay = false)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // Wrappers such as xvfb-run start the game as a child, which would outlive them
            // otherwise.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not exit within {Timeout.TotalSeconds} s");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
