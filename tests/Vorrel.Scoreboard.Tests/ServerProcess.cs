using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vorrel.Scoreboard.Tests;

/// <summary>The server executable in a process of its own, so a test can kill it outright.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServerProcess> StartAsync(string database)
    {
        int port = FreePort();
        string server = Path.Combine(AppContext.BaseDirectory, "Vorrel.Scoreboard.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { server, "--urls", $"http://127.0.0.1:{port}", "--writes-per-address", "100000" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["VORREL_DATABASE"] = database;
        var running = new ServerProcess(Process.Start(start)!, new Uri($"http://127.0.0.1:{port}/"));
        running.process.OutputDataReceived += (_, _) => { };
        running.process.ErrorDataReceived += (_, _) => { };
        running.process.BeginOutputReadLine();
        running.process.BeginErrorReadLine();
        using var client = new HttpClient { BaseAddress = running.Address, Timeout = TimeSpan.FromSeconds(2) };
        for (int i = 0; i < 150 && !running.process.HasExited; i++)
        {
            try
            {
                if ((await client.GetAsync("/health")).StatusCode == HttpStatusCode.OK)
                {
                    return running;
                }
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }

            await Task.Delay(100);
        }

        await running.DisposeAsync();
        throw new InvalidOperationException("The server process did not come up");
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

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
