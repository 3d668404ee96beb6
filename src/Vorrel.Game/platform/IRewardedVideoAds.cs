namespace Vorrel.Game.Platform;

/// <summary>The network behind the rewarded video. Results arrive on the game's main thread.</summary>
public interface IRewardedVideoAds
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>True when the last load of the placement came back empty and no new one is under way.</summary>
    bool HasLoadFailed(string placementId);

    /// <summary>Plays a ready video; a video that is not ready reports <see cref="AdShowResult.Failed"/> at once.</summary>
    void Show(string placementId, Action<AdShowResult> onResult);
}
