/*
 * Fills in the shared run frame for a run scored in pillars. Each frame a tap may become a jump,
 * while physics callbacks do the rest: a solid collision kills the ball, and triggers count gaps,
 * pay bonus coins or start the multiplier. Pillars and coins are static figures in
 * FlappyGameController, so they outlive a screen reload and are cleared by ResetRunFigures. At
 * game over RecordBestScore compares the pillars with the stored best and fills the popup.
 */
using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>
/// The Flappy Ball run on the ball: each tap (a click, Space or Up) lifts the ball by the same amount,
/// any collision kills it, and each gap it flies through is a pillar passed.
/// </summary>
public sealed class BirdController : ArcadeRunController
{
    public const string MainScreen = "FlappyBallMainScene";

    /// <summary>
    /// Task level 2 asks for 20 pillars and pays 200 coins. An interstitial needs at least 6
    /// pillars and then a draw of 1 among 0 to 7.
    /// </summary>
    public static readonly ArcadeRunRules FlappyRules = new()
    {
        MainScreen = MainScreen,
        HomeScreen = "HomeScene3",
        RestartScreen = MainScreen,
        CountdownStart = 3,
        FreshSaveMePrice = 50,
        InterstitialAbove = 5,
        InterstitialOdds = 8,
        DoubleCoinsFrom = 0,
        TotalCoinsPrefix = "",
        DisablesColliderAtGameOver = true,
        LevelKey = PreferenceKeys.FbLevel,
        TargetPerLevel = 10,
        GiftPerLevel = 100,
    };

    public float upForce = 200f;
    public ObjectTemplate? jumpParticleSystem;
    public AudioClip? jumpClip;
    public Label tapText = null!;
    public Label pillarsValue = null!;
    public Label gameOverScoreValue = null!;
    public Label gameOverBestScoreValue = null!;
    public Label gameOverCoinsValue = null!;
    public Label newRecordText = null!;

    private ParticleSystem? jumpParticles;

    public BirdController()
        : base(FlappyRules)
    {
    }

    protected override int RunCoins
    {
        get => FlappyGameController.COINS;
        set => FlappyGameController.COINS = value;
    }

    /// <summary>
    /// START_GAME_COINS holds the price of continuing here, not coins the player owns.
    /// </summary>
    protected override int SaveMePrice
    {
        get => FlappyGameController.START_GAME_COINS;
        set => FlappyGameController.START_GAME_COINS = value;
    }

    protected override int RunCount => FlappyGameController.PILLARS;

    protected override Label GameOverCoinsLabel => gameOverCoinsValue;

    protected override void OnCreate()
    {
        Invoke(nameof(HideTapText), 4f);
        // Loaded before the base setup, so that setup already sees the multiplier time carried
        // over from storage.
        scoreMultiplierCounter = StoredMultiplierTicks;
        base.OnCreate();
    }

    public void HideTapText() => tapText.Text = string.Empty;

    public void EmptyBonusCoinsText() => bonusCoinsText.Text = string.Empty;

    protected override void OnFrame()
    {
        base.OnFrame();
        // The time scale check ignores taps while the game is paused; frames still run then, and a
        // tap meant for a popup would otherwise push the ball.
        if (!isDead && Time.TimeScale > 0f && ArcadeInput.TapPressed(this))
        {
            Jump();
        }
    }

    private void Jump()
    {
        jumpParticles?.Play();
        PlaySound(jumpClip, 0.5f);
        if (rb2d is not null)
        {
            // Clearing the speed first makes each lift equal: a ball falling fast and one still
            // rising leave the tap at the same speed. Without it, quick taps would add up.
            rb2d.Velocity = Vector2.Zero;
            rb2d.AddForce(new Vector2(0f, upForce));
        }
    }

    public override void OnCollisionBegin(Collision collision)
    {
        // A dead ball can go on hitting things, and those contacts must not start the death
        // sequence again.
        if (!isDead)
        {
            DieAndOfferSaveMe();
        }
    }

    protected override void OnBallTrigger(Collision collision)
    {
        switch (collision.Tag)
        {
            // The gap's trigger counts only for a living ball, so falling through one after death
            // earns no pillar.
            case "Box" when !isDead:
                FlappyGameController.PILLARS++;
                pillarsValue.SetText($"{FlappyGameController.PILLARS}");
                CheckTask(FlappyGameController.PILLARS);
                break;
            case "BonusCoins":
                RunCoins += 25;
                coinsValue?.SetText($"{RunCoins}");
                // Exploding also switches off the pickup's collider, which keeps one pickup from
                // paying its 25 coins again on another contact.
                collision.GameObject.GetComponent<BonusCoinsController>()?.Explode();
                bonusCoinsText.Text = "Coins +25";
                Invoke(nameof(EmptyBonusCoinsText), 3f);
                break;
            case "ScoreMultiplier":
                StartScoreMultiplier(0.1f);
                break;
        }
    }

    protected override void ResetRunFigures()
    {
        FlappyGameController.PILLARS = 0;
        FlappyGameController.COINS = 0;
    }

    protected override void ShowRunCounters()
    {
        pillarsValue.SetText($"{FlappyGameController.PILLARS}");
        // The coin label is optional, unlike the pillar label, which must be assigned.
        coinsValue?.SetText($"{FlappyGameController.COINS}");
    }

    protected override void OnInitGame()
    {
        if (jumpParticleSystem is not null)
        {
            // Spawned once as the ball's child and replayed by every jump, so the burst follows
            // the ball. Without a template, jumps simply show no particles.
            jumpParticles = Scene.Spawn(jumpParticleSystem, Transform.Position, 0f, Transform).GetComponentInChildren<ParticleSystem>();
        }
    }

    /// <summary>
    /// The float cast adds no decimals to a whole number: level 1 reads "Pass through 10 pillars".
    /// </summary>
    protected override void WriteTask(bool afterCompletion) =>
        levelTaskValue.SetText($"Level {level}: Pass through {(float)target} pillars");

    protected override void ReserveLateTexts()
    {
        base.ReserveLateTexts();
        ReserveRoom(gameOverScoreValue, gameOverBestScoreValue, gameOverCoinsValue);
    }

    protected override void RecordBestScore()
    {
        float best = Prefs.GetFloat(PreferenceKeys.FbScore, 0f);
        int pillars = FlappyGameController.PILLARS;
        // Shows the old best first, and only a higher count replaces it. With 12 stored, 12
        // pillars leave "Best: 12" and no record, while 13 store 13 and announce one. A missing
        // key reads as 0, so a first run needs one pillar for a record.
        gameOverBestScoreValue.SetText($"Best: {best}");
        if (best < pillars)
        {
            Prefs.SetFloat(PreferenceKeys.FbScore, pillars);
            newRecordText.Text = "New Record";
            gameOverBestScoreValue.SetText($"Best: {pillars}");
        }

        gameOverScoreValue.SetText($"{pillars}");
        gameOverCoinsValue.SetText($"Coins: {FlappyGameController.COINS}");
    }
}
