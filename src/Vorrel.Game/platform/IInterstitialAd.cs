namespace Vorrel.Game.Platform;

public interface IInterstitialAd
{
    bool IsLoaded { get; }

    /// <summary>Raised when a load fails; the ad stays unloaded.</summary>
    event Action? FailedToLoad;

    /// <summary>Raised when the player closes a shown interstitial.</summary>
    event Action? Closed;

    void Load();

    void Show();

    void Destroy();
}
