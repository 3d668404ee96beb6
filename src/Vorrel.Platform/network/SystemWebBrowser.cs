using System.Diagnostics;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Network;

/// <summary>
/// Hands an address to the system's URL opener. Only absolute http and https addresses pass, so a
/// mistyped setting can never make the opener run a file or another scheme's handler.
/// </summary>
public sealed class SystemWebBrowser : IWebBrowser
{
    public bool Open(string address)
    {
        var uri = CheckedAddress(address);
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
        try
        {
            using var opener = Process.Start(start);
            return opener is not null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The address as an absolute http(s) URI, or a clear error naming it.</summary>
    public static Uri CheckedAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return uri;
        }

        throw new ArgumentException($"Only http and https addresses can be opened, not '{address}'.", nameof(address));
    }
}
