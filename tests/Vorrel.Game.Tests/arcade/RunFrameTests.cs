/*
 * Puts one BareRun per test through death, the save-me popup and either a continuation or game
 * over, and checks the labels, buttons, stored coins and landing screens on the way. Theories take
 * the modes' differing figures as rows; the facts look closely at one mode. The run's figures sit
 * in static game controllers, which outlive both a screen reload and the run controller, so tests
 * set them after BareRun has loaded the screen and before the ball dies. SetRunCoins, RunCoins and
 * SaveMePrice pick the static that belongs to a mode.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade;

/// <summary>The shared run frame in each of its three modes: death, save-me, continuation, game over.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class RunFrameTests
{
    /// <summary>
    /// A countdown from n shows 0 after n seconds and ends the run one second later, hence 3 goes
    /// with 4 and 6 with 7. For Flappy the waits after the popup opens add up to 1.05 + 2.8 = 3.85
    /// seconds, where the label reads 0, and then 0.3 more crosses the 4-second end.
    /// </summary>
    [Theory]
    [InlineData(RunMode.Flappy, 1f, "3", "50", 4)]
    [InlineData(RunMode.MoveUp, 0f, "3", "100", 4)]
    [InlineData(RunMode.LineRun, 0f, "6", "100", 7)]
    public void Death_opens_save_me_whose_countdown_ends_the_run(RunMode mode, float popupDelay, string start, string price, int runEndsAfter)
    {
        using var run = new BareRun(mode);
        run.Hit();
        Assert.True(run.Run.IsDead);
        Assert.True(GameConstantsController.GAME_OVER);
        run.Driver.Seconds(popupDelay - 0.1f);
        // Only a mode with a delay can be caught too early, so for a zero delay this check passes
        // whether or not the popup is already up.
        Assert.False(run.Shown("saveMePopup") && popupDelay > 0f);
        run.Driver.Until(() => run.Shown("saveMePopup"), 30, "the save-me popup");

        Assert.Equal(start, run.Text("timeUpValue"));
        Assert.Equal(price, run.Text("saveMeCoinsText"));
        Assert.Equal(price, run.Text("saveMeCoinsText2"));
        Assert.Equal("Coins: 0", run.Text("saveMeCoinsValue"));
        // BareRun builds the LineRun popup with its close button hidden at opening; there it
        // appears with the first second of the countdown.
        Assert.Equal(mode != RunMode.LineRun, run.Shown("saveMePopupCloseSaveMeButton"));
        run.Driver.Seconds(1.05f);
        Assert.True(run.Shown("saveMePopupCloseSaveMeButton"), "the close button is there after the first second");

        run.Driver.Seconds(runEndsAfter - 1.2f);
        Assert.Equal("0", run.Text("timeUpValue"));
        Assert.False(run.Shown("gameOverPopUp"));
        run.Driver.Seconds(0.3f);
        Assert.True(run.Shown("gameOverPopUp"));
        Assert.False(run.Shown("saveMePopup"));
    }

    /// <summary>
    /// Each stored sum covers the first price but not the doubled one: Flappy pays 50 of 120 and
    /// keeps 70, short of 100, while the others pay 100 of 250 and keep 150, short of 200. The
    /// second click therefore has to be refused.
    /// </summary>
    [Theory]
    [InlineData(RunMode.Flappy, 120, 70, 100)]
    [InlineData(RunMode.MoveUp, 250, 150, 200)]
    [InlineData(RunMode.LineRun, 250, 150, 200)]
    public void A_paid_continuation_reloads_the_run_keeping_its_figures_and_doubles_the_price(RunMode mode, int stored, int left, int nextPrice)
    {
        using var run = new BareRun(mode, game => game.Prefs.SetInt(PreferenceKeys.Coins, stored));
        FlappyGameController.PILLARS = 7;
        FlappyGameController.COINS = 3;
        run.DieToSaveMe();
        // The Run property looks the ball up anew at each call, so the old controller must be held
        // here to show that the reload made another one.
        var before = run.Run;

        run.Driver.Click("SaveMeWithCoinsButton");
        run.Driver.Frames(3);

        Assert.NotSame(before, run.Run);
        Assert.Equal(run.MainScreen, run.Driver.Scene.Name);
        Assert.Equal(left, run.StoredCoins);
        Assert.False(GameConstantsController.GAME_OVER, "the new controller took the run over");
        Assert.False(run.Run.IsDead);
        Assert.Equal(1, GameConstantsController.NO_OF_ADS);
        Assert.Equal(7, FlappyGameController.PILLARS);
        Assert.Equal(3, FlappyGameController.COINS);

        run.DieToSaveMe();
        Assert.Equal(nextPrice.ToString(), run.Text("saveMeCoinsText"));
        run.Driver.Click("SaveMeWithCoinsButton");
        Assert.True(run.Shown("notEnoughCoinsPopUp"));
        // A refused purchase takes nothing and does not leave the screen.
        Assert.Equal(left, run.StoredCoins);
        Assert.Equal(run.MainScreen, run.Driver.Scene.Name);
        run.Driver.Click("notEnoughCoinsPopUpClose");
        // The countdown lasts its start value plus one second, and 0.1 is slack: 4.1 seconds for a
        // start of 3. The full length is waited out after the refusal, so the check holds wherever
        // the countdown stood.
        run.Driver.Seconds(BareRun.Rules(mode).CountdownStart + 1.1f);
        Assert.True(run.Shown("gameOverPopUp"), "the countdown went on behind the popup");
    }

    /// <summary>
    /// The LineRun rows sit on both sides of its limit: 9 coins bring no doubling offer and 10 do.
    /// The other two modes offer it even for a run without coins.
    /// </summary>
    [Theory]
    [InlineData(RunMode.Flappy, 0, "", true)]
    [InlineData(RunMode.MoveUp, 0, "Total Coins : ", true)]
    [InlineData(RunMode.LineRun, 9, "Total Coins : ", false)]
    [InlineData(RunMode.LineRun, 10, "Total Coins : ", true)]
    public void Game_over_banks_the_coins_and_offers_doubling_by_mode(RunMode mode, int coins, string totalPrefix, bool offered)
    {
        using var run = new BareRun(mode, game => game.Prefs.SetInt(PreferenceKeys.Coins, 100));
        SetRunCoins(mode, coins);
        run.DieToSaveMe();
        run.CloseSaveMe();

        Assert.True(run.Shown("gameOverPopUp"), "closing the countdown ends the run at once");
        // Coins reach the store at game over, so 100 stored and 9 from the run make 109.
        Assert.Equal(100 + coins, run.StoredCoins);
        Assert.Equal(totalPrefix + (100 + coins), run.Text("gameOverTotalCoinsValue"));
        Assert.Equal(offered, run.Shown("watchAndDoubleButton"));
        AssertActionsCentred(run);
        // Both sides are negated together: the ball's collider is off after game over in Flappy
        // and LineRun, but still on in MoveUp.
        Assert.Equal(mode != RunMode.MoveUp, !run.Driver.Find<CircleCollider>("Ball").Enabled);
    }

    [Theory]
    [InlineData(RunMode.Flappy)]
    [InlineData(RunMode.MoveUp)]
    [InlineData(RunMode.LineRun)]
    public void A_seven_figure_total_fits_its_pill_on_game_over(RunMode mode)
    {
        // The largest seven-digit number is stored before the screen loads; MoveUp and LineRun
        // also put a prefix before it, which makes their text longer still.
        using var run = new BareRun(mode, game => game.Prefs.SetInt(PreferenceKeys.Coins, 9_999_999));
        run.DieToSaveMe();
        run.CloseSaveMe();

        var total = run.Driver.Find<Label>("gameOverTotalCoinsValue");
        var box = total.GameObject.Require<UiRect>().ScreenRect;
        var pill = run.Driver.Find<UiRect>("TotalCoins").ScreenRect;
        // The text is measured with the label's own size and weight, because its box has a set
        // width that says nothing about whether the text fits.
        float width = run.Driver.Runtime.Interface.TextMeasurer.Measure(total.Text, total.FontSize, total.Bold);
        Assert.True(width <= box.Width, $"'{total.Text}' is {width} wide in a label {box.Width} wide");
        Assert.True(box.X >= pill.X && box.X + box.Width <= pill.X + pill.Width, "the label lies within its pill");
    }

    /// <summary>
    /// MoveUp restarts on its tap page and not in the run itself, so the restart screen is given
    /// separately from the main screen.
    /// </summary>
    [Theory]
    [InlineData(RunMode.Flappy, "FlappyBallMainScene", "HomeScene3")]
    [InlineData(RunMode.MoveUp, "MoveUpTapScene", "HomeScene4")]
    [InlineData(RunMode.LineRun, "LineRunMainScene", "HomeScene2")]
    public void Restart_starts_afresh_and_home_goes_to_the_modes_home(RunMode mode, string restart, string home)
    {
        using var run = new BareRun(mode);
        SetRunCoins(mode, 4);
        run.DieToSaveMe();
        run.CloseSaveMe();
        run.Driver.Click("RestartButton");
        run.Driver.Frames(3);
        Assert.Equal(restart, run.Driver.Scene.Name);
        Assert.False(GameConstantsController.GAME_OVER);

        // Loading the main screen by name brings all three modes into a run, whatever page Restart
        // led to, before the fresh coins and price are read.
        run.Driver.Load(run.MainScreen);
        run.Driver.Frames(3);
        Assert.Equal(0, RunCoins(mode));
        Assert.Equal(BareRun.Rules(mode).FreshSaveMePrice, SaveMePrice(mode));
        run.DieToSaveMe();
        run.CloseSaveMe();
        run.Driver.Click("HomeButton");
        run.Driver.Frames(3);
        Assert.Equal(home, run.Driver.Scene.Name);
        Assert.Equal(Orientation.Landscape, run.Game.Runtime.Screen.Orientation);
    }

    /// <summary>
    /// Each pass reloads the run, so the video has to be loaded, the popup opened and the new
    /// controller looked up again every time round.
    /// </summary>
    [Fact]
    public void Two_video_continuations_use_up_the_video_offer()
    {
        using var run = new BareRun(RunMode.Flappy);
        FlappyGameController.PILLARS = 4;
        for (int video = 1; video <= 2; video++)
        {
            // The wait comes before the death because the offer is checked as soon as the popup
            // opens.
            run.VideoReady();
            run.DieToSaveMe();
            Assert.True(run.Shown("saveMeButtonsPopUp"));
            run.Driver.Click("saveMeWithAdButton");
            Assert.False(run.Driver.Find<Button>("saveMeWithAdButton").Interactable);
            Assert.True(run.Shown("saveMePopupLoadingImage"));
            run.WatchVideo();
            run.Driver.Frames(3);
            Assert.Equal(BareRun.Rules(RunMode.Flappy).MainScreen, run.Driver.Scene.Name);
            Assert.False(run.Run.IsDead);
        }

        // After two video continuations the counter stands at 3 and the video offer is gone, while
        // the four pillars have survived both reloads.
        Assert.Equal(3, GameConstantsController.NO_OF_ADS);
        Assert.Equal(4, FlappyGameController.PILLARS);
        run.DieToSaveMe();
        Assert.False(run.Shown("saveMeButtonsPopUp"));
        Assert.True(run.Shown("SaveMeWithCoinsButton"), "coins still buy a continuation");
    }

    [Fact]
    public void Offline_the_video_offer_is_hidden_and_a_video_continuation_gives_the_button_back()
    {
        using var run = new BareRun(RunMode.Flappy, game => game.Online = false);
        run.DieToSaveMe();
        Assert.False(run.Shown("saveMeButtonsPopUp"));
        // Being offline hid the offer, so its parent is switched on by hand and the continuation
        // is called directly instead of through a click.
        run.Run.saveMeButtonsPopUp.SetActive(true);

        run.Run.StartGameOnceAgain("ad");
        run.Driver.Frames(3);

        Assert.True(run.Shown("networkNotAvailablePopUp"));
        Assert.True(run.Driver.Find<Button>("saveMeWithAdButton").Interactable);
        Assert.Equal(new Color(248, 0, 2, 255), run.Driver.Find<Image>("saveMeWithAdButton").Color);
        // Flappy's countdown would end the run after 4 seconds, so 5 seconds without game over
        // show that it is no longer running.
        run.Driver.Seconds(5f);
        Assert.False(run.Shown("gameOverPopUp"), "the countdown stays cancelled until the player closes");
    }

    /// <summary>
    /// The same 12 coins are banked twice: 100 + 12 = 112 at game over, then 112 + 12 = 124 after
    /// the video. The run's own label goes from 12 to 24.
    /// </summary>
    [Fact]
    public void Doubling_banks_the_runs_coins_a_second_time()
    {
        using var run = new BareRun(RunMode.Flappy, game => game.Prefs.SetInt(PreferenceKeys.Coins, 100));
        FlappyGameController.COINS = 12;
        run.VideoReady();
        run.DieToSaveMe();
        run.CloseSaveMe();
        Assert.Equal(112, run.StoredCoins);
        Assert.Equal("Coins: 12", run.Text("gameOverCoinsValue"));

        run.Driver.Click("watchAndDoubleButton");
        Assert.Equal("double_coins", ADManager.instance!.AD_STATUS);
        run.WatchVideo();

        Assert.Equal(124, run.StoredCoins);
        Assert.Equal("Coins : 24", run.Text("gameOverCoinsValue"));
        Assert.Equal("Coins Doubled!", run.Text("gameOverCoinsDoubledValue"));
        Assert.Equal("124", run.Text("gameOverTotalCoinsValue"));
        Assert.False(run.Shown("watchAndDoubleButton"));
        // One more frame passes before the remaining buttons are measured, as the doubling button
        // has just gone from the row.
        run.Driver.Frames(1);
        AssertActionsCentred(run);
    }

    /// <summary>
    /// Death alone does not bank: the 30 coins would be added only at game over, which leaving for
    /// the home never reaches.
    /// </summary>
    [Fact]
    public void A_run_abandoned_on_the_save_me_popup_banks_nothing()
    {
        using var run = new BareRun(RunMode.LineRun);
        LineRunGameController.COINS = 30;
        run.DieToSaveMe();
        run.Driver.Load("HomeScene2");
        Assert.Equal(0, run.StoredCoins);
    }

    // The shown action buttons sit centred in the popup, one slot apart, with no gap left by a hidden one.
    private static void AssertActionsCentred(BareRun run)
    {
        var home = run.Driver.Find<UiRect>("HomeButton");
        var body = home.Transform.Parent!.GameObject.Require<UiRect>().ScreenRect;
        var restart = run.Driver.Find<UiRect>("RestartButton").ScreenRect;
        // The right end of the row is the doubling button when it is shown, otherwise Restart.
        var last = run.Shown("watchAndDoubleButton") ? run.Driver.Find<UiRect>("watchAndDoubleButton").ScreenRect : restart;
        // Neighbouring buttons start one button width plus a gap of 20 apart, so a button 100 wide
        // would put the next one 120 further right. Half a unit of rounding is allowed.
        Assert.Equal(home.ScreenRect.Width + 20f, restart.X - home.ScreenRect.X, 0.5f);
        // The middle between the row's left and right edges must match the middle of the popup
        // body.
        Assert.Equal(body.X + (body.Width / 2f), (home.ScreenRect.X + last.X + last.Width) / 2f, 0.5f);
    }

    /// <summary>
    /// Each mode counts coins in a static of its own, so writing to the wrong one would leave the
    /// run under test unchanged. LineRun is the default case here and in the two readers below.
    /// </summary>
    internal static void SetRunCoins(RunMode mode, int coins)
    {
        switch (mode)
        {
            case RunMode.Flappy: FlappyGameController.COINS = coins; break;
            case RunMode.MoveUp: MoveUpGameController.COINS = coins; break;
            default: LineRunGameController.COINS = coins; break;
        }
    }

    private static int RunCoins(RunMode mode) => mode switch
    {
        RunMode.Flappy => FlappyGameController.COINS,
        RunMode.MoveUp => MoveUpGameController.COINS,
        _ => LineRunGameController.COINS,
    };

    /// <summary>
    /// This static holds the price of the next continuation, which the fresh-start test compares
    /// with the price in the mode's rules.
    /// </summary>
    private static int SaveMePrice(RunMode mode) => mode switch
    {
        RunMode.Flappy => FlappyGameController.START_GAME_COINS,
        RunMode.MoveUp => MoveUpGameController.START_GAME_COINS,
        _ => LineRunGameController.START_GAME_COINS,
    };
}
