namespace Vorrel.Platform.Tests.Ads;

/// <summary>Object names of the house-ad layer's buttons, as a player's clicks reach them.</summary>
internal static class HouseAdLayerNames
{
    public const string InterstitialClose = "HouseAdInterstitialClose";
    public const string VideoSkip = "HouseAdVideoSkip";
    public const string VideoClose = "HouseAdVideoClose";
}
