/*
 * Sets a level up and holds the state that the other parts of the class share. OnCreate resets the
 * global counters, then InitGame reads the chosen ball and level, loads the record and starts the
 * routine that builds the level from it. OnFirstFrame then places the first ball, and OnFrame
 * watches the counters until isGameOver is set. When the record cannot be read, level stays null
 * and the build and ball steps do nothing.
 */
using System.Collections;
using System.Globalization;
using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Level;

/// <summary>
/// Drives one catapult level on "MainScene": builds it from its record, hands out the balls, watches the
/// global counters for success or failure, scores and stores the result, and runs the follow-up buttons.
/// </summary>
public sealed partial class LevelLoader : Behaviour
{
    /// <summary>
    /// The level number is appended, so level 7 loads the template ending in "Level7".
    /// </summary>
    public const string LevelTemplatePath = "Vorrel/Levels/Set1/Level";
    public const string BallTemplatePath = "Vorrel/CatapultBall/";

    public Label levelNumberText = null!;
    public Label levelNumberFailedPanel = null!;
    public Label levelNumberSuccessPanel = null!;
    public Label coinsValueSuccessPanel = null!;
    public Label scoreValueSuccessPanel = null!;
    public Label newRecordSuccessPanel = null!;
    public Label levelNumberTextPausedPopUp = null!;
    public Label mainBallText = null!;
    public Label arrowAngle = null!;
    public Label oldScoreValue = null!;
    public Label totalCoinsValue = null!;
    public Label score = null!;
    public Label randomNumberText = null!;
    public GameObject levelFailedPanel = null!;
    public GameObject levelSuccessPanel = null!;
    public GameObject rateUsPopup = null!;
    public GameObject networkNotAvailablePopUp = null!;
    public GameObject adsManagerErrorPopUp = null!;
    public GameObject? levelsDamagedPopup;
    public GameObject SkipLevelWithCoinsPopup = null!;
    public GameObject NotEnoughCoinsPopUp = null!;
    public Button watchAndMultiplyCoinsUIButton = null!;
    public GameObject skipLevelUIButton = null!;
    public Camera orthographicCamera = null!;
    public Image mainBallImage = null!;
    public Sprite? ballImage1;
    public Sprite? ballImage2;
    public Sprite? ballImage3;
    public Sprite? ballImage4;
    public Sprite? ballImage5;
    public Sprite? ballImage6;
    public Sprite? ballImage7;
    public Sprite? ballImage8;
    public Image star1 = null!;
    public Image star2 = null!;
    public Image star3 = null!;
    public Sprite? starImage;
    public ObjectTemplate leftBoundry = null!;
    public ObjectTemplate upperBoundry = null!;
    public ObjectTemplate rightBoundry = null!;
    public ObjectTemplate bottomBoundry = null!;
    public GameObject backgroundGO = null!;
    public ParticleSystem fireworks = null!;
    public AudioClip? levelPassedClip;
    public AudioClip? buttonClickClip;
    public AudioClip? fireworksClip;
    public AudioClip? rocketSwiranClip;

    private int levelNumber;
    /// <summary>
    /// Null when the levels file could not be read; code that builds the level or places balls
    /// checks it first.
    /// </summary>
    private Levels.Level? level;
    /// <summary>
    /// Balls still in reserve, not counting the one in play; NO_OF_BALLS is the separate counter
    /// that the failure rule reads.
    /// </summary>
    private int noOfBalls;
    private string selectedBall = "ball2";
    private PrefabsManager prefabsManager = null!;
    private LevelsManager levelsManager = null!;
    private AudioSource? musicSource;
    /// <summary>
    /// The score stored before this play; StoreResult and the "New Record" text compare the new
    /// score with it.
    /// </summary>
    private float oldScore;
    /// <summary>
    /// Set once an ending is scheduled, so that OnFrame schedules no second one and hands out no
    /// more balls.
    /// </summary>
    private bool isGameOver;
    private int stars_i_won;
    /// <summary>
    /// This play's reward before any video multiplier.
    /// </summary>
    private int coins;
    /// <summary>
    /// Whether the result is held; without it LevelPassed skips the celebration and so the success
    /// panel.
    /// </summary>
    private bool shouldUpdate;
    /// <summary>
    /// True from queueing a result until its outcome has been taken, so the player is told once.
    /// </summary>
    private bool resultOnItsWay;

    private IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    public IEnumerator CheckInternetConnection(Action<bool> action) => ConnectivityProbe.Check(this, action);

