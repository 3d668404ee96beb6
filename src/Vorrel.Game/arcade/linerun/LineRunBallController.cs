using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// The Line Run run on the ball: metres count with time while alive, the score is the task level times
/// the metres (doubled by the multiplier), and an enemy, the finish or falling behind ends the run.
/// </summary>
public sealed class LineRunBallController : ArcadeRunController
{
    public const string MainScreen = "LineRunMainScene";

    /// <summary>A ball pushed this far left has fallen behind the run.</summary>
    public const float LeftLimit = -10f;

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

    public LineRunBallController()
        : base(LineRunRules)
    {
    }

    protected override int RunCoins
    {
        get => LineRunGameController.COINS;
        set => LineRunGameController.COINS = value;
    }

    protected override int SaveMePrice
    {
        get => LineRunGameController.START_GAME_COINS;
        set => LineRunGameController.START_GAME_COINS = value;
    }

    protected override int RunCount => LineRunGameController.METERS;

    protected override Label GameOverCoinsLabel => gameOverCoins;

    protected override void OnRunStarted() => InvokeRepeating(nameof(SetMeters), 0.08f, 0.08f);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isDead && Transform.Position.X < LeftLimit)
        {
            SaveMePopup();
        }
    }

    public void SetMeters()
    {
        if (isDead)
        {
            CancelInvoke(nameof(SetMeters));
            return;
        }

        LineRunGameController.METERS++;
        mtrsValue.Text = ArcadeText.Number(LineRunGameController.METERS) + "m";
        CheckTask(LineRunGameController.METERS);
        LineRunGameController.SCORE = Factor * LineRunGameController.METERS;
        ShowScore();
    }

    public void CloseTapToJumpMessage() => tapToJumpMessage.Text = string.Empty;

    public override void OnCollisionBegin(Collision collision)
    {
        if (!isDead && collision.Tag == "Enemy")
        {
            SaveMePopup();
        }
    }

    protected override void OnBallTrigger(Collision collision)
    {
        switch (collision.Tag)
        {
            case "Enemy" or "Finish" when !isDead:
                SaveMePopup();
                break;
            case "ExtraCoins":
                CollectCoins(50, collision.GameObject);
                break;
            case "ScoreMultiplier":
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
        GameConstantsController.GAME_OVER = true;
        DisableBallCollider();
        return true;
    }

    protected override void ResetRunFigures()
    {
        LineRunGameController.METERS = 0;
        LineRunGameController.SCORE = 0;
        LineRunGameController.COINS = 0;
        LineRunGameController.RANDOM_HARD_CHALLENGE = 1;
        tapToJumpMessage.Text = "Tap to jump";
        Invoke(nameof(CloseTapToJumpMessage), 3f);
    }

    protected override void ShowRunCounters()
    {
        mtrsValue.Text = ArcadeText.Number(LineRunGameController.METERS) + "m";
        coinsValue?.Text = ArcadeText.Number(LineRunGameController.COINS);
        scoreMultiplierValue.Text = "x" + ArcadeText.Number(level) + " " + ArcadeText.Number(LineRunGameController.SCORE);
    }

    protected override string TaskText(bool afterCompletion) =>
        "Level " + ArcadeText.Number(level) + (afterCompletion ? ": Reach " : ": Score ") + ArcadeText.Number(target) + "m";

    protected override void BeforeGameOverPopup() => Prefs.SetString(PreferenceKeys.IsGameOver, "n");

    protected override void RecordBestScore()
    {
        float best = Prefs.GetFloat(PreferenceKeys.LrScore, 1f);
        float score = LineRunGameController.SCORE;
        newRecordText.Text = string.Empty;
        if (best < score)
        {
            Prefs.SetFloat(PreferenceKeys.LrScore, score);
            newRecordText.Text = "New Record";
            best = score;
        }

        gameOverScoreValue.Text = ArcadeText.Number(score);
        gameOverBestScoreValue.Text = "Best : " + ArcadeText.Number(best);
        gameOverCoins.Text = "Coins : " + ArcadeText.Number(LineRunGameController.COINS);
        gameOverMtrsValue.Text = "Distance : " + ArcadeText.Number(LineRunGameController.METERS) + "m";
    }

    private int Factor => GameConstantsController.IS_SCORE_MULTIPLIER_ON ? 2 * level : level;

    private void ShowScore() =>
        scoreMultiplierValue.Text = "x" + ArcadeText.Number(Factor) + " " + ArcadeText.Number(LineRunGameController.SCORE);
}
