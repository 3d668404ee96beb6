/*
 * Covers the offers around a level: paying coins to skip it, watching a video to multiply the
 * coins won, and rating the game. The skip tests start from OfferedSkip, which stops with the skip
 * popup open. The others pass level 1 first, which earns 50 coins and opens the success panel with
 * its buttons. Each then clicks as a player would and checks coins, records, popups and
 * preferences, running frames or waiting wherever the result comes later.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>Spending coins on a skip, the coin video through the house ads, rating, and what no network does.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class SkipAndRewardTests
{
    [Fact]
    public void A_skip_with_too_few_coins_spends_and_records_nothing()
    {
        // One coin below the price of 500, so the refusal is tested right at its edge.
        using var play = OfferedSkip(coins: 499);

        play.Driver.Click("SkipLevelWithCoinsYesButton");

        Assert.True(play.Shown("NotEnoughCoinsPopUp"));
        Assert.Equal(499, play.Coins);
        Assert.Equal("No", play.Record(6).isLevelButtonEnabled);
        Assert.Equal("MainScene", play.Driver.Scene.Name);
        // The notice lies over the skip popup, so one Escape must close the notice and leave the
        // popup open.
        play.Driver.KeyPress(Key.Escape);
        Assert.False(play.Shown("NotEnoughCoinsPopUp"));
        Assert.True(play.Shown("SkipLevelWithCoinsPopup"), "Escape closes only the topmost popup");
    }

    [Fact]
    public void A_skip_for_500_coins_unlocks_the_next_level_and_plays_it()
    {
        // Exactly the price is enough and leaves zero coins. Level 5 itself stays uncompleted, as
        // a skip only opens level 6 and moves on to it.
        using var play = OfferedSkip(coins: 500);

        play.Driver.Click("SkipLevelWithCoinsYesButton");

        Assert.Equal(0, play.Coins);
        Assert.Equal("Yes", play.Record(6).isLevelButtonEnabled);
        Assert.Equal("No", play.Record(5).isLevelCompleted);
        Assert.Equal(6, play.Game.Prefs.GetInt(PreferenceKeys.LevelPrefab, 1));
        Assert.Equal("6", play.Text("levelNumberText"));
        Assert.Equal(0, GameConstants.NO_OF_RESTARTS);
    }

    [Fact]
    public void A_skip_the_disk_refuses_to_save_tells_the_player_and_the_next_level_still_plays()
    {
        using var play = OfferedSkip(coins: 500);
        // A directory on the path of the temporary file makes the save fail. It is created only
        // after OfferedSkip, so that the setup itself can still write.
        var blocker = Directory.CreateDirectory(LevelsManager.FILE_PATH + ".tmp");

        play.Driver.Click("SkipLevelWithCoinsYesButton");
        play.Driver.Frames(2);
        blocker.Delete();

        Assert.Equal([PlayerNotices.LevelsUnsaved], play.Game.Notices);
        Assert.Equal("6", play.Text("levelNumberText"));
        // Level 6 must read as open through a new LevelsManager even though the save was reported
        // as failed.
        Assert.Equal("Yes", play.Record(6).isLevelButtonEnabled);
    }

    [Fact]
    public void A_finished_coin_video_multiplies_the_coins_won()
    {
        using var play = new LevelPlay();
        play.PassByRule();
        // Kept in a local because the finished video resets RANDOM_NUMBER to zero, which is
        // checked at the end.
        int multiplier = GameConstants.RANDOM_NUMBER;
        Assert.InRange(multiplier, 3, 6);
        Assert.Equal(multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture), play.Text("randomNumberText"));
        Assert.Equal(50, play.Coins);

        play.Driver.Click("watchAndMultiplyCoinsUIButton");
        var button = play.Driver.Find<Button>("watchAndMultiplyCoinsUIButton");
        Assert.False(button.Interactable);
        Assert.True(play.Shown("WaitingFace"));
        play.Driver.Until(() => play.Game.Ads.IsVideoPlaying, 120, "the video");
        Assert.Equal("gift", ADManager.instance!.AD_STATUS);
        // The close button appears only when the video has run out, while a skip button is there
        // during it. The limit is therefore 3600 frames, against 120 for the start.
        play.Driver.Until(() => play.Shown("HouseAdVideoClose"), 3600, "the end of the video");
        play.Driver.Click("HouseAdVideoClose");

        // The multiplied amount replaces the 50 and is not added to it: with a multiplier of 4 the
        // player ends with 200 coins, not 250.
        Assert.Equal(50 * multiplier, play.Coins);
        Assert.Equal("Coins : " + (50 * multiplier).ToString(System.Globalization.CultureInfo.InvariantCulture), play.Text("coinsValueSuccessPanel"));
        Assert.Equal(new Color(255, 174, 0, 255), play.Driver.Find<Label>("coinsValueSuccessPanel").Color);
        Assert.Equal(0, GameConstants.RANDOM_NUMBER);
        Assert.False(play.Shown("watchAndMultiplyCoinsUIButton"));
    }

    [Fact]
    public void A_skipped_coin_video_awards_nothing()
    {
        using var play = new LevelPlay();
        play.PassByRule();
        play.Driver.Click("watchAndMultiplyCoinsUIButton");
        play.Driver.Until(() => play.Shown("HouseAdVideoSkip"), 120, "the video");

        play.Driver.Click("HouseAdVideoSkip");
        // Gives a wrongly granted award a few frames to show up before the coins are checked.
        play.Driver.Frames(5);

        Assert.Equal(50, play.Coins);
        Assert.Equal("Coins 50", play.Text("coinsValueSuccessPanel"));
        Assert.True(GameConstants.RANDOM_NUMBER > 0, "the offer stays open");
    }

    [Fact]
    public void Offline_the_coin_video_and_rating_show_the_no_network_popup()
    {
        using var play = new LevelPlay();
        play.PassByRule();
        // The network goes away only after the level is passed, so just the two offers meet the
        // offline state.
        play.Game.Online = false;

        play.Driver.Click("watchAndMultiplyCoinsUIButton");
        play.Driver.Frames(3);

        Assert.True(play.Shown("networkNotAvailablePopUp"));
        Assert.False(play.Shown("watchAndMultiplyCoinsUIButton"));
        Assert.False(play.Game.Ads.IsVideoPlaying);
        // The popup has to be closed here, or its presence after the rating click would prove
        // nothing.
        play.Driver.Click("networkNotAvailablePopUpClose");

        play.Driver.Click("OpenRateUsPopupButton");
        play.Driver.Click("RateUsNowButton");
        play.Driver.Frames(3);
        Assert.True(play.Shown("networkNotAvailablePopUp"));
        Assert.Empty(play.Browser.Opened);
        Assert.Equal("n", play.Game.Prefs.GetString(PreferenceKeys.RateUs, "n"));
    }

    [Fact]
    public void Rating_online_opens_the_store_page_once_and_remembers_it()
    {
        using var play = new LevelPlay();
        play.PassByRule();
        play.Driver.Click("OpenRateUsPopupButton");

        play.Driver.Click("RateUsNowButton");
        play.Driver.Frames(3);

        Assert.Equal([LevelPlay.StorePage], play.Browser.Opened);
        // The fallback "n" is what an unset preference returns, so "y" can only come from a stored
        // rating.
        Assert.Equal("y", play.Game.Prefs.GetString(PreferenceKeys.RateUs, "n"));
        Assert.False(play.Shown("rateUsPopup"));
    }

    /// <summary>
    /// Starts level 5 with the given coins and a restart count of 4, which brings up the skip
    /// button without four real failures. It opens the popup and checks that the button has given
    /// way to it. The caller owns the returned game and disposes it.
    /// </summary>
    private static LevelPlay OfferedSkip(int coins)
    {
        var play = new LevelPlay(5, game =>
        {
            game.Prefs.SetInt(PreferenceKeys.Coins, coins);
            GameConstants.NO_OF_RESTARTS = 4;
        });
        play.WaitingBall();
        play.Driver.Click("SkipLevelButton");
        Assert.False(play.Shown("SkipLevelButton"));
        Assert.True(play.Shown("SkipLevelWithCoinsPopup"));
        return play;
    }
}
