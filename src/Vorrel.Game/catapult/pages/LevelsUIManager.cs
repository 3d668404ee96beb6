using System.Collections;
using System.Globalization;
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

    public static readonly Color CompletedTint = new(189, 64, 255, 255);
    public static readonly Color PlayableTint = new(255, 0, 0, 255);
    public static readonly Color LockedTint = new(225, 97, 0, 255);
    public static readonly Color LockedNumberTint = new(255, 87, 0, 255);

    public Button[] levelButtons = [];
    public Sprite? startSprite;
    public int minLevelValue;
    public GameObject? levelsContainer;
    public GameObject? loadingMessage;
    public AudioClip? buttonClickClip;

    public List<Levels.Level> levels = [];
    public PrefabsManager? prefabsManager;
    public AudioSource? musicSource;

    public void ButtonClicked(int levelNumber)
    {
        ClickSound.Play(musicSource, buttonClickClip);
        prefabsManager!.SetLevel(levelNumber);
        Runtime.LoadScreen("MainScene");
    }

    public void PreviousLevel(int levelSceneNo) => OpenPage(levelSceneNo);

    public void NextLevel(int levelSceneNo) => OpenPage(levelSceneNo);

    public void ResetLevels()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        new LevelsManager().ResetLevels();
        Runtime.LoadScreen(LevelPages.FirstPageScreen);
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
        int next = minLevelValue + 1;
        int pos = 0;
        foreach (var level in levels)
        {
            if (level.levelNumber != next)
            {
                continue;
            }

            if (pos < MaxButtons && pos < buttons.Length)
            {
                Style(buttons[pos], level);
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
        try
        {
            levels = new LevelsManager().LoadAllLevels();
        }
        catch (LevelsFileException error)
        {
            // The page keeps its loading message, as for a missing file; the file is not touched.
            Runtime.Log.Error("The levels file cannot be read: " + error.Message);
        }

        StartRoutine(SetUIWhenLoaded());
        ADManager.instance?.HideBannerAd();
    }

    private IEnumerator SetUIWhenLoaded()
    {
        yield return new WaitUntil(() => levels.Count > 0);
        SetUI();
    }

    private void OpenPage(int levelSceneNo)
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Runtime.LoadScreen(LevelPages.ScreenName(levelSceneNo));
    }

    private void Style(Button button, Levels.Level level)
    {
        var image = button.GameObject.GetComponent<Image>();
        var number = button.GameObject.GetChild(3).GetComponentInChildren<Label>();
        string text = level.levelNumber.ToString(CultureInfo.InvariantCulture);
        if (level.isLevelButtonEnabled != GameConstants.LEVEL_BUTTON_ENABLED_YES)
        {
            SetColor(image, LockedTint);
            SetNumber(number, text, LockedNumberTint);
            button.GameObject.GetComponent<LevelTile>()?.Show(LevelTileState.Locked);
            return;
        }

        int levelNumber = level.levelNumber;
        button.AddClick(() => ButtonClicked(levelNumber));
        if (level.isLevelCompleted == GameConstants.LEVEL_COMPLETED_YES)
        {
            SetColor(image, CompletedTint);
            SetNumber(number, text, Color.White);
            for (int star = 0; star < level.numbersOfStars && star < 3; star++)
            {
                if (button.GameObject.GetChild(star).GetComponent<Image>() is { } starImage)
                {
                    starImage.Sprite = startSprite;
                }
            }

            button.GameObject.GetComponent<LevelTile>()?.Show(LevelTileState.Completed);
        }
        else
        {
            SetColor(image, PlayableTint);
            SetNumber(number, text, PlayableTint);
            button.GameObject.GetComponent<LevelTile>()?.Show(LevelTileState.Playable);
        }
    }

    private static void SetColor(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    private static void SetNumber(Label? number, string text, Color color)
    {
        if (number is not null)
        {
            number.Text = text;
            number.Color = color;
        }
    }
}
