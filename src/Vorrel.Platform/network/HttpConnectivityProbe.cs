using Vorrel.Game.Platform;

namespace Vorrel.Platform.Network;

/// <summary>
/// A plain GET of the probe page with a timeout, so an online button never hangs on a dead network.
/// Offline, every probe fails at once.
/// </summary>
public sealed class HttpConnectivityProbe(HttpClient http, Uri address, bool offline) : IConnectivityProbe
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public async Task<string?> RequestAsync()
    {
        if (offline)
        {
            return "offline";
        }

        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
        }
        catch (HttpRequestException error)
        {
            return error.Message;
        }
        catch (TaskCanceledException)
        {
            return "timed out";
        }
    }

    /// <summary>An HTTP client whose requests give up after <paramref name="timeout"/>.</summary>
    public static HttpClient CreateClient(TimeSpan timeout) => new() { Timeout = timeout };
}
