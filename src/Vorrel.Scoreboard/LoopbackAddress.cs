using System.Net;

namespace Vorrel.Scoreboard;

/// <summary>The server only ever listens on a loopback interface.</summary>
internal static class LoopbackAddress
{
    public static IPEndPoint Parse(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttp
            || uri.AbsolutePath != "/" || !string.IsNullOrEmpty(uri.Query))
        {
            throw new ArgumentException($"'{url}' is not an address like http://127.0.0.1:8787", nameof(url));
        }

        IPAddress address = uri.IsLoopback && uri.HostNameType == UriHostNameType.Dns
            ? IPAddress.Loopback
            : IPAddress.TryParse(uri.Host.Trim('[', ']'), out IPAddress? parsed) && IPAddress.IsLoopback(parsed)
                ? parsed
                : throw new ArgumentException($"'{url}' is not a loopback address; the server listens on loopback only", nameof(url));
        return new IPEndPoint(address, uri.Port);
    }
}
