/*
 * Draws the house ad network's banner, interstitial and rewarded video on one canvas and passes
 * the player's clicks back. Create builds every piece once; from then on they are only shown,
 * hidden and refilled. The network owns the state, and Refresh translates it into visibility, so
 * state has to change before Refresh or a Show method is called. In return OnFrame drives the
 * network's Tick, which means loads, retries and video time advance only while this layer receives
 * frames.
 */
using System.Globalization;
using System.Numerics;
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

    /// <summary>
    /// Anchors are fractions of the parent with y running downwards: 0 is the top edge and 1 the
    /// bottom. Pieces anchored to the bottom therefore take negative y offsets, such as -120 for
    /// the progress track.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Ink = Color.FromHex("#1E2430");

    /// <summary>
    /// Indexed by seconds left, 0 to 15, with the closing message at 0. Building the texts once
    /// avoids formatting a string during playback.
    /// </summary>
    private readonly string[] countdownTexts = new string[16];
    private HouseAdNetwork network = null!;
    private GameObject banner = null!;
    private Image bannerCard = null!;
    private Label bannerTitle = null!;
    private Label bannerTagline = null!;
    private GameObject interstitial = null!;
    private Image interstitialCard = null!;
    private Label interstitialTitle = null!;
    private Label interstitialTagline = null!;
    private Button interstitialClose = null!;
    private GameObject video = null!;
    private Label videoTitle = null!;
    private Label videoTagline = null!;
    private Label videoCountdown = null!;
    private UiRect videoProgress = null!;
    private UiRect videoBall = null!;
    private GameObject videoSkip = null!;
    private GameObject videoClose = null!;
    private int bannerCardIndex;
    private float bannerCardSince;
    /// <summary>
    /// Shared by interstitials and videos, so they take cards in turn: with four cards, values 0 to
    /// 3 pick each card once and 4 wraps to the first.
    /// </summary>
    private int adCardIndex;
    private float interstitialShownAt;
    /// <summary>
    /// The second last written to the countdown label; -1 matches no real value and so forces the
    /// next write.
    /// </summary>
    private int shownCountdown = -1;

    /// <summary>
    /// The network checks this before using its layer and creates a new one once this object is
    /// destroyed.
    /// </summary>
    internal bool IsDestroyed => GameObject.IsDestroyed;

    public static HouseAdLayer Create(GameRuntime runtime, HouseAdNetwork network)
    {
        var root = runtime.Scene.CreateObject(RootName);
        runtime.KeepAcrossLoads(root);
        var layer = root.AddComponent<HouseAdLayer>();
        // Has to precede Build, whose closing Refresh already reads the network.
        layer.network = network;
        // The network stores the layer only after Create returns, so nothing in Build may use
        // network.Layer: it would find none and start creating another.
        layer.Build();
        return layer;
    }

    public void ShowInterstitial()
    {
        // Stamped before Refresh, because UpdateButtons measures the close delay from it; an older
        // time could enable Close at once.
        interstitialShownAt = Time.UnscaledTime;
        ShowCard(HouseAdCards.All[adCardIndex++ % HouseAdCards.All.Length], interstitialCard, interstitialTitle, interstitialTagline);
        Refresh();
    }

    public void ShowVideo()
    {
        var card = HouseAdCards.All[adCardIndex++ % HouseAdCards.All.Length];
        videoTitle.Text = card.Title;
        // The video has no coloured card, so the card's colour goes to the title and ShowCard is
        // not used.
        videoTitle.Color = card.Color;
        videoTagline.Text = card.Tagline;
        shownCountdown = -1;
        Refresh();
    }

    /// <summary>Shows exactly the pieces the network's state asks for.</summary>
    public void Refresh()
    {
        bool interstitialShowing = ShowingInterstitial() is not null;
        // The banner gives way to either full-screen ad. Its own IsVisible is left alone, so the
        // first Refresh after the ad ends brings it back.
        banner.SetActive(network.Banner is { IsVisible: true } && !network.IsVideoPlaying && !interstitialShowing);
        interstitial.SetActive(interstitialShowing);
        video.SetActive(network.IsVideoPlaying);
        UpdateButtons();
    }

    protected override void OnFrame()
    {
        // Runs first, so the buttons and the video below use this frame's elapsed time.
        network.Tick(Time.UnscaledDeltaTime);

        // The buttons belong to the interstitial and the video; hidden, they wait for the showing's refresh.
        if (interstitial.ActiveSelf || video.ActiveSelf)
        {
            UpdateButtons();
        }

        // Time spent hidden counts too, since the stamp moves only when the card changes: a banner
        // hidden for longer than the interval switches card on its first frame back.
        if (banner.ActiveSelf && Time.UnscaledTime - bannerCardSince >= network.Settings.BannerCardSeconds)
        {
            bannerCardSince = Time.UnscaledTime;
            bannerCardIndex = (bannerCardIndex + 1) % HouseAdCards.All.Length;
            ShowCard(HouseAdCards.All[bannerCardIndex], bannerCard, bannerTitle, bannerTagline);
        }

        if (network.IsVideoPlaying)
        {
            AnimateVideo();
        }
    }

    private void Build()
    {
        // The high sort order places this canvas above those with a lower one.
        GameObject.AddComponent<Canvas>().SortOrder = 1000;
        GameObject.AddComponent<UiRect>().Stretch();
        for (int i = 0; i < countdownTexts.Length; i++)
        {
            countdownTexts[i] = i == 0 ? "Reward earned!" : "Reward in " + i.ToString(CultureInfo.InvariantCulture);
        }

        BuildBanner();
        BuildInterstitial();
        BuildVideo();
        Refresh();
    }

    private void BuildBanner()
    {
        banner = GameObject.AddChild(BannerName);
        HouseAdUi.Rect(banner, Top, new Vector2(0, BannerStrip.CentreFromTop), BannerStrip.Size);
        bannerCard = HouseAdUi.Panel(banner, HouseAdCards.All[0].Color);
        var ball = banner.AddChild("HouseAdBannerBall");
        HouseAdUi.Rect(ball, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(64, 64));
        ball.AddComponent<Image>().Sprite = HouseAdUi.Ball;
        bannerTitle = HouseAdUi.Text(banner, "HouseAdBannerTitle", "", 28, Color.White, new Vector2(0f, 0.5f), new Vector2(405, -16), new Vector2(590, 40), bold: true);
        bannerTagline = HouseAdUi.Text(banner, "HouseAdBannerText", "", 20, Color.White, new Vector2(0f, 0.5f), new Vector2(405, 16), new Vector2(590, 36));
        bannerTitle.Alignment = TextAlignment.Left;
        bannerTagline.Alignment = TextAlignment.Left;
        HouseAdUi.Text(banner, "HouseAdBannerBadge", "Ad", 20, Color.White.WithAlpha(0.8f), new Vector2(1f, 0f), new Vector2(-24, 16), new Vector2(40, 24), bold: true);
        // The labels were created empty; this gives the first banner its text before any rotation
        // and agrees with bannerCardIndex starting at 0.
        ShowCard(HouseAdCards.All[0], bannerCard, bannerTitle, bannerTagline);
    }

    private void BuildInterstitial()
    {
        interstitial = GameObject.AddChild(InterstitialName);
        interstitial.AddComponent<UiRect>().Stretch();
        HouseAdUi.Panel(interstitial, Color.Black.WithAlpha(0.7f), corner: 0f, shadow: false);
        var card = interstitial.AddChild("HouseAdInterstitialCard");
        HouseAdUi.Rect(card, Middle, Vector2.Zero, new Vector2(860, 500));
        interstitialCard = HouseAdUi.Panel(card, HouseAdCards.All[0].Color, corner: 24f);
        var ball = card.AddChild("HouseAdInterstitialBall");
        HouseAdUi.Rect(ball, Middle, new Vector2(0, -60), new Vector2(180, 180));
        ball.AddComponent<Image>().Sprite = HouseAdUi.Ball;
        interstitialTitle = HouseAdUi.Text(card, "HouseAdInterstitialTitle", "", 48, Color.White, Middle, new Vector2(0, 90), new Vector2(760, 60), bold: true);
        interstitialTagline = HouseAdUi.Text(card, "HouseAdInterstitialText", "", 28, Color.White, Middle, new Vector2(0, 150), new Vector2(760, 50));
        interstitialClose = HouseAdUi.Button(card, InterstitialCloseName, "Close", Ink, new Vector2(1f, 0f), new Vector2(-90, 44), new Vector2(140, 52));
        // Looks up the showing interstitial at click time, because this one button serves all of
        // them; with none showing, the click does nothing.
        interstitialClose.SetClick(() => ShowingInterstitial()?.Close());
        var popup = interstitial.AddComponent<Popup>();
        popup.CloseButton = interstitialClose;
    }

    private void BuildVideo()
    {
        video = GameObject.AddChild(VideoName);
        video.AddComponent<UiRect>().Stretch();
        HouseAdUi.Panel(video, Color.FromHex("#14213D"), corner: 0f, shadow: false);
        videoTitle = HouseAdUi.Text(video, "HouseAdVideoTitle", "", 48, Color.White, Top, new Vector2(0, 90), new Vector2(900, 60), bold: true);
        videoTagline = HouseAdUi.Text(video, "HouseAdVideoText", "", 28, Color.White, Top, new Vector2(0, 150), new Vector2(900, 44));
        HouseAdUi.Text(video, "HouseAdVideoBadge", "Rewarded video", 20, Color.White.WithAlpha(0.7f), new Vector2(0f, 0f), new Vector2(110, 30), new Vector2(200, 30), bold: true);
        var ballObject = video.AddChild("HouseAdVideoBall");
        videoBall = HouseAdUi.Rect(ballObject, Middle, Vector2.Zero, new Vector2(120, 120));
        ballObject.AddComponent<Image>().Sprite = HouseAdUi.Ball;
        var track = video.AddChild("HouseAdVideoTrack");
        HouseAdUi.Rect(track, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(800, 16));
        HouseAdUi.Panel(track, Color.White.WithAlpha(0.25f), corner: 8f, shadow: false);
        var fill = track.AddChild("HouseAdVideoProgress");
        videoProgress = HouseAdUi.Rect(fill, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, 16));
        // Pivoting on the left edge makes the bar grow rightwards from the start of the track when
        // AnimateVideo widens it.
        videoProgress.Pivot = new Vector2(0f, 0.5f);
        HouseAdUi.Panel(fill, Color.FromHex("#FFC83D"), corner: 8f, shadow: false);
        videoCountdown = HouseAdUi.Text(video, "HouseAdVideoCountdown", "", 28, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(600, 40), bold: true);
        // Skip and Close occupy the same spot, and UpdateButtons swaps them at the end of the
        // video. Which one is pressed decides the result the network reports: Skipped or Finished.
        videoSkip = HouseAdUi.Button(video, VideoSkipName, "Skip", Color.White.WithAlpha(0.3f), new Vector2(1f, 1f), new Vector2(-110, -60), new Vector2(160, 56)).GameObject;
        videoSkip.Require<Button>().SetClick(() => network.EndVideo(AdShowResult.Skipped));
        videoClose = HouseAdUi.Button(video, VideoCloseName, "Close", Color.FromHex("#FF8A00"), new Vector2(1f, 1f), new Vector2(-110, -60), new Vector2(160, 56)).GameObject;
        videoClose.Require<Button>().SetClick(() => network.EndVideo(AdShowResult.Finished));
        // UpdateButtons changes the pair only when Skip is out of step. At the start Skip is
        // correctly active, so without this line Close would stay visible on top of it.
        videoClose.SetActive(false);
    }

    private void AnimateVideo()
    {
        float length = network.Settings.VideoSeconds;
        float t = network.VideoElapsed;
        // The width is the played share of the 800-unit track: 4 seconds of a 10-second video give
        // 320. The clamp keeps the bar inside the track.
        videoProgress.SizeDelta = new Vector2(800f * Math.Clamp(t / length, 0f, 1f), 16f);
        float phase = t * 1.6f;
        // The ball swings 380 units to either side. The absolute sine makes it bounce between y 60
        // and y -160, the smaller value being higher on screen.
        videoBall.AnchoredPosition = new Vector2(MathF.Sin(phase * 0.9f) * 380f, 60f - (MathF.Abs(MathF.Sin(phase * 2.2f)) * 220f));
        // Rounding up keeps "Reward in 1" until the very end: at 9.2 of 10 seconds, 0.8 becomes 1.
        // The upper limit protects the array index, so a 20-second video shows 15 until fewer
        // seconds remain.
        int secondsLeft = Math.Clamp((int)MathF.Ceiling(length - t), 0, countdownTexts.Length - 1);
        if (secondsLeft != shownCountdown)
        {
            shownCountdown = secondsLeft;
            videoCountdown.Text = countdownTexts[secondsLeft];
        }
    }

    private static void ShowCard(HouseAdCard card, Image background, Label title, Label tagline)
    {
        background.Color = card.Color;
        title.Text = card.Title;
        tagline.Text = card.Tagline;
    }

    private void UpdateButtons()
    {
        interstitialClose.Interactable = Time.UnscaledTime - interstitialShownAt >= network.Settings.InterstitialCloseDelay;
        // Reached exactly, because the network's Tick caps VideoElapsed at VideoSeconds; with no
        // video playing it is -1.
        bool videoDone = network.VideoElapsed >= network.Settings.VideoSeconds;
        // Skip should be active exactly while the video is not done, so equal values mean the pair
        // is out of date. At the end both are true and Close replaces Skip; on the next video both
        // are false and Skip returns.
        if (videoSkip.ActiveSelf == videoDone)
        {
            videoSkip.SetActive(!videoDone);
            videoClose.SetActive(videoDone);
        }
    }

    /// <summary>
    /// Asks the network afresh on each call, so no copy can go stale; it returns the first showing
    /// interstitial in creation order, or null when none shows.
    /// </summary>
    private HouseInterstitial? ShowingInterstitial()
    {
        // By index: an enumerator through the list's interface would be boxed on every refresh.
        var interstitials = network.Interstitials;
        for (int i = 0; i < interstitials.Count; i++)
        {
            if (interstitials[i].IsShowing)
            {
                return interstitials[i];
            }
        }

        return null;
    }
}
