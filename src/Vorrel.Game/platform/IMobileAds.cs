namespace Vorrel.Game.Platform;

/// <summary>The service behind the banner and the interstitial.</summary>
public interface IMobileAds
{
    void Initialize(string appId);

    /// <summary>A standard-size banner at the top of the screen, hidden until shown.</summary>
    IBannerAd CreateBanner(string adUnitId);

    IInterstitialAd CreateInterstitial(string adUnitId);
}
