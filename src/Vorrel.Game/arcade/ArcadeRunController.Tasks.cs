using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

// Task levels with their coin gifts, coin pickups and the score multiplier of a run.
public abstract partial class ArcadeRunController
{
    public Label levelTaskValue = null!;
    public GameObject levelCompletedPopUp = null!;
    public Label levelCompletedText = null!;
    public Label bonusCoinsText = null!;
    public ObjectTemplate? coinsCollectedPS;
    public Vector2 coinsCollectedPosition;
    public AudioClip? magicChimeClip;
    public Label? coinsValue;
    public GameObject? scoreMultiplierPopUp;
    public Label? scoreMultiplierTimer;

    protected int level;
    protected int target;
    protected int scoreMultiplierCounter;

    /// <summary>The target of task level <paramref name="l"/>.</summary>
    public int _Level(int l) => Rules.TargetPerLevel * l;

    /// <summary>The coins paid for completing task level <paramref name="l"/>.</summary>
    public int LevelCompletionGift(int l) => Rules.GiftPerLevel * l;

    /// <summary>Writes the current level's task into <see cref="levelTaskValue"/>, in the label's own buffer.</summary>
    protected abstract void WriteTask(bool afterCompletion);

    /// <summary>Writes the task at every screen load; Bouncing Ball shows its task popup at a fresh run only.</summary>
    protected virtual void ShowTaskAtLoad(bool freshRun) => WriteTask(afterCompletion: false);

    /// <summary>Flappy Ball and Line Run complete on the count after the target; Bouncing Ball on the target.</summary>
    protected virtual bool IsTaskComplete(int count) => count > target;

    /// <summary>Completes the current task level when <paramref name="count"/> (the run's total) has reached it.</summary>
    protected void CheckTask(int count)
    {
        if (IsTaskComplete(count))
        {
            CompleteTaskLevel();
        }
    }

    private void CompleteTaskLevel()
    {
        int completed = level;
        level++;
        Prefs.SetInt(Rules.LevelKey, level);
        target = _Level(level);
        int reward = LevelCompletionGift(completed);
        RunCoins += reward;
        bonusCoinsText.SetText($"Bonus Coins +{reward}");
        levelCompletedText.SetText($"Level #{completed}Completed");
        PlaySound(magicChimeClip);
        if (coinsCollectedPS is not null)
        {
            Scene.Spawn(coinsCollectedPS, coinsCollectedPosition);
        }

        levelCompletedPopUp.SetActive(true);
        Invoke(nameof(CloseLevelCompletedPopUp), 3f);
    }

    public virtual void CloseLevelCompletedPopUp()
    {
        levelCompletedPopUp.SetActive(false);
        WriteTask(afterCompletion: true);
        bonusCoinsText.Text = string.Empty;
    }

    /// <summary>Takes a coin pickup, alive or dead: its collider goes off, so it counts once.</summary>
    protected void CollectCoins(int amount, GameObject pickup)
    {
        RunCoins += amount;
        coinsValue?.SetText($"{RunCoins}");
        pickup.GetComponent<CoinController>()?.Explode();
    }

    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag == "Coin")
        {
            CollectCoins(1, collision.GameObject);
        }
        else
        {
            OnBallTrigger(collision);
        }
    }

    /// <summary>The mode's own triggers: passes, bonus coins, the multiplier, the finish.</summary>
    protected virtual void OnBallTrigger(Collision collision)
    {
    }

    /// <summary>Opens the multiplier popup and ticks it down once a second, the first tick after <paramref name="firstTick"/>.</summary>
    protected void StartScoreMultiplier(float firstTick)
    {
        scoreMultiplierTimer?.SetText($"{scoreMultiplierCounter}");
        scoreMultiplierPopUp?.SetActive(true);
        GameConstantsController.IS_SCORE_MULTIPLIER_ON = true;
        InvokeRepeating(nameof(ScoreMultiplierTimerOn), firstTick, 1f);
    }

    public void ScoreMultiplierTimerOn()
    {
        if (scoreMultiplierCounter != 0 && !GameConstantsController.GAME_OVER)
        {
            scoreMultiplierCounter--;
            scoreMultiplierTimer?.SetText($"{scoreMultiplierCounter}");
        }
        else
        {
            CancelInvoke(nameof(ScoreMultiplierTimerOn));
            scoreMultiplierPopUp?.SetActive(false);
            GameConstantsController.IS_SCORE_MULTIPLIER_ON = false;
        }
    }

    protected int StoredMultiplierTicks => Prefs.GetInt(PreferenceKeys.ScoreMulTimer, 5);
}
