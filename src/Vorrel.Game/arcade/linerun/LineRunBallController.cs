/*
 * Drives one run of the ball on top of ArcadeRunController, supplying its overrides with this
 * game's figures, labels and rules. While the ball lives, OnFrame probes the ground, takes jumps
 * and checks the position, and a repeating SetMeters call advances metres and score. Enemies, the
 * finish and the left limit lead to SaveMePopup, and BeforeSaveMePopup sets isDead, which shuts
 * off these paths. The figures are static members of LineRunGameController, so they outlast this
 * object and ResetRunFigures has to clear them for a new run.
 */
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// The Line Run run on the ball: metres count with time while alive, the score is the task level times
/// the metres (doubled by the multiplier), and an enemy, the finish or falling behind ends the run.
/// The ball jumps when tapped on the ground, springs throw it high, boxes flash and burst under it, and
/// it never runs ahead of its mark.
/// </summary>
public sealed class LineRunBallController : ArcadeRunController
{
    public const string MainScreen = "LineRunMainScene";

    /// <summary>A ball pushed this far left has fallen behind the run.</summary>
    public const float LeftLimit = -10f;

    /// <summary>Where the ball runs; it is put back here whenever it gets ahead.</summary>
    public static readonly Vector2 Mark = new(-3f, -4.9f);

    public const float SpringSpeed = 30f;

    public static readonly ArcadeRunRules LineRunRules = new()
    {
        MainScreen = MainScreen,
        HomeScreen = "HomeScene2",
        RestartScreen = MainScreen,
        CountdownStart = 6,
        FreshSaveMePrice = 100,
        InterstitialAbove = 100,
        InterstitialOdds = 5,
        DoubleCoinsFrom = 10,
        TotalCoinsPrefix = "Total Coins : ",
        DisablesColliderAtGameOver = true,
        LevelKey = PreferenceKeys.LrLevel,
        TargetPerLevel = 200,
        GiftPerLevel = 100,
    };

    public Label mtrsValue = null!;
    public Label scoreMultiplierValue = null!;
    public Label tapToJumpMessage = null!;
    public Label gameOverScoreValue = null!;
    public Label gameOverBestScoreValue = null!;
    public Label gameOverCoins = null!;
    public Label gameOverMtrsValue = null!;
    public Label newRecordText = null!;
    public AudioClip? destroyBallClip;
    public AudioClip? jumpClip;

    /// <summary>The point under the ball where the ground is probed, with radius <see cref="rad"/>.</summary>
    public Transform? grounder;
    public float rad = 0.1f;

    /// <summary>Layer mask of what counts as ground.</summary>
    public int ground;
    /// <summary>
    /// Used as an upward speed, not a force: RunBall writes it straight into the velocity. A
    /// spring's 30 is one and a half times this default.
    /// </summary>
    public int jumpForce = 20;

    /// <summary>
    /// Kept between frames so that the ground probe need not make a new list each time.
    /// </summary>
    private readonly List<Collider> groundHits = [];
    private bool isGrounded;

    public LineRunBallController()
        : base(LineRunRules)
    {
    }

    protected override int RunCoins
    {
        get => LineRunGameController.COINS;
        set => LineRunGameController.COINS = value;
    }

    /// <summary>
    /// The price is held in START_GAME_COINS, which despite its name is not the run's coin count;
    /// that is COINS.
    /// </summary>
    protected override int SaveMePrice
    {
        get => LineRunGameController.START_GAME_COINS;
        set => LineRunGameController.START_GAME_COINS = value;
    }

    protected override int RunCount => LineRunGameController.METERS;

    protected override Label GameOverCoinsLabel => gameOverCoins;

    /// <summary>
    /// One metre per 0.08 seconds makes 12.5 metres a second, so 200 metres take 16 seconds of
    /// running.
    /// </summary>
    protected override void OnRunStarted() => InvokeRepeating(nameof(SetMeters), 0.08f, 0.08f);

