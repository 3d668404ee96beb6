using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Platform.Ads;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Network;
using Vorrel.Platform.Preferences;
using Vorrel.Platform.Sharing;
using Vorrel.Runtime;
using Vorrel.Scoreboard;

namespace Vorrel.Desktop;

/// <summary>Puts the real services behind the game's platform interfaces for one run.</summary>
internal static class GameComposition
{
    /// <summary>
    /// Opens storage and registers every service; <paramref name="notice"/> is a message for the player, or null,
    /// also shown over the first screen. <paramref name="startingServer"/> is the embedded scoreboard server on
    /// its way up, if any. Dispose the result at exit: it sends what is pending, saves what could not be saved
    /// and stops that server.
    /// </summary>
    public static IDisposable Compose(GameRuntime runtime, Settings settings, DataFolders folders, Task<ScoreboardServer>? startingServer,
        out string? notice)
    {
        var preferences = GameStorage.Open(folders);
        runtime.Services.Set(preferences.Store);
        LevelsManager.ReadAhead();

        var identifiers = new AdIdentifiers(settings.AppId, settings.BannerId, settings.InterstitialId, settings.GameId);
        runtime.Services.Set(identifiers);
        ADManager.APP_ID = identifiers.AppId;
        ADManager.banner_ID = identifiers.BannerId;
        ADManager.interstitial_ID = identifiers.InterstitialId;
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        runtime.Services.Set<IMobileAds>(ads);
        runtime.Services.Set<IRewardedVideoAds>(ads);
        runtime.Services.Set(new GameAddresses(settings.StorePageUrl, settings.DeveloperPageUrl, settings.SocialPageUrl,
            settings.PhotoPageUrl, settings.VideoChannelUrl));
        runtime.Services.Set<IWebBrowser>(new SystemWebBrowser());
        SharingServices.Register(runtime, folders, settings, Environment.GetEnvironmentVariable);
        var scoreboard = ScoreboardConnection.Open(runtime, settings, startingServer, preferences.Store, out string? problem);
        notice = preferences.StartupNotice is { } stored && problem is not null ? stored + " " + problem : preferences.StartupNotice ?? problem;
        if (notice is not null)
        {
            ShowOverFirstScreen(runtime, notice);
        }

        if (preferences.Store is SqlitePreferenceStore store)
        {
            store.SavingFailed += message => ShowNotice(runtime, message);
        }

        return new RunServices(scoreboard, preferences.Store as IDisposable);
    }

    private static void ShowNotice(GameRuntime runtime, string message)
    {
        runtime.Log.Error(message);
        runtime.Services.Find<IToast>()?.Show(message);
    }

    private static void ShowOverFirstScreen(GameRuntime runtime, string message)
    {
        void Show(string screen)
        {
            runtime.ScreenLoaded -= Show;
            runtime.Services.Find<IToast>()?.Show(message);
        }

        runtime.ScreenLoaded += Show;
    }
}
