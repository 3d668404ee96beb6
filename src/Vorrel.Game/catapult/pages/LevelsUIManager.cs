/*
 * Drives a page of level buttons from loading the levels to leaving for another screen. On the
 * first frame the level list is read, and a routine waits until it has entries before it styles
 * the buttons and swaps the loading message for the grid. A levels file that fails to load leaves
 * the list empty and brings up the damaged-levels notice; StartLevelsOver then replaces the file
 * and reloads the page. Button handlers play the click and then load a screen.
 */
using System.Collections;
using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>
/// One level page: styles its level buttons from the levels file (locked, playable, completed with its
/// stars) and leads to the level screen, the neighbouring pages, home and the ball shop.
/// </summary>
public sealed class LevelsUIManager : Behaviour
{
    public const int MaxButtons = 24;

    public Button[] levelButtons = [];
    public Sprite? startSprite;
    public int minLevelValue;
    public GameObject? levelsContainer;
    public GameObject? loadingMessage;
    public GameObject? levelsDamagedPopup;
    public AudioClip? buttonClickClip;

    public List<Levels.Level> levels = [];
    public PrefabsManager? prefabsManager;
    public AudioSource? musicSource;

    public void ButtonClicked(int levelNumber)
    {
        ClickSound.Play(musicSource, buttonClickClip);
        // OnCreate must have run, as it sets prefabsManager. The level is stored before the screen
        // changes, and DifficultLevelsScene reads the level from the preference store to choose
        // its page.
        prefabsManager!.SetLevel(levelNumber);
        Runtime.LoadScreen("MainScene");
    }

    public void PreviousLevel(int levelSceneNo) => OpenPage(levelSceneNo);

    public void NextLevel(int levelSceneNo) => OpenPage(levelSceneNo);

    public void ResetLevels()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        try
        {
            new LevelsManager().ResetLevels();
        }
        catch (LevelsFileWriteException)
        {
            PlayerNotices.Show(this, PlayerNotices.LevelsUnsaved);
        }

        Runtime.LoadScreen(LevelPages.FirstPageScreen);
    }

    /// <summary>"Start the levels over": the damaged file is kept beside the new one, then the page shows the fresh catalogue.</summary>
    public void StartLevelsOver()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        try
        {
            string? kept = LevelsFileRecovery.StartOver();
            PlayerNotices.Show(this, PlayerNotices.LevelsStartedOver + (kept ?? "nothing") + ".");
        }
        catch (LevelsFileWriteException)
        {
            PlayerNotices.Show(this, PlayerNotices.LevelsUnsaved);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            PlayerNotices.Show(this, "The damaged levels file could not be moved aside (" + error.Message + "). Nothing was changed.");
            // Nothing was replaced, so the page stays as it is. After a write failure, by
            // contrast, the notice is shown and the page still reloads.
            return;
        }

        Runtime.LoadScreen(Scene.Name);
    }

    public void HomeSceneButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Runtime.LoadScreen("HomeScene1");
    }

    public void BallsSceneButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Runtime.LoadScreen("BallsScene");
    }

    public void SetUI()
    {
        InitUI(levelButtons);
        loadingMessage?.SetActive(false);
        levelsContainer?.SetActive(true);
    }

    public void InitUI(Button[] buttons)
    {
        // The list must be in ascending order, since a record is taken only when it matches next.
        // With minLevelValue 24, levels 1–24 are passed over and level 25 goes to button 0; if 25
        // were missing, no button would be styled.
        int next = minLevelValue + 1;
        int pos = 0;
        foreach (var level in levels)
        {
            if (level.levelNumber != next)
            {
                continue;
            }

            // The array length ends a short page: 12 buttons from level 49 stop at 60, although
            // the next record still matches.
            if (pos < MaxButtons && pos < buttons.Length)
            {
                LevelButtonStyle.Apply(buttons[pos], level, startSprite, ButtonClicked);
                pos++;
            }

            next++;
        }
    }

    protected override void OnCreate()
    {
        musicSource = GameObject.GetComponent<AudioSource>();
        prefabsManager = new PrefabsManager(Services.Get<IPreferenceStore>());
    }

    protected override void OnFirstFrame()
    {
        LevelsFileRecovery.Prepare(this);
        try
        {
            levels = new LevelsManager().LoadAllLevels();
        }
        catch (LevelsFileException error)
        {
            // The file is left as it is until the player chooses to start the levels over.
            Runtime.Log.Error(error.Message);
            PlayerNotices.ShowLevelsDamaged(this, levelsDamagedPopup);
        }

        StartRoutine(SetUIWhenLoaded());
        ADManager.instance?.HideBannerAd();
    }

    private IEnumerator SetUIWhenLoaded()
    {
        // After a failed load the list is still empty, so SetUI doesn't run and the loading
        // message isn't hidden.
        yield return new WaitUntil(() => levels.Count > 0);
        SetUI();
    }

    private void OpenPage(int levelSceneNo)
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Runtime.LoadScreen(LevelPages.ScreenName(levelSceneNo));
    }
}
