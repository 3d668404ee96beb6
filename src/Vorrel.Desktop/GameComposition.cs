using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Platform.Ads;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Network;
using Vorrel.Platform.Sharing;
using Vorrel.Runtime;

namespace Vorrel.Desktop;

/// <summary>Puts the real services behind the game's platform interfaces for one run.</summary>
internal static class GameComposition
{
    /// <summary>Opens storage and registers every service; returns a notice for the player, or null.</summary>
    public static string? Compose(GameRuntime runtime, Settings settings, DataFolders folders)
    {
        var preferences = GameStorage.Open(folders);
        runtime.Services.Set(preferences.Store);

        var identifiers = new AdIdentifiers(settings.AppId, settings.BannerId, settings.InterstitialId, settings.GameId);
        runtime.Services.Set(identifiers);
        ADManager.APP_ID = identifiers.AppId;
        ADManager.banner_ID = identifiers.BannerId;
        ADManager.interstitial_ID = identifiers.InterstitialId;
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        runtime.Services.Set<IMobileAds>(ads);
        runtime.Services.Set<IRewardedVideoAds>(ads);
        runtime.Services.Set(new GameAddresses(settings.StorePageUrl, settings.DeveloperPageUrl, settings.SocialPageUrl, settings.PhotoPageUrl, settings.VideoChannelUrl));
        runtime.Services.Set<IWebBrowser>(new SystemWebBrowser());
        runtime.Services.Set<IConnectivityProbe>(Probe(settings));
        SharingServices.Register(runtime, folders, settings, Environment.GetEnvironmentVariable);
        return preferences.StartupNotice;
    }

    // Until a probe page is configured there is nothing to ask, so every online action reports no network.
    private static HttpConnectivityProbe Probe(Settings settings) =>
        Uri.TryCreate(settings.ProbeUrl, UriKind.Absolute, out var page)
            ? new HttpConnectivityProbe(HttpConnectivityProbe.CreateClient(HttpConnectivityProbe.DefaultTimeout), page, settings.Offline)
            : new HttpConnectivityProbe(HttpConnectivityProbe.CreateClient(HttpConnectivityProbe.DefaultTimeout), new Uri("http://127.0.0.1/"), offline: true);
}
