using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Platform.Ads;

/// <summary>
/// The desktop's ad network: banner, interstitial and rewarded video advertising the game's own games,
/// drawn by the game on a layer above every screen. Loads take time and can come back empty, so the
/// game's "nothing loaded" and "not ready" paths are real.
/// </summary>
public sealed class HouseAdNetwork : IMobileAds, IRewardedVideoAds
{
    private const float RetrySeconds = 3f;
    private readonly GameRuntime runtime;
    private readonly RandomSource fill;
    private readonly List<HouseInterstitial> interstitials = [];
    private readonly AdLoad video = new();
    private Action<AdShowResult>? videoResult;
    private float retryIn = -1f;
    private HouseAdLayer? layer;

    public HouseAdNetwork(GameRuntime runtime, HouseAdSettings settings)
    {
        this.runtime = runtime;
        Settings = settings;
        // Its own random source, so ad fill never shifts the game's random draws.
        fill = new RandomSource(runtime.Random.Seed ^ 0x5EED);
    }

    public HouseAdSettings Settings { get; set; }

    /// <summary>Seconds the current video has played, or -1 when none plays.</summary>
    public float VideoElapsed { get; private set; } = -1f;

    public bool IsVideoPlaying => VideoElapsed >= 0f;

    internal HouseAdLayer Layer => layer is { IsDestroyed: false } live ? live : layer = HouseAdLayer.Create(runtime, this);

    internal IReadOnlyList<HouseInterstitial> Interstitials => interstitials;

    internal HouseBanner? Banner { get; private set; }

    public void Initialize(string appId) => _ = Layer;

    public IBannerAd CreateBanner(string adUnitId)
    {
        Banner = new HouseBanner(this);
        return Banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var interstitial = new HouseInterstitial(this);
        interstitials.Add(interstitial);
        return interstitial;
    }

    public void Initialize(string gameId, bool testMode)
    {
        _ = Layer;
        video.Begin(Settings.LoadSeconds);
    }

    public bool IsReady(string placementId) => video.IsLoaded && !IsVideoPlaying;

    public bool HasLoadFailed(string placementId) => !video.IsLoaded && !video.IsLoading && video.LastLoadFailed;

    public void Show(string placementId, Action<AdShowResult> onResult)
    {
        if (!IsReady(placementId))
        {
            onResult(AdShowResult.Failed);
            return;
        }

        video.Consume();
        videoResult = onResult;
        VideoElapsed = 0f;
        Layer.ShowVideo();
    }

    internal bool Fills() => fill.Range(0f, 1f) < Settings.FillRate || Settings.FillRate >= 1f;

    /// <summary>Advances loads, retries and the video countdown by unscaled time.</summary>
    internal void Tick(float delta)
    {
        bool anyDestroyed = false;
        foreach (var interstitial in interstitials)
        {
            interstitial.Tick(delta);
            anyDestroyed |= interstitial.IsDestroyed;
        }

        if (video.Tick(delta, this) && !video.IsLoaded)
        {
            retryIn = RetrySeconds;
        }

        if (retryIn >= 0f && (retryIn -= delta) < 0f)
        {
            video.Begin(Settings.LoadSeconds);
        }

        if (IsVideoPlaying)
        {
            VideoElapsed = MathF.Min(VideoElapsed + delta, Settings.VideoSeconds);
        }

        if (anyDestroyed)
        {
            interstitials.RemoveAll(static i => i.IsDestroyed);
        }
    }

    /// <summary>The player skipped (before the end) or closed (at the end) the video.</summary>
    internal void EndVideo(AdShowResult result)
    {
        if (!IsVideoPlaying)
        {
            return;
        }

        VideoElapsed = -1f;
        var report = videoResult;
        videoResult = null;
        video.Begin(Settings.LoadSeconds);
        Layer.Refresh();
        report?.Invoke(result);
    }
}
