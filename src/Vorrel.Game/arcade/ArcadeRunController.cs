using System.Collections;
using Vorrel.Game.Ads;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

/// <summary>
/// The one run frame of the three arcade games, on the player's ball: a fresh or continued run, death,
/// the save-me continuation for coins or a video, game over with banking, the best score and the
/// double-coins offer, and the task levels, coins and multiplier of a run. A mode gives its numbers as
/// <see cref="Rules"/>, its run figures through the abstract members, and its few extra steps as overrides.
/// The run's figures live in the mode's static holder, so a continuation (a reload of the same screen with
/// <see cref="GameConstantsController.GAME_OVER"/> still true) keeps them.
/// </summary>
public abstract partial class ArcadeRunController : Behaviour
{
    public GameObject saveMePopup = null!;
    public Label timeUpValue = null!;
    public Label saveMeCoinsText = null!;
    public Label saveMeCoinsText2 = null!;
    public Label saveMeCoinsValue = null!;
    public GameObject saveMeButtonsPopUp = null!;
    public Button saveMeWithAdButton = null!;
    public GameObject saveMePopupLoadingImage = null!;
    public GameObject saveMePopupCloseSaveMeButton = null!;
    public GameObject notEnoughCoinsPopUp = null!;
    public GameObject gameOverPopUp = null!;
    public GameObject watchAndDoubleButton = null!;
    public Label gameOverCoinsDoubledValue = null!;
    public Label gameOverTotalCoinsValue = null!;
    public GameObject networkNotAvailablePopUp = null!;
    public GameObject adsManagerErrorPopUp = null!;
    public AudioClip? buttonClickClip;
    public AudioClip? cameraFlashClip;

    /// <summary>The run's pause switch, which Escape toggles while the ball is alive.</summary>
    public PauseScript? pauseScript;

    protected bool isDead;
    protected int timer;
    protected bool isNetAvailable;
    protected Rigidbody? rb2d;
    protected AudioSource? musicSource;

    protected ArcadeRunController(ArcadeRunRules rules)
    {
        Rules = rules;
        timer = rules.CountdownStart;
    }

    public ArcadeRunRules Rules { get; }

    /// <summary>The ball has died; input and scoring have stopped.</summary>
    public bool IsDead => isDead;

    /// <summary>The run's coins, not yet banked.</summary>
    protected abstract int RunCoins { get; set; }

    protected abstract int SaveMePrice { get; set; }

    /// <summary>The count the interstitial threshold is compared with (pillars, stands, metres).</summary>
    protected abstract int RunCount { get; }

    /// <summary>The game-over label that shows the run's coins, and twice them after the video.</summary>
    protected abstract Label GameOverCoinsLabel { get; }

    protected IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    protected int StoredCoins
    {
        get => Prefs.GetInt(PreferenceKeys.Coins, 0);
        set => Prefs.SetInt(PreferenceKeys.Coins, value);
    }

    public IEnumerator CheckInternetConnection(Action<bool> action) => ConnectivityProbe.Check(this, action);

    public void PlayAudio() => PlaySound(buttonClickClip);

    protected void PlaySound(AudioClip? clip, float volume = 1f)
    {
        if (GameConstants.IS_AUDIO_ENABLED && clip is not null)
        {
            musicSource?.PlayOneShot(clip, volume);
        }
    }

    protected override void OnCreate()
    {
        // A run left from the pause popup would otherwise start frozen.
        Time.TimeScale = 1f;
        CheckInternet();
    }

    protected override void OnFirstFrame()
    {
        InitGame();
        if (ADManager.instance is { } ads)
        {
            ads.IS_VIDEO_WATCHED = false;
            ads.ERROR_LOADING_AD = false;
            ads.HideBannerAd();
        }

        OnRunStarted();
    }

    protected override void OnFrame()
    {
        if (isDead && !WatchesVideoEachPhysicsStep)
        {
            WatchVideoFlags();
        }

        if (!isDead && pauseScript is not null && Input.GetKeyDown(Key.Escape))
        {
            pauseScript.PauseGame();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (isDead && WatchesVideoEachPhysicsStep)
        {
            WatchVideoFlags();
        }
    }

    public void InitGame()
    {
        bool continued = GameConstantsController.GAME_OVER;
        GameConstantsController.GAME_OVER = false;
        if (continued)
        {
            ResetContinuedRun();
        }
        else
        {
            GameConstantsController.NO_OF_ADS = 1;
            ResetRunFigures();
            SaveMePrice = Rules.FreshSaveMePrice;
        }

        level = Prefs.GetInt(Rules.LevelKey, 1);
        target = _Level(level);
        ReserveLateTexts();
        ShowTaskAtLoad(freshRun: !continued);
        gameOverCoinsDoubledValue.Text = string.Empty;
        rb2d = GameObject.GetComponent<Rigidbody>();
        musicSource = GameObject.GetComponent<AudioSource>();
        if (!GameConstants.IS_AUDIO_ENABLED)
        {
            musicSource?.Stop();
        }

        ShowRunCounters();
        OnInitGame();
    }

    /// <summary>
    /// Gives the labels first written mid-run (the task and save-me popups, the multiplier) or at the run's end
    /// (the game-over popup) their room at load instead; a mode adds its own game-over labels.
    /// </summary>
    protected virtual void ReserveLateTexts() => ReserveRoom(bonusCoinsText, levelCompletedText, timeUpValue, saveMeCoinsText,
        saveMeCoinsText2, saveMeCoinsValue, scoreMultiplierTimer, gameOverTotalCoinsValue);

    protected static void ReserveRoom(params ReadOnlySpan<Label?> labels)
    {
        const int room = 32;
        foreach (var label in labels)
        {
            label?.ReserveText(room);
        }
    }

    public void CheckInternet() => StartRoutine(CheckInternetConnection(isConnected => isNetAvailable = isConnected));

    /// <summary>Sets the holder's run figures to their fresh values; the save-me price is set by the frame.</summary>
    protected abstract void ResetRunFigures();

    protected virtual void ResetContinuedRun()
    {
    }

    /// <summary>Shows the run's counters on the HUD at screen load.</summary>
    protected abstract void ShowRunCounters();

    /// <summary>The last step of <see cref="InitGame"/>.</summary>
    protected virtual void OnInitGame()
    {
    }

    /// <summary>After the first run's set-up and the cleared video flags.</summary>
    protected virtual void OnRunStarted()
    {
    }

    /// <summary>Bouncing Ball watches the video flags in the physics step, the others every frame.</summary>
    protected virtual bool WatchesVideoEachPhysicsStep => false;
}
