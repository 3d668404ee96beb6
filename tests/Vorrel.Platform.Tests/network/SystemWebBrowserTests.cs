/*
 * Checks that only absolute http and https addresses get through to the system's browser opener,
 * and that they pass unchanged.
 */
using Vorrel.Platform.Network;

namespace Vorrel.Platform.Tests.Network;

public sealed class SystemWebBrowserTests
{
    [Theory]
    [InlineData("https://store.vorrel.example/vorrel")]
    [InlineData("http://127.0.0.1:8080/page")]
    public void Web_addresses_pass(string address) => Assert.Equal(address, SystemWebBrowser.CheckedAddress(address).OriginalString);

    /// <summary>
    /// File paths, other schemes and addresses without a scheme must throw before a program starts,
    /// with a message that mentions http.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("store.vorrel.example")]
    [InlineData("")]
    public void Anything_else_is_refused_before_the_opener_runs(string address)
    {
        var error = Assert.Throws<ArgumentException>(() => new SystemWebBrowser().Open(address));
        Assert.Contains("http", error.Message, StringComparison.Ordinal);
    }
}
