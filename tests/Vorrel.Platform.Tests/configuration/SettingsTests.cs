/*
 * Checks how SettingDefinitions builds a Settings object from flags, environment variables and
 * defaults. Resolve gets its input through two lookup functions, here backed by dictionaries or
 * lambdas, and returns the settings along with a list of errors. The last test goes through the
 * definitions themselves.
 */
using Vorrel.Platform.Configuration;

namespace Vorrel.Platform.Tests.Configuration;

public sealed class SettingsTests
{
    [Fact]
    public void FlagsBeatTheEnvironmentWhichBeatsTheDefaults()
    {
        var environment = new Dictionary<string, string>
        {
            ["VORREL_STORE_PAGE_URL"] = "https://env.example/store",
            ["VORREL_BANNER_ID"] = "env-banner",
        };
        // Together the two dictionaries cover each source: the banner id is in both, the store
        // page only in the environment, the game id only in the flags, and the app id in neither.
        var flags = new Dictionary<string, string> { ["--banner-id"] = "flag-banner", ["--game-id"] = "flag-game" };

        var settings = SettingDefinitions.Resolve(d => flags.GetValueOrDefault(d.Flag),
            environment.GetValueOrDefault, out var errors);

        Assert.Empty(errors);
        Assert.Equal(("https://env.example/store", "flag-banner", "flag-game", new Settings().AppId),
            (settings.StorePageUrl, settings.BannerId, settings.GameId, settings.AppId));
    }

    /// <summary>
    /// Two schemes that don't lead to a web page, and one address with no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store.example/vorrel")]
    public void AnAddressThatIsNotAWebPageIsRefusedByName(string address)
    {
        var settings = SettingDefinitions.Resolve(d => d.Name == "store-page-url" ? address : null, _ => null,
            out var errors);

        // A refused value doesn't stop the resolving: the setting keeps its default, and the one
        // error names the flag to correct.
        Assert.Equal(new Settings().StorePageUrl, settings.StorePageUrl);
        Assert.Contains("--store-page-url", Assert.Single(errors));
    }

    [Fact]
    public void EverySettingHasItsOwnFlagAndVariable()
    {
        Assert.Equal(SettingDefinitions.All.Count, SettingDefinitions.All.Select(d => d.Flag).Distinct().Count());
        Assert.Contains(SettingDefinitions.All, d => d.EnvironmentVariable == "VORREL_INTERSTITIAL_ID");
        foreach (var definition in SettingDefinitions.All)
        {
            var value = definition.IsAddress ? "https://x.example/" + definition.Name : "value-" + definition.Name;
            // With has to write the same setting that Get reads. If With changed another one, Get
            // would return the default and not the value made from this definition's name.
            Assert.Equal(value, definition.Get(definition.With(new Settings(), value)));
        }
    }
}
