using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Platform.Ads;

/// <summary>
/// The object tree that shows house ads above every screen. It is kept across screen loads and runs on
/// unscaled time, so a paused game still plays its video.
/// </summary>
internal sealed class HouseAdLayer : Behaviour
{
    public const string RootName = "HouseAds";
    public const string BannerName = "HouseAdBanner";
    public const string InterstitialName = "HouseAdInterstitial";
    public const string InterstitialCloseName = "HouseAdInterstitialClose";
    public const string VideoName = "HouseAdVideo";
    public const string VideoSkipName = "HouseAdVideoSkip";
    public const string VideoCloseName = "HouseAdVideoClose";

    private HouseAdNetwork network = null!;
    private GameObject banner = null!;
    private GameObject interstitial = null!;
    private Button interstitialClose = null!;
    private GameObject video = null!;
    private GameObject videoSkip = null!;
    private GameObject videoClose = null!;
    private float interstitialShownAt;

    internal bool IsDestroyed => GameObject.IsDestroyed;

    public static HouseAdLayer Create(GameRuntime runtime, HouseAdNetwork network)
    {
        var root = runtime.Scene.CreateObject(RootName);
        runtime.KeepAcrossLoads(root);
        var layer = root.AddComponent<HouseAdLayer>();
        layer.network = network;
        layer.Build();
        return layer;
    }

    public void ShowInterstitial()
    {
        interstitialShownAt = Time.UnscaledTime;
        Refresh();
    }

    public void ShowVideo() => Refresh();

    /// <summary>Shows exactly the pieces the network's state asks for.</summary>
    public void Refresh()
    {
        banner.SetActive(network.Banner is { IsVisible: true } && !network.IsVideoPlaying && ShowingInterstitial() is null);
        interstitial.SetActive(ShowingInterstitial() is not null);
        video.SetActive(network.IsVideoPlaying);
        UpdateButtons();
    }

    protected override void OnFrame()
    {
        network.Tick(Time.UnscaledDeltaTime);
        UpdateButtons();
    }

    private void Build()
    {
        banner = GameObject.AddChild(BannerName);
        interstitial = GameObject.AddChild(InterstitialName);
        interstitialClose = interstitial.AddChild(InterstitialCloseName).AddComponent<Button>();
        interstitialClose.SetClick(() => ShowingInterstitial()?.Close());
        video = GameObject.AddChild(VideoName);
        videoSkip = video.AddChild(VideoSkipName);
        videoSkip.AddComponent<Button>().SetClick(() => network.EndVideo(AdShowResult.Skipped));
        videoClose = video.AddChild(VideoCloseName);
        videoClose.AddComponent<Button>().SetClick(() => network.EndVideo(AdShowResult.Finished));
        videoClose.SetActive(false);
        Refresh();
    }

    private void UpdateButtons()
    {
        interstitialClose.Interactable = Time.UnscaledTime - interstitialShownAt >= network.Settings.InterstitialCloseDelay;
        bool videoDone = network.VideoElapsed >= network.Settings.VideoSeconds;
        if (videoSkip.ActiveSelf == videoDone)
        {
            videoSkip.SetActive(!videoDone);
            videoClose.SetActive(videoDone);
        }
    }

    private HouseInterstitial? ShowingInterstitial()
    {
        foreach (var candidate in network.Interstitials)
        {
            if (candidate.IsShowing)
            {
                return candidate;
            }
        }

        return null;
    }
}
