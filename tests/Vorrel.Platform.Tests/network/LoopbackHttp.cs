/*
 * Gives the network tests a local server whose reply time they choose. The constructor starts
 * listening and launches the accept loop, which hands each connection to its own answering task.
 * These tasks are not awaited; they share one cancellation source, and Dispose cancels it to end
 * them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorrel.Platform.Tests.Network;

/// <summary>A tiny HTTP peer on 127.0.0.1 that answers 200 after a delay, or never.</summary>
internal sealed class LoopbackHttp : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Address can be read only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public LoopbackHttp(TimeSpan? answerAfter)
    {
        listener.Start();
        _ = Serve(answerAfter);
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/health");

    /// <summary>An address on which nothing listens.</summary>
    public static Uri ClosedPort()
    {
        // Binding and releasing a port yields a number that was free a moment ago, so a connection
        // to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/health");
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task Serve(TimeSpan? answerAfter)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a delayed or endless answer does not keep the next client from
                // being accepted.
                _ = Answer(client, answerAfter);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private async Task Answer(TcpClient client, TimeSpan? answerAfter)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                // The request itself does not matter; one read is enough to know it arrived.
                _ = await stream.ReadAsync(new byte[4096], stop.Token);
                // A null delay waits until Dispose cancels the token, which is how the silent
                // server is made.
                await Task.Delay(answerAfter ?? Timeout.InfiniteTimeSpan, stop.Token);
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"), stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }
}
