/*
 * Shows stored progress for the three difficulties and turns a difficulty button into a level
 * page. At creation nine figures are read into one array; on the first frame each difficulty's
 * labels take their three figures from it, and the medium and hard buttons are opened. The button
 * handlers meet in one method, which compares the stored level's page with the chosen difficulty
 * before it loads a screen.
 */
using System.Globalization;
using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>
/// The difficulty screen: progress per difficulty (levels completed, stars, score) and one button per
/// difficulty that opens the page of the current level, or the difficulty's first page.
/// </summary>
public sealed class DifficultLevelsScene : Behaviour
{
    public Button? mediumLevelButton;
    public Button? hardLevelButton;
    public GameObject? mediumLevelMask;
    public GameObject? hardLevelMask;
    public Label? levels1;
    public Label? stars1;
    public Label? score1;
    public Label? levels2;
    public Label? stars2;
    public Label? score2;
    public Label? levels3;
    public Label? stars3;
    public Label? score3;
    public AudioClip? buttonClickClip;

    public LevelsManager levelsManager = new();
    /// <summary>
    /// Three figures per difficulty in the order levels, stars, score: easy at 0–2, medium at 3–5,
    /// hard at 6–8. Fill relies on this layout and length.
    /// </summary>
    public float[] dataTill252 = new float[9];
    public AudioSource? musicSource;

    public void EasyLevelsButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        AllLevelsButton("easy");
    }

    public void MediumLevelsButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        AllLevelsButton("medium");
    }

    public void HardLevelsButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        AllLevelsButton("hard");
    }

    public void AllLevelsButton(string levelType)
    {
        Difficulty? chosen = levelType switch
        {
            "easy" => Difficulty.Easy,
            "medium" => Difficulty.Medium,
            "hard" => Difficulty.Hard,
            _ => null,
        };
        // A name outside the three leaves chosen null, and the call ends without changing screen.
        if (chosen is not { } difficulty)
        {
            return;
        }

        int level = new PrefabsManager(Services.Get<IPreferenceStore>()).GetLevel();
        int page = LevelPages.PageOf(level);
        // PageOf gives 0 for a level outside 1–252 and DifficultyOf throws on 0, so the zero test
        // must come first. With level 70 stored (page 4, medium), the medium button keeps page 4
        // while the hard button falls back to page 9.
        if (page == 0 || LevelPages.DifficultyOf(page) != difficulty)
        {
            page = LevelPages.FirstPageOf(difficulty);
        }

        Runtime.LoadScreen(LevelPages.ScreenName(page));
    }

    protected override void OnCreate()
    {
        dataTill252 = LevelsFileRecovery.Read(this, levelsManager.TotalStarsTill252, new float[9]);
        musicSource = GameObject.GetComponent<AudioSource>();
        if (!GameConstants.IS_AUDIO_ENABLED)
        {
            musicSource?.Stop();
        }
    }

    protected override void OnFirstFrame()
    {
        ADManager.instance?.HideBannerAd();
        Fill(levels1, stars1, score1, 0);
        Fill(levels2, stars2, score2, 3);
        Fill(levels3, stars3, score3, 6);
        Open(mediumLevelButton, mediumLevelMask);
        Open(hardLevelButton, hardLevelMask);
    }

    private void Fill(Label? levels, Label? stars, Label? score, int offset)
    {
        SetText(levels, Number(dataTill252[offset]));
        SetText(stars, "Stars " + Number(dataTill252[offset + 1]));
        SetText(score, Number(dataTill252[offset + 2]));
    }

    private static void Open(Button? button, GameObject? mask)
    {
        if (button is not null)
        {
            button.Interactable = true;
        }

        mask?.SetActive(false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// The invariant culture keeps the figures the same in any device locale; a whole number such
    /// as 12 prints without decimals.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
