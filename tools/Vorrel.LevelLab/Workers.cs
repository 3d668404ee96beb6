using System.Diagnostics;

namespace Vorrel.LevelLab;

/// <summary>
/// Runs one lab process per level, several at a time: the game's state is static, so each level
/// needs its own process to run beside the others.
/// </summary>
public static class Workers
{
    private static readonly Lock OutputLock = new();

    /// <summary>
    /// Runs "<paramref name="verb"/> LEVEL <paramref name="extra"/>" for every level, printing their output or
    /// handing it to <paramref name="onLine"/>; answers the levels whose worker failed.
    /// </summary>
    public static List<int> Run(string verb, IEnumerable<int> levels, int jobs, IReadOnlyList<string> extra, Action<string>? onLine = null)
    {
        var failed = new List<int>();
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = jobs }, level =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            {
                start.ArgumentList.Add(typeof(Workers).Assembly.Location);
            }

            start.ArgumentList.Add(verb);
            start.ArgumentList.Add(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var arg in extra)
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start a lab worker.");
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (OutputLock)
                {
                    (onLine ?? Console.WriteLine)(line);
                }
            }

            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                lock (OutputLock)
                {
                    failed.Add(level);
                }
            }
        });
        failed.Sort();
        return failed;
    }
}
