using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Level;

// Success and failure of a play: stars, coins, the stored result and the panels.
public sealed partial class LevelLoader
{
    private static readonly Color LostStarTint = Color.Black;

    public void LevelPassed()
    {
        DisplayBannerAds();
        if (GameConstants.IS_LEVEL_COMPLETED)
        {
            return;
        }

        GameConstants.IS_LEVEL_COMPLETED = true;
        skipLevelUIButton.SetActive(false);
        if (Random.Range(0, 8) == 1 && ADManager.instance is { } ads)
        {
            ads.HideBannerAd();
            ads.DisplayInterstitialAd(true);
        }

        newRecordSuccessPanel.Text = string.Empty;
        AwardStars();
        scoreValueSuccessPanel.SetText($"Score {GameConstants.SCORE}");
        Prefs.SetInt(PreferenceKeys.Coins, Prefs.GetInt(PreferenceKeys.Coins, 0) + coins);
        coinsValueSuccessPanel.SetText($"Coins {coins}");
        if (oldScore > 0 && oldScore < GameConstants.SCORE)
        {
            newRecordSuccessPanel.Text = "New Record";
        }

        EnableWatchVideoButton();
        StoreResult();
        StopAllRoutines();

        // A result that could not be held (no levels file to hold it) is not celebrated.
        if (shouldUpdate)
        {
            Celebrate();
        }
    }

    /// <summary>
    /// Writes the result panels' texts that the level fixes and readies the level end's delayed calls, so
    /// that the frame which ends the level builds nothing.
    /// </summary>
    private void PrepareLevelEnd()
    {
        levelNumberSuccessPanel.Text = "Level # " + Text(levelNumber);
        levelNumberFailedPanel.Text = levelNumberSuccessPanel.Text;
        scoreValueSuccessPanel.SetText($"Score {GameConstants.SCORE}");
        coinsValueSuccessPanel.SetText($"Coins {coins}");
        randomNumberText.SetText($"{GameConstants.RANDOM_NUMBER}");
        PrepareInvoke(nameof(LevelPassed));
        PrepareInvoke(nameof(LevelFailed));
        PrepareInvoke(nameof(PlayFireWorks));
        PrepareInvoke(nameof(PlayFireWorks2));
        PrepareInvoke(nameof(ShowLevelSuccessPanel));
    }

    private void AwardStars()
    {
        int used = GameConstants.BALLS_USED;
        var record = level!;
        if (used <= record.oneStart)
        {
            SetStars(3, 50, 1500);
        }
        else if (used <= record.twoStar)
        {
            SetStars(2, 25, 1000);
        }
        else if (used <= record.threeStar)
        {
            SetStars(1, 10, 500);
        }
        else
        {
            stars_i_won = 0;
            coins = 0;
        }
    }

    private void SetStars(int stars, int coinsWon, int bonus)
    {
        stars_i_won = stars;
        coins = coinsWon;
        ShowStar(star1, stars >= 1);
        ShowStar(star2, stars >= 2);
        ShowStar(star3, stars >= 3);
        GameConstants.SCORE += GameConstants.BALL_NUMBER * bonus;
    }

    private void ShowStar(Image star, bool won)
    {
        if (won)
        {
            star.Sprite = starImage;
        }
        else
        {
            star.Color = LostStarTint;
        }
    }

    private void EnableWatchVideoButton()
    {
        int multiplier = Random.Range(0, 3) switch
        {
            0 => 3,
            1 => 4,
            _ => Random.Range(0, 3) == 1 ? 6 : 5,
        };
        GameConstants.RANDOM_NUMBER = multiplier;
        randomNumberText.SetText($"{multiplier}");
        watchAndMultiplyCoinsUIButton.GameObject.SetActive(true);
    }

    private void StoreResult()
    {
        int storedStars = level!.numbersOfStars;
        float newScore = GameConstants.SCORE;
        int updateType = storedStars < stars_i_won && oldScore < newScore ? 1
            : storedStars > stars_i_won && oldScore < newScore ? 2
            : storedStars < stars_i_won && oldScore > newScore ? 3
            : 0;
        shouldUpdate = QueueResult(updateType, newScore);
    }

    /// <summary>
    /// Records the level's stars (with <paramref name="updateType"/> other than 0) and opens the next level, on
    /// the levels file's worker: this frame touches no file. Answers whether the result is held.
    /// </summary>
    private bool QueueResult(int updateType, float score)
    {
        resultOnItsWay = levelsManager.RecordLevelEnd(updateType != 0, levelNumber, stars_i_won, levelNumber + 1, updateType, score);
        return resultOnItsWay;
    }

    /// <summary>
    /// Tells the player once the result is kept, if it could not reach the disk: a refused write keeps the
    /// player in the level, the result held in memory until a later write succeeds. With <paramref name="wait"/>
    /// it waits for the record (the success panel tells before it shows, a skip before it leaves).
    /// </summary>
    private void TellHowTheResultWasKept(bool wait)
    {
        if (!resultOnItsWay)
        {
            return;
        }

        if (wait)
        {
            LevelsManager.FinishRecording();
        }

        var kept = LevelsManager.TakeRecordOutcome();
        if (kept == LevelRecordOutcome.None)
        {
            return;
        }

        resultOnItsWay = false;
        if (kept == LevelRecordOutcome.Unsaved)
        {
            PlayerNotices.Show(this, PlayerNotices.LevelsUnsaved);
        }
        else if (kept == LevelRecordOutcome.Unreadable)
        {
            PlayerNotices.Show(this, PlayerNotices.LevelsUnreadable);
        }
    }

    private void Celebrate()
    {
        fireworks.Transform.Position = new Vector2(0f, -12f);
        PlayClip(rocketSwiranClip);
        fireworks.Play();
        Invoke(nameof(PlayFireWorks), 0.6f);
        Invoke(nameof(PlayFireWorks2), 1.1f);
        Invoke(nameof(ShowLevelSuccessPanel), 3.5f);
    }

    public void PlayFireWorks()
    {
        PlayClip(fireworksClip);
        fireworks.Play();
    }

    public void PlayFireWorks2() => fireworks.Play();

    public void ShowLevelSuccessPanel()
    {
        TellHowTheResultWasKept(wait: true);
        PlayClip(levelPassedClip);
        levelSuccessPanel.SetActive(true);
        if (levelNumber is 100 or 150 or 200 && Prefs.GetString(PreferenceKeys.RateUs, "n") == "n")
        {
            rateUsPopup.SetActive(true);
        }
    }

    public void LevelFailed()
    {
        DisplayBannerAds();
        if (GameConstants.NO_OF_BOXS == 0 && GameConstants.NO_OF_BALLS >= 0)
        {
            isGameOver = true;
            Invoke(nameof(LevelPassed), 0.6f);
            return;
        }

        PlayClip(levelPassedClip);
        levelFailedPanel.SetActive(true);
    }

    private void DisplayBannerAds()
    {
        if (LevelTables.IsAdFree(levelNumber))
        {
            ADManager.instance?.DisplayBannerAd();
        }
    }
}
