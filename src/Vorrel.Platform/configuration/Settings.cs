namespace Vorrel.Platform.Configuration;

/// <summary>
/// The addresses and identifiers the game needs from outside. Defaults live here; the command line
/// (<c>--store-page-url</c>) and the environment (<c>VORREL_STORE_PAGE_URL</c>) override them.
/// </summary>
public sealed record Settings
{
    public string StorePageUrl { get; init; } = "https://store.vorrel.example/vorrel";

    public string DeveloperPageUrl { get; init; } = "https://store.vorrel.example/developer/vorrel-games";

    public string PrivacyPolicyUrl { get; init; } = "https://vorrel.example/privacy";

    public string SocialPageUrl { get; init; } = "https://social.vorrel.example/vorrel";

    public string PhotoPageUrl { get; init; } = "https://photos.vorrel.example/vorrel";

    public string VideoChannelUrl { get; init; } = "https://video.vorrel.example/vorrel";

    /// <summary>Empty: the health page of the scoreboard server in use.</summary>
    public string ProbeUrl { get; init; } = "";

    /// <summary>Empty: the scoreboard server embedded in the game, on the loopback address.</summary>
    public string DatabaseUrl { get; init; } = "";

    public string AppId { get; init; } = "vorrel-house-app";

    public string BannerId { get; init; } = "vorrel-house-banner";

    public string InterstitialId { get; init; } = "vorrel-house-interstitial";

    public string GameId { get; init; } = "vorrel-house-rewarded";

    /// <summary>Empty: the data folder of the OS conventions.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>Every connectivity probe fails, as on a machine without a network.</summary>
    public bool Offline { get; init; }
}
