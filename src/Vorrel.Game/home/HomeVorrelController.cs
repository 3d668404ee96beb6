/*
 * Builds the catapult home in OnCreate: it decides which offer buttons appear, reads the level
 * totals, fills the labels, restores the sound setting, prepares the gift button and starts the
 * fireworks. Coins live in the preference store, and the label is redrawn from there by ShowCoins
 * after a gift or an invitation reward. The base classes call back through OnCoinsAdded and
 * OnInvitationGoalReached and read the keys, texts and goal given here.
 */
using System.Globalization;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// Home of the catapult level game ("HomeScene1"): creates the level catalogue on the first run, loads the
/// sound setting, shows the catapult totals, and hosts settings, about, rate-us, the invitation and fireworks.
/// </summary>
public sealed partial class HomeVorrelController : InvitingHomeController
{
    public Label? totalCoins;
    public Label? levelsCompleted;
    public Label? starsWon;
    public Label? totalSore;
    public GameObject? settingsPopUp;
    public GameObject? addedGiftCoinsPopUp;
    public GameObject? rateUsPopup;
    public GameObject? rateUsButton;
    public GameObject? audioOn;
    public GameObject? audioOff;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public GameObject? aboutUsPopUp;
    public string? privacyPolicyUrl;
    public string? instagramUrl;
    public string? facebookUrl;
    public Label? brightnessMessage;
    public ParticleSystem? firework1;
    public ParticleSystem? firework2;
    public AudioClip? fireworksSparkleClip;
    public AudioClip? fireworksClip;
    public GameObject? WhatsappButton;

    protected override string ScoreboardGame => "vorrel";

    protected override int GiftDateHome => 1;

    protected override GameObject? GiftConfirmationPopup => addedGiftCoinsPopUp;

    protected override string CounterKey => PreferenceKeys.WhatsappShare;

    /// <summary>
    /// The counter starts at 1 and is raised a second after a share, so the third share press reads
    /// 3 and reaches the goal.
    /// </summary>
    protected override int InvitationGoal => 3;

    protected override string ShareSubject => Services.Get<HomeLinks>().OtherGameTitle;

    protected override string ShareText =>
        "Download this awesome :) Vorrel game with 3 more inbuilt awesome games for FREE on play store. Link \n"
        + Services.Get<GameAddresses>().StorePage;

    public void PlayVorrelButton() => LoadWithClick("BallsScene");

    public void LeftButton() => LoadWithClick("HomeScene5");

    public void RightButton() => LoadWithClick("HomeScene4");

    public void VorrelScoreBoardButton() => ScoreBoardStep();

    public void PrivacyPolicyButton() => LinkStep(privacyPolicyUrl);

    public void InstagramButton() => LinkStep(instagramUrl);

    public void FacebookButton() => LinkStep(facebookUrl);

    public void CloseAddedGiftCoinsPopUp()
    {
        PlayAudio();
        addedGiftCoinsPopUp?.SetActive(false);
    }

    public void OpenBrightnessMessage()
    {
        SetBrightnessMessage();
        Invoke(nameof(CloseBrightnessMessage), 8f);
    }

    public void CloseBrightnessMessage() => SetBrightnessMessage();

    protected override void OnCreate()
    {
        var prefs = Prefs;
        // Shown while no "y" is stored and LevelPrefab is at least 288: 287 is too low, and a
        // missing value counts as 1. Nothing here hides the button, so otherwise it keeps its
        // current state.
        if (prefs.GetString(PreferenceKeys.RateUs, "n") == "n" && prefs.GetInt(PreferenceKeys.LevelPrefab, 1) >= 288)
        {
            rateUsButton?.SetActive(true);
        }

        // A missing counter or 1 means no invitation has been counted; InvitedCount stores 2 after
        // the first, and this branch is then skipped on later visits.
        if (prefs.GetInt(PreferenceKeys.WhatsappShare, 1) <= 1)
        {
            WhatsappButton?.SetActive(true);
        }

        SetBrightnessMessage();
        Invoke(nameof(OpenBrightnessMessage), 3f);
        GameConstantsController.GAME_OVER = false;
        // The array holds completed levels, stars and score, in that order. The fallback is null,
        // not zeros, so the code below can tell a failed read from a player with no progress.
        float[]? totals = LevelsFileRecovery.Read<float[]?>(this, () => new LevelsManager().TotalStars(), null, firstRun: true);
        ShowCoins();
        // Without totals the labels show 0, though the cached values in the store stay untouched.
        SetText(levelsCompleted, "Levels Completed : ", totals?[0] ?? 0f);
        SetText(starsWon, "Stars : ", totals?[1] ?? 0f);
        SetText(totalSore, "Score : ", totals?[2] ?? 0f);
        if (totals is not null)
        {
            // An unreadable file keeps the last totals cached, so the next upload does not clear the board's score.
            prefs.SetFloat(PreferenceKeys.LevelsCompleted, totals[0]);
            prefs.SetFloat(PreferenceKeys.VrlScore, totals[2]);
        }
        // The source and the flag on the next line must both be set before PlayFireworks, or its
        // first sound is lost or ignores the saved setting.
        musicSource = GameObject.GetComponent<AudioSource>();
        GameConstants.IS_AUDIO_ENABLED = prefs.GetString(PreferenceKeys.AudioSetting, "on") == "on";
        PrepareGiftButton();
        PlayFireworks();
    }

    /// <summary>
    /// AddCoins writes the store before calling this, so the label shows the new sum.
    /// </summary>
    protected override void OnCoinsAdded() => ShowCoins();

    protected override void OnInvitationGoalReached()
    {
        // Writes the coins directly instead of through the gift's AddCoins, so OnCoinsAdded does
        // not run and ShowCoins has to be called below. With 150 coins stored, the label then
        // reads 5150.
        Prefs.SetInt(PreferenceKeys.Coins, Prefs.GetInt(PreferenceKeys.Coins, 0) + 5000);
        whatsAppMessagePopup?.SetActive(false);
        WhatsappButton?.SetActive(false);
        congratsPopup?.SetActive(true);
        ShowCoins();
    }

    private void ShowCoins()
    {
        if (totalCoins is not null)
        {
            totalCoins.Text = "Total Coins: " + Prefs.GetInt(PreferenceKeys.Coins, 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetBrightnessMessage()
    {
        if (brightnessMessage is not null)
        {
            brightnessMessage.Text = "";
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every locale, so 12.5 never
    /// appears as 12,5.
    /// </summary>
    private static void SetText(Label? label, string prefix, float value)
    {
        if (label is not null)
        {
            label.Text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
