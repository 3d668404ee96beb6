namespace Vorrel.Platform.Ads;

/// <summary>How the house-ad network behaves: how long loads take, how often they fill, how long a video runs.</summary>
public sealed record HouseAdSettings
{
    public float LoadSeconds { get; init; } = 0.6f;

    /// <summary>Share of loads that succeed, 0..1.</summary>
    public float FillRate { get; init; } = 1f;

    public float VideoSeconds { get; init; } = 5f;

    /// <summary>The interstitial's close button becomes active after this long.</summary>
    public float InterstitialCloseDelay { get; init; } = 2f;

    public float BannerCardSeconds { get; init; } = 6f;
}
