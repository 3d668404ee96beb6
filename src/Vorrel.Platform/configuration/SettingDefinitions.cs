/*
 * Holds the table that ties each text setting to its flag, environment variable, getter and
 * setter, and resolves the final settings from it. Resolve starts from the defaults in Settings
 * and walks the table, replacing one property per value found. Bad addresses are collected as
 * errors instead of thrown, so the caller must look at the errors as well as the returned
 * settings.
 */
namespace Vorrel.Platform.Configuration;

/// <summary>Every text setting, in the order the help lists them.</summary>
public static class SettingDefinitions
{
    /// <summary>
    /// The flag and variable names are derived from the first argument: "app-id" gives --app-id and
    /// VORREL_APP_ID. The boolean marks values that Resolve checks as web addresses. Each getter
    /// and setter pair must name the same property, since nothing else links a row to it.
    /// </summary>
    public static readonly IReadOnlyList<SettingDefinition> All =
    [
        new("data-dir", "Folder for the levels file and preferences (default: the OS data folder).", false,
            s => s.DataDir, (s, v) => s with { DataDir = v }),
        new("store-page-url", "Store page of the game, opened by the rate-us buttons.", true,
            s => s.StorePageUrl, (s, v) => s with { StorePageUrl = v }),
        new("developer-page-url", "Page with the developer's other games.", true,
            s => s.DeveloperPageUrl, (s, v) => s with { DeveloperPageUrl = v }),
        new("privacy-policy-url", "Privacy policy page.", true,
            s => s.PrivacyPolicyUrl, (s, v) => s with { PrivacyPolicyUrl = v }),
        new("social-page-url", "Social page offered to like.", true,
            s => s.SocialPageUrl, (s, v) => s with { SocialPageUrl = v }),
        new("photo-page-url", "Photo sharing page of the game.", true,
            s => s.PhotoPageUrl, (s, v) => s with { PhotoPageUrl = v }),
        new("video-channel-url", "Video channel offered to subscribe to.", true,
            s => s.VideoChannelUrl, (s, v) => s with { VideoChannelUrl = v }),
        new("probe-url", "Page fetched to check the network (default: the scoreboard server's health page).", true,
            s => s.ProbeUrl, (s, v) => s with { ProbeUrl = v }),
        new("database-url", "Scoreboard database (default: the embedded server on 127.0.0.1).", true,
            s => s.DatabaseUrl, (s, v) => s with { DatabaseUrl = v }),
        new("app-id", "Identifier of the game at the ad network.", false,
            s => s.AppId, (s, v) => s with { AppId = v }),
        new("banner-id", "Ad unit of the banner.", false,
            s => s.BannerId, (s, v) => s with { BannerId = v }),
        new("interstitial-id", "Ad unit of the interstitial.", false,
            s => s.InterstitialId, (s, v) => s with { InterstitialId = v }),
        new("game-id", "Identifier of the game at the rewarded video network.", false,
            s => s.GameId, (s, v) => s with { GameId = v }),
    ];

    /// <summary>
    /// Applies the environment's <c>VORREL_*</c> values, then the given flag values (which win). A web
    /// address that is not an absolute http or https address is refused with a message naming the setting.
    /// </summary>
    public static Settings Resolve(Func<SettingDefinition, string?> flagValue, Func<string, string?> environment,
        out List<string> errors)
    {
        errors = [];
        var settings = new Settings();
        foreach (var definition in All)
        {
            // Only null counts as not given. An empty flag therefore still beats the environment
            // and replaces the default with an empty string.
            var value = flagValue(definition) ?? environment(definition.EnvironmentVariable);
            if (value is null)
            {
                continue;
            }

            // Empty passes for addresses too, because settings such as ProbeUrl use it to select
            // built-in behaviour. A refused flag does not fall back to the environment variable:
            // the default stays and the loop goes on, so one run reports all bad addresses.
            if (definition.IsAddress && value.Length > 0 && !IsWebAddress(value))
            {
                errors.Add($"{definition.Flag} ({definition.EnvironmentVariable}) must be an http or https address, not \"{value}\".");
                continue;
            }

            settings = definition.With(settings, value);
        }

        return settings;
    }

    /// <summary>
    /// The scheme test is needed because other text also parses as absolute: "localhost:8080" is
    /// read with the scheme "localhost" and refused.
    /// </summary>
    private static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
