using System.Diagnostics;
using System.Globalization;

namespace Vorrel.LevelLab;

/// <summary>
/// Runs a command over many levels in a few warm lab processes: the game's state is static, so each
/// process works on one level at a time, and takes the next level as soon as it is done. Start-up,
/// compilation and the catalogue are paid once per process instead of once per level.
/// </summary>
public static class Workers
{
    /// <summary>The first argument that turns a lab process into a worker.</summary>
    public const string WorkerVerb = "worker";

    // Ends each level's output; no command prints a control character.
    private const string DoneMarker = "\u0001done ";

    private static readonly Lock OutputLock = new();

    /// <summary>
    /// Runs "<paramref name="verb"/> LEVEL <paramref name="extra"/>" for every level, printing their output or
    /// handing it to <paramref name="onLine"/>; answers the levels whose run failed.
    /// </summary>
    public static List<int> Run(string verb, IEnumerable<int> levels, int jobs, IReadOnlyList<string> extra, Action<string>? onLine = null)
    {
        var queue = levels.ToArray();
        int next = -1;
        var failed = new List<int>();
        var threads = new Thread[Math.Clamp(jobs, 1, Math.Max(1, queue.Length))];
        for (int t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(() =>
            {
                Worker? worker = null;
                try
                {
                    for (int i = Interlocked.Increment(ref next); i < queue.Length; i = Interlocked.Increment(ref next))
                    {
                        worker ??= Worker.Start(verb, extra);
                        if (!worker.Level(queue[i], onLine ?? Console.WriteLine))
                        {
                            lock (OutputLock)
                            {
                                failed.Add(queue[i]);
                            }
                        }

                        if (worker.HasExited)
                        {
                            worker.Dispose();
                            worker = null;
                        }
                    }
                }
                finally
                {
                    worker?.Dispose();
                }
            });
            threads[t].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        failed.Sort();
        return failed;
    }

    /// <summary>
    /// The worker's side: reads level numbers from standard input, one a line, runs the command on each
    /// through <paramref name="invoke"/> and ends its output with a line that carries the exit code.
    /// </summary>
    public static int Serve(IReadOnlyList<string> command, Func<string[], int> invoke)
    {
        if (command.Count == 0)
        {
            Console.Error.WriteLine("error: a worker needs the command it runs on each level.");
            return 2;
        }

        while (Console.In.ReadLine() is { } level)
        {
            int code;
            try
            {
                code = invoke([command[0], level, .. command.Skip(1)]);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"level {level}: {e}");
                code = 1;
            }

            Console.Out.WriteLine(DoneMarker + code.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }

        return 0;
    }

    private sealed class Worker : IDisposable
    {
        private readonly Process process;

        private Worker(Process process) => this.process = process;

        public bool HasExited => process.HasExited;

        public static Worker Start(string verb, IReadOnlyList<string> extra)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            {
                start.ArgumentList.Add(typeof(Workers).Assembly.Location);
            }

            start.ArgumentList.Add(WorkerVerb);
            start.ArgumentList.Add(verb);
            foreach (var arg in extra)
            {
                start.ArgumentList.Add(arg);
            }

            return new Worker(Process.Start(start) ?? throw new InvalidOperationException("Could not start a lab worker."));
        }

        /// <summary>Runs one level, passing its output on; answers whether it succeeded.</summary>
        public bool Level(int level, Action<string> onLine)
        {
            process.StandardInput.WriteLine(level.ToString(CultureInfo.InvariantCulture));
            process.StandardInput.Flush();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(DoneMarker, StringComparison.Ordinal))
                {
                    return line.AsSpan(DoneMarker.Length) is "0";
                }

                lock (OutputLock)
                {
                    onLine(line);
                }
            }

            // The process died within the level: that level failed, a fresh worker takes the rest.
            process.WaitForExit();
            return false;
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.StandardInput.Close();
                process.WaitForExit();
            }

            process.Dispose();
        }
    }
}