    protected override void OnCreate()
    {
        // These values are static and outlast the screen: a leftover true here would make
        // LevelPassed return before scoring. NO_OF_RESTARTS is left alone because it counts across
        // reloads.
        GameConstants.IS_LEVEL_COMPLETED = false;
        GameConstants.ARROW_ANGLE = 0;
        GameConstants.RANDOM_NUMBER = 0;
        GameConstants.SCORE = 0;
        GameConstants.BALLS_USED = 0;
        GameConstants.IS_BOMB_BALL_LAUNCHED = false;
        Time.TimeScale = 1f;
        levelFailedPanel.SetActive(false);
        levelSuccessPanel.SetActive(false);

        // Runs after the resets because it writes the score and multiplier labels from those
        // values.
        InitGame();

        musicSource = GameObject.GetComponent<AudioSource>();
        if (!GameConstants.IS_AUDIO_ENABLED)
        {
            musicSource?.Stop();
        }

        // The skip button first appears after the fourth restart in a row.
        if (GameConstants.NO_OF_RESTARTS > 3)
        {
            skipLevelUIButton.SetActive(true);
        }
    }

    private void InitGame()
    {
        prefabsManager = new PrefabsManager(Prefs);
        levelsManager = new LevelsManager();
        selectedBall = prefabsManager.GetBall();
        levelNumber = prefabsManager.GetLevel();
        levelNumberText.Text = Text(levelNumber);
        // Loaded before the routine starts, since each of its tries looks at this field.
        level = LoadRecord();
        totalCoinsValue.Text = Text(Prefs.GetInt(PreferenceKeys.Coins, 0));
        StartRoutine(LoadCurrentLevel());
        SetImageForButton();
        levelNumberTextPausedPopUp.Text = "#" + Text(levelNumber);
        PrepareLevelEnd();
    }

    /// <summary>The level's record; a damaged levels file leaves the level unbuilt behind a popup that leads to the level pages.</summary>
    private Levels.Level? LoadRecord()
    {
        LevelsFileRecovery.Prepare(this);
        try
        {
            return levelsManager.LoadCurrentLevel(levelNumber);
        }
        catch (LevelsFileException error)
        {
            Runtime.Log.Error(error.Message);
            PlayerNotices.ShowLevelsDamaged(this, levelsDamagedPopup);
            return null;
        }
    }

    private IEnumerator LoadCurrentLevel()
    {
        // A loaded record builds the level on the first try; with a null one this asks again each
        // frame and builds nothing.
        while (!IsCurrentLevelLoaded())
        {
            yield return null;
        }
    }

    /// <summary>False while the record is missing; otherwise builds the level and answers true.</summary>
    public bool IsCurrentLevelLoaded()
    {
        if (level is null)
        {
            return false;
        }

        oldScore = level.score;
        // A stored score of 0 counts as no earlier score and leaves the label empty.
        oldScoreValue.Text = oldScore > 0 ? "Score: " + Text(oldScore) : string.Empty;
        ShowScore();
        GameConstants.NO_OF_BALLS = level.balls;
        GameConstants.NO_OF_BOXS = level.boxs;
        // OnFirstFrame takes one off for the ball it places, so a record with 3 balls shows 2 in
        // reserve.
        noOfBalls = GameConstants.NO_OF_BALLS;
        orthographicCamera.OrthographicSize = level.cameraSize;

        var template = Runtime.Templates.Load(LevelTemplatePath + Text(levelNumber));
        // A missing template is only logged; the borders and floor below are still placed.
        if (template is null)
        {
            Runtime.Log.Error($"No level template '{LevelTemplatePath}{Text(levelNumber)}'; the level has no pieces.");
        }
        else
        {
            Scene.Spawn(template, System.Numerics.Vector2.Zero);
        }

        // Must follow the camera size: the borders are placed from screen corners converted
        // through this camera.
        SetBoundries(level.hideBorder, level.cameraSize);
        return true;
    }

    public void SetImageForButton()
    {
        var row = LevelTables.BallRow(selectedBall);
        // An unknown ball keeps the current picture, scale and multiplier.
        if (row is null)
        {
            return;
        }

        if (row.Value.Multiplier > 0)
        {
            // Trail 8 doubles the multiplier, so ball3 gives 14 instead of 7. Since ball1 has 0,
            // it skips this block and BALL_NUMBER stays as it was. SetStars multiplies the star
            // bonus by this number.
            bool trailDoubles = prefabsManager.GetTrail() == 8;
            GameConstants.BALL_NUMBER = trailDoubles ? row.Value.Multiplier * 2 : row.Value.Multiplier;
        }

        mainBallImage.Sprite = BallImage(row.Value.Image);
        float scale = row.Value.Scale;
        mainBallImage.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
    }

    private Sprite? BallImage(int number) =>
        NumberedFields.Pick(number, ballImage1, ballImage2, ballImage3, ballImage4, ballImage5, ballImage6, ballImage7, ballImage8);

    public void PlayAudio() => PlayClip(buttonClickClip);

    /// <summary>
    /// Silent when audio is off, the clip is unset or the object has no audio source.
    /// </summary>
    private void PlayClip(AudioClip? clip)
    {
        if (GameConstants.IS_AUDIO_ENABLED && clip is not null)
        {
            musicSource?.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// The invariant culture keeps template paths and labels the same under every device language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
