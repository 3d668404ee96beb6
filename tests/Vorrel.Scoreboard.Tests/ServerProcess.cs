using System.Diagnostics;

namespace Vorrel.Scoreboard.Tests;

/// <summary>The server executable in a process of its own, so a test can kill it outright.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private const string ListeningOn = "Scoreboard listening on ";

    private readonly Process process;

    private ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>
    /// Starts the server on a port it picks itself and returns once it says where it listens. A port picked
    /// here and freed for it could be taken by any other listener first, and that one would answer for it.
    /// </summary>
    public static async Task<ServerProcess> StartAsync(string database)
    {
        string server = Path.Combine(AppContext.BaseDirectory, "Vorrel.Scoreboard.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { server, "--urls", "http://127.0.0.1:0", "--writes-per-address", "100000" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["VORREL_DATABASE"] = database;
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
            {
                listening.TrySetException(new InvalidOperationException("The server process ended before it listened"));
            }
            else if (line.Data.IndexOf(ListeningOn, StringComparison.Ordinal) is var at and >= 0)
            {
                listening.TrySetResult(new Uri(line.Data[(at + ListeningOn.Length)..].Trim()));
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerProcess(process, await listening.Task.WaitAsync(TimeSpan.FromSeconds(30)));
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    /// <summary>Ends the process at once, as a crash or kill -9 would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
        return ValueTask.CompletedTask;
    }
}