    /// <summary>The ball stood on the ground at the last probe.</summary>
    public bool IsGrounded => isGrounded;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isDead)
        {
            RunBall();
        }
    }

    private void RunBall()
    {
        // Probed before the jump is read, so a press counts against this frame's ground contact; a
        // press in mid-air is dropped, not saved for the landing.
        isGrounded = ProbeGround();
        if (isGrounded && JumpPressed())
        {
            PlaySound(jumpClip);
            // Replaces the velocity instead of adding to it, so each jump starts at the same speed
            // however the ball was moving.
            rb2d?.Velocity = new Vector2(0f, jumpForce);
        }

        float x = Transform.Position.X;
        if (x < LeftLimit)
        {
            SaveMePopup();
        }
        else if (x > Mark.X)
        {
            // Sets both coordinates, so the height goes back to the mark's too. Between x = -10
            // and x = -3 the ball is left where it is, which lets obstacles push it back towards
            // the limit.
            Transform.Position = Mark;
        }
    }

    private bool ProbeGround()
    {
        // Without this, hits from an earlier probe could still be in the list and pass for ground.
        // With no grounder set, the probe is centred on the ball itself.
        groundHits.Clear();
        Scene.Physics.OverlapCircle(grounder?.Position ?? Transform.Position, rad, ground, groundHits);
        return groundHits.Count > 0;
    }

    /// <summary>A tap or click, or the jump keys on a desktop; only the press counts.</summary>
    private bool JumpPressed() => Input.PointerPressed || Input.GetButtonDown("Jump") || Input.GetKeyDown(Key.Up);

    public void SetMeters()
    {
        if (isDead)
        {
            // The repeating call ends itself on its first tick after death, leaving the metres as
            // they were for the game-over labels.
            CancelInvoke(nameof(SetMeters));
            return;
        }

        LineRunGameController.METERS++;
        mtrsValue.SetText($"{LineRunGameController.METERS}m");
        CheckTask(LineRunGameController.METERS);
        // Worked out afresh from all the metres, not added up, so the multiplier doubles the whole
        // score while it is on. At level 3, 100 metres give 300, or 600 with the multiplier; if it
        // has ended by the next tick, the score drops to 303.
        LineRunGameController.SCORE = Factor * LineRunGameController.METERS;
        ShowScore();
    }

    public void CloseTapToJumpMessage() => tapToJumpMessage.Text = string.Empty;

    public override void OnCollisionBegin(Collision collision)
    {
        switch (collision.Tag)
        {
            // The guard keeps a second touch after death from asking for the popup again; boxes
            // have no such guard and still flash.
            case "Enemy" when !isDead:
                SaveMePopup();
                break;
            case "Box":
                collision.GameObject.GetComponent<LineRunBoxEffect>()?.Effect();
                break;
        }
    }

    protected override void OnBallTrigger(Collision collision)
    {
        switch (collision.Tag)
        {
            case "Enemy" when !isDead:
                SaveMePopup();
                break;
            case "Finish" when !isDead:
                collision.GameObject.GetComponent<MoveLeftController>()?.Explosion();
                SaveMePopup();
                break;
            case "Box":
                collision.GameObject.GetComponent<LineRunBoxEffect>()?.Effect();
                break;
            case "Spring":
                // Needs no ground contact, unlike a jump, and cancels any fall because the
                // velocity is replaced.
                rb2d?.Velocity = new Vector2(0f, SpringSpeed);
                collision.GameObject.GetComponent<LineRunSpringController>()?.PlayAudio();
                break;
            case "ExtraCoins":
                CollectCoins(50, collision.GameObject);
                break;
            case "ScoreMultiplier":
                // Assigned, not added, so a second pickup replaces whatever count was left from
                // the first.
                scoreMultiplierCounter = StoredMultiplierTicks;
                StartScoreMultiplier(1f);
                collision.GameObject.GetComponent<ScoreMultiplierController>()?.Explode();
                break;
        }
    }

    protected override bool BeforeSaveMePopup()
    {
        ADManager.instance?.DisplayBannerAd();
        PlaySound(destroyBallClip);
        isDead = true;
        // LineRunChallengeController reads this flag each frame and stops both spawning and
        // scrolling chunks.
        GameConstantsController.GAME_OVER = true;
        DisableBallCollider();
        return true;
    }

    protected override void ResetRunFigures()
    {
        LineRunGameController.METERS = 0;
        LineRunGameController.SCORE = 0;
        LineRunGameController.COINS = 0;
        // The number of the next chunk: the spawner adds one per chunk, and numbers up to 5 draw
        // from catalogue entries 0 to 13, so a new run opens with that band.
        LineRunGameController.RANDOM_HARD_CHALLENGE = 1;
        tapToJumpMessage.Text = "Tap to jump";
        Invoke(nameof(CloseTapToJumpMessage), 3f);
    }

    protected override void ShowRunCounters()
    {
        mtrsValue.SetText($"{LineRunGameController.METERS}m");
        coinsValue?.SetText($"{LineRunGameController.COINS}");
        scoreMultiplierValue.SetText($"x{level} {LineRunGameController.SCORE}");
    }

    protected override void WriteTask(bool afterCompletion) =>
        levelTaskValue.SetText($"Level {level}: {(afterCompletion ? "Reach" : "Score")} {target}m");

    protected override void BeforeGameOverPopup() => Prefs.SetString(PreferenceKeys.IsGameOver, "n");

    protected override void ReserveLateTexts()
    {
        base.ReserveLateTexts();
        ReserveRoom(gameOverScoreValue, gameOverBestScoreValue, gameOverCoins, gameOverMtrsValue);
    }

    protected override void RecordBestScore()
    {
        // With nothing stored the best counts as 1, so a first score must be above 1 to be a
        // record; equalling the best is not one either.
        float best = Prefs.GetFloat(PreferenceKeys.LrScore, 1f);
        float score = LineRunGameController.SCORE;
        newRecordText.Text = string.Empty;
        if (best < score)
        {
            Prefs.SetFloat(PreferenceKeys.LrScore, score);
            newRecordText.Text = "New Record";
            // Lets the label below show the new record: a score of 300 against a stored 250 reads
            // "Best : 300".
            best = score;
        }

        gameOverScoreValue.SetText($"{score}");
        gameOverBestScoreValue.SetText($"Best : {best}");
        gameOverCoins.SetText($"Coins : {LineRunGameController.COINS}");
        gameOverMtrsValue.SetText($"Distance : {LineRunGameController.METERS}m");
    }

    private int Factor => GameConstantsController.IS_SCORE_MULTIPLIER_ON ? 2 * level : level;

    private void ShowScore() =>
        scoreMultiplierValue.SetText($"x{Factor} {LineRunGameController.SCORE}");
}
