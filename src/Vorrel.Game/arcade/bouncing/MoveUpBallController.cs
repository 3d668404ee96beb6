/*
 * Supplies what the shared run frame needs for this run: where its figures live, what ends it and
 * what its popups say. A stand's first bounce raises static figures in MoveUpGameController; the
 * next physics step sees the higher count, redraws the labels and checks the task. Touching an
 * "Enemy" leads through SaveMePopup to BeforeSaveMePopup, which freezes the ball and marks it
 * dead, and from then on it neither steers nor bounces. Being static, the figures outlive a screen
 * reload, so they must be cleared for a fresh run.
 */
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>
/// The Bouncing Ball run on the ball, in portrait: each distinct stand bounced on counts, the score is the
/// task level times the stands, and touching an enemy ends the run at once.
/// </summary>
public sealed partial class MoveUpBallController : ArcadeRunController
{
    public const string MainScreen = "MoveUpMainScene";

    /// <summary>
    /// An interstitial needs at least 11 stands and then a draw of 1 among 0 to 7. With
    /// DoubleCoinsFrom at 0, even a run without coins qualifies for doubling.
    /// </summary>
    public static readonly ArcadeRunRules MoveUpRules = new()
    {
        MainScreen = MainScreen,
        HomeScreen = "HomeScene4",
        RestartScreen = "MoveUpTapScene",
        CountdownStart = 3,
        FreshSaveMePrice = 100,
        InterstitialAbove = 10,
        InterstitialOdds = 8,
        DoubleCoinsFrom = 0,
        TotalCoinsPrefix = "Total Coins : ",
        DisablesColliderAtGameOver = false,
        LevelKey = PreferenceKeys.BbLevel,
        TargetPerLevel = 50,
        GiftPerLevel = 150,
    };

    public Label standsCountValue = null!;
    public Label scoreValue = null!;
    public GameObject levelTaskPopUp = null!;
    public Label gameOverScore = null!;
    public Label gameOverHighScore = null!;
    public Label gameOverCoins = null!;

    private int standsCount;

    public MoveUpBallController()
        : base(MoveUpRules)
    {
    }

    protected override int RunCoins
    {
        get => MoveUpGameController.COINS;
        set => MoveUpGameController.COINS = value;
    }

    /// <summary>
    /// The price of continuing is kept in START_GAME_COINS, whatever that name suggests; it is
    /// static, so it outlives the reload of a continuation.
    /// </summary>
    protected override int SaveMePrice
    {
        get => MoveUpGameController.START_GAME_COINS;
        set => MoveUpGameController.START_GAME_COINS = value;
    }

    protected override int RunCount => MoveUpGameController.STANDS_COUNT;

    protected override Label GameOverCoinsLabel => gameOverCoins;

    protected override bool WatchesVideoEachPhysicsStep => true;

    protected override void OnCreate()
    {
        // This setting belongs to the whole screen, not to the ball, so BeforeGoingHome has to
        // turn it back to landscape.
        Runtime.Screen.Orientation = Orientation.Portrait;
        rb2d = GameObject.GetComponent<Rigidbody>();
        musicSource = GameObject.GetComponent<AudioSource>();
        if (!GameConstants.IS_AUDIO_ENABLED)
        {
            musicSource?.Stop();
        }

        // Runs last so that the base setup finds the body and audio source already assigned.
        base.OnCreate();
    }

    /// <summary>
    /// Drops a leftover flag, which would otherwise send the next chunk back to the opening band
    /// whatever its number.
    /// </summary>
    protected override void OnRunStarted() => MoveUpGameController.RESTARTING_GAME = false;

    /// <summary>The first bounce on a stand: one more stand, and the score recomputed from the task level.</summary>
    public void CountStand() => CountStand(level);

    /// <summary>One more stand in the run, scored at <paramref name="taskLevel"/>: the score is recomputed, not added to.</summary>
    public static void CountStand(int taskLevel)
    {
        MoveUpGameController.STANDS_COUNT++;
        // At level 3 the tenth stand gives 30; if the level is 4 by the eleventh, the score
        // becomes 44, because earlier stands are rescaled too.
        MoveUpGameController.SCORE = taskLevel * MoveUpGameController.STANDS_COUNT;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FollowFingerPress();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // Stands are counted in collision callbacks, so this comparison is how the run notices
        // them. Two counted between steps cause one redraw and one task check, with the final
        // count.
        if (!isDead && MoveUpGameController.STANDS_COUNT > standsCount)
        {
            standsCount = MoveUpGameController.STANDS_COUNT;
            standsCountValue.SetText($"{standsCount}");
            scoreValue.SetText($"{MoveUpGameController.SCORE}");
            CheckTask(standsCount);
        }

        if (!isDead)
        {
            Steer();
        }
    }

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Tag == "Enemy")
        {
            SaveMePopup();
        }
    }

    protected override void OnBallTrigger(Collision collision)
    {
        if (collision.Tag == "Enemy")
        {
            SaveMePopup();
        }
    }

    protected override bool BeforeSaveMePopup()
    {
        // A second enemy contact, solid or trigger, stops here, so the banner and the freeze
        // happen once per death.
        if (isDead)
        {
            return false;
        }

        ADManager.instance?.DisplayBannerAd();
        if (rb2d is not null)
        {
            // Held where it died, so the save-me popup shows what killed it rather than an endless fall.
            rb2d.Velocity = Vector2.Zero;
            // Zero velocity alone would not hold the ball, since gravity would pull it down again
            // on the next step.
            rb2d.GravityScale = 0f;
        }

        isDead = true;
        // Also stops the chunk builder, which adds nothing to the tower while this is set.
        GameConstantsController.GAME_OVER = true;
        return true;
    }

    protected override void ResetRunFigures()
    {
        MoveUpGameController.STANDS_COUNT = 0;
        MoveUpGameController.SCORE = 0;
        MoveUpGameController.COINS = 0;
        // The deadly floor jumps to this height when it exceeds its own, so a value left from a
        // high climb would lift it above the new ball.
        MoveUpGameController.LAST_DESTROYED_STAND_POSITION = 0;
    }

    /// <summary>
    /// A continuation keeps stands, score and coins, but the tower is built again from height 0, so
    /// the floor's mark must return there too.
    /// </summary>
    protected override void ResetContinuedRun() => MoveUpGameController.LAST_DESTROYED_STAND_POSITION = 0;

    protected override void ShowRunCounters()
    {
        // Catching up with the static count keeps the next physics step from taking carried-over
        // stands for new ones.
        standsCount = MoveUpGameController.STANDS_COUNT;
        standsCountValue.SetText($"{standsCount}");
        scoreValue.SetText($"{MoveUpGameController.SCORE}");
    }

    /// <summary>
    /// Level 3 asks for 50 times 3, so the 150th stand completes it; a count that jumps past the
    /// target still passes.
    /// </summary>
    protected override bool IsTaskComplete(int count) => count >= target;

    protected override void WriteTask(bool afterCompletion) =>
        levelTaskValue.SetText($"Level {level}: Jump on {target} stands");

    protected override void ShowTaskAtLoad(bool freshRun)
    {
        if (freshRun)
        {
            ShowTaskPopup();
        }
    }

    public override void CloseLevelCompletedPopUp()
    {
        levelCompletedPopUp.SetActive(false);
        // The popup shows whatever level and target hold when the player closes the previous one.
        ShowTaskPopup();
    }

    public void CloseLevelTaskValue()
    {
        levelTaskPopUp.SetActive(false);
        levelTaskValue.Text = string.Empty;
    }

    private void ShowTaskPopup()
    {
        WriteTask(afterCompletion: false);
        levelTaskPopUp.SetActive(true);
        Invoke(nameof(CloseLevelTaskValue), 5f);
    }

    /// <summary>
    /// The chunk builder uses the flag up: its next chunk comes from indexes 0 to 4, and building
    /// it clears the flag.
    /// </summary>
    protected override void OnPaidContinuation() => MoveUpGameController.RESTARTING_GAME = true;

    protected override void OnCoinsDoubled() => MoveUpGameController.RESTARTING_GAME = true;

    protected override void BeforeGameOverPopup()
    {
        // Index 1 exists only with two or more children. Which child it is depends on the order
        // they were attached, so adding one to the ball can change what is removed here.
        if (GameObject.ChildCount > 1)
        {
            Scene.Destroy(GameObject.GetChild(1));
        }
    }

    protected override void ReserveLateTexts()
    {
        base.ReserveLateTexts();
        ReserveRoom(gameOverScore, gameOverHighScore, gameOverCoins);
    }

    protected override void RecordBestScore()
    {
        float best = Prefs.GetFloat(PreferenceKeys.MoveUpHighscore, 0f);
        float score = MoveUpGameController.SCORE;
        if (best < score)
        {
            Prefs.SetFloat(PreferenceKeys.MoveUpHighscore, score);
            // Keeps the label in step with the store: a best of 120 and a score of 150 show "Best
            // : 150". An equal score writes nothing.
            best = score;
        }

        gameOverHighScore.SetText($"Best : {best}");
        gameOverScore.SetText($"{score}");
        gameOverCoins.SetText($"Coins : {MoveUpGameController.COINS}");
    }

    protected override void BeforeGoingHome() => Runtime.Screen.Orientation = Orientation.Landscape;
}
