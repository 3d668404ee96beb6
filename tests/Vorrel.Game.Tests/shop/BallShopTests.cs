/*
 * Drives the ball shop by clicks and checks the labels, popups and stored preferences that result.
 * Each test seeds coins, owned balls or the chosen ball through the ShopScenario callback, which
 * runs before the screen loads, then clicks a ball's image to view it and a button to buy, play or
 * leave. Ownership is a "yes" or "no" string per ball, while BallPrefab holds the chosen ball. The
 * tests share a collection because the game keeps static state such as IS_BALL_LAUNCHED, and tests
 * in one collection don't run in parallel.
 */
using System.Numerics;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Shop;

/// <summary>Viewing, buying and choosing balls, and what the navigation stores.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class BallShopTests
{
    [Fact]
    public void Too_few_coins_for_the_bowling_ball_says_how_many_are_missing_and_changes_nothing()
    {
        // The price is 500, so 450 coins leave 50 missing, the figure the popup must give.
        using var shop = new ShopScenario("BallsScene", p => p.SetInt(PreferenceKeys.Coins, 450));

        shop.Driver.Click("ballImage3");
        Assert.Equal("500", shop.Text("priceValue"));
        Assert.Equal("Coins", shop.Text("priceLabel"));
        Assert.Equal(new Color(255, 0, 0, 255), shop.Driver.Find<Image>("ballImage3").Color);
        shop.Driver.Click("buyBallButton");

        Assert.True(shop.Shown("notEnoughPointsPopup"));
        Assert.False(shop.Shown("buyPlayerPopUp"));
        Assert.Equal("You need more (50) coins to buy this ball.", shop.Text("notEnoughPointsPopupText"));
        Assert.Equal(450, shop.Coins);
        // The fallback equals the expected value, so the check holds whether the key is absent or
        // stored as "no".
        Assert.Equal("no", shop.Prefs.GetString("ball3-owned-prefs", "no"));
        Assert.Equal("ball2", shop.Prefs.GetString(PreferenceKeys.BuyPlayer, "ball2"));
        shop.Driver.Click("notEnoughPointsPopupClose");
        Assert.False(shop.Shown("notEnoughPointsPopup"));
    }

    [Fact]
    public void Exactly_the_price_buys_the_ball_chooses_it_and_reopens_with_the_play_button()
    {
        using var shop = new ShopScenario("BallsScene", p => p.SetInt(PreferenceKeys.Coins, 500));

        shop.Driver.Click("ballImage3");
        shop.Driver.Click("buyBallButton");
        Assert.True(shop.Shown("buyPlayerPopUp"));
        // The ball to buy is stored when the popup opens, before the player confirms; the coins
        // and ownership are checked only after Yes.
        Assert.Equal("ball3", shop.Prefs.GetString(PreferenceKeys.BuyPlayer, "ball2"));
        // Yes opens the shop screen again, so a few frames must run before its labels and buttons
        // can be read.
        shop.ClickAndSettle("buyPlayerPopUpYes");

        Assert.Equal(0, shop.Coins);
        Assert.Equal("yes", shop.Prefs.GetString("ball3-owned-prefs", "no"));
        Assert.Equal("ball3", shop.Prefs.GetString(PreferenceKeys.BallPrefab, "ball2"));
        Assert.Equal("BallsScene", shop.Screen);
        Assert.True(shop.Shown("playButton"));
        Assert.False(shop.Shown("buyBallButton"));
        // An owned ball shows no price, and the play button takes the place of the buy button.
        Assert.Equal("", shop.Text("priceValue"));
        Assert.Equal("Bowling Ball", shop.Text("NameValue"));
        Assert.Equal("0", shop.Text("Value"));

        shop.ClickAndSettle("playButton");
        Assert.Equal("DifficultLevelsScene", shop.Screen);
        Assert.Equal("ball3", shop.Prefs.GetString(PreferenceKeys.BallPrefab, "ball2"));
    }

    [Fact]
    public void Leaving_after_viewing_an_unowned_ball_stores_the_last_owned_ball_in_view()
    {
        using var shop = new ShopScenario("BallsScene", p => p.SetString("ball4-owned-prefs", "yes"));

        shop.Driver.Click("ballImage4");
        // Ball 5 is not owned, so leaving from it must fall back to ball 4, the last owned ball
        // viewed, and not to the default ball2.
        shop.Driver.Click("ballImage5");
        Assert.True(shop.Shown("buyBallButton"));
        shop.ClickAndSettle("HomeButton");

        Assert.Equal("HomeScene1", shop.Screen);
        Assert.Equal("ball4", shop.Prefs.GetString(PreferenceKeys.BallPrefab, "ball2"));
    }

    /// <summary>
    /// The stored value makes no difference for ball2: "no" and even an unknown word still leave it
    /// playable.
    /// </summary>
    [Theory]
    [InlineData("no")]
    [InlineData("yes")]
    [InlineData("maybe")]
    public void The_tennis_ball_never_shows_a_price_or_a_buy_button(string owned)
    {
        using var shop = new ShopScenario("BallsScene", p => p.SetString("ball2-owned-prefs", owned));

        // Viewing an unowned ball first puts a price and the buy button on screen, so the step
        // back to ball 2 has something to clear.
        shop.Driver.Click("ballImage3");
        shop.Driver.Click("ballImage2");

        Assert.Equal("", shop.Text("priceValue"));
        Assert.Equal("", shop.Text("priceLabel"));
        Assert.False(shop.Shown("buyBallButton"));
        Assert.True(shop.Shown("playButton"));
        Assert.Equal(new Color(252, 254, 109, 255), shop.Driver.Find<Image>("ballImage2").Color);
    }

    [Fact]
    public void A_ball_that_is_not_sold_is_previewed_without_frame_details_or_button_change()
    {
        using var shop = new ShopScenario("BallsScene", p => p.SetString(PreferenceKeys.BallPrefab, "ball1"));

        Assert.True(shop.Driver.Exists("ball1"));
        for (int number = 1; number <= 8; number++)
        {
            // Hidden also finds inactive objects and throws if one is missing, so all eight frames
            // must exist, shown or not.
            var frame = shop.Hidden<Image>("ballImage" + number);
            Assert.Null(frame.Sprite);
            Assert.Equal(Color.Black, frame.Color);
        }

        Assert.Equal("", shop.Text("NameValue"));
        Assert.Equal("", shop.Text("speedValue"));
        // Viewing a sold ball shows one of these two buttons; with ball1 neither is switched off,
        // so both stay visible.
        Assert.True(shop.Shown("buyBallButton"));
        Assert.True(shop.Shown("playButton"));
    }

    [Fact]
    public void A_preview_on_its_catapult_is_replaced_at_once_but_a_launched_one_finishes_its_flight()
    {
        using var shop = new ShopScenario("BallsScene");
        var first = shop.Driver.Find("ball2");

        shop.Driver.Click("ballImage4");
        // Ball 2 was never launched, so the click on another ball destroys its preview straight
        // away.
        Assert.True(first.IsDestroyed);
        var cricket = shop.Driver.Find("ball4");

        var ball = cricket.FindOrThrow("Ball").Transform.Position;
        // Pulling the ball back by (-3, -2) and letting go launches it; the frames after that put
        // it in flight before the next ball is viewed.
        shop.Driver.Drag(ball, ball + new Vector2(-3f, -2f), steps: 8);
        shop.Driver.Frames(20);
        Assert.True(GameConstants.IS_BALL_LAUNCHED);
        shop.Driver.Click("ballImage5");

        Assert.False(cricket.IsDestroyed);
        Assert.True(shop.Driver.Exists("ball5"));
        // Both previews exist until the launched ball comes to rest. Its removal must not take the
        // new ball 5 with it.
        shop.Driver.Until(() => cricket.IsDestroyed, 1800, "the launched ball to come to rest");
        Assert.False(shop.Driver.Find("ball5").IsDestroyed);
    }

    [Fact]
    public void The_reset_leaves_only_the_free_ball()
    {
        using var shop = new ShopScenario("BallsScene", p =>
        {
            p.SetString("ball6-owned-prefs", "yes");
            p.SetString(PreferenceKeys.BallPrefab, "ball6");
            p.SetString(PreferenceKeys.BuyPlayer, "ball6");
        });

        shop.Driver.Find<ShopBallsController>("ShopBallsController").ResetBallShop();

        // The empty fallbacks here differ from the expected values, so the reset must really have
        // written each key. Ball 2 is stored as "no" too, which does no harm because the shop
        // treats it as owned whatever is stored.
        Assert.Equal("ball2", shop.Prefs.GetString(PreferenceKeys.BallPrefab, ""));
        Assert.Equal("no", shop.Prefs.GetString("ball6-owned-prefs", ""));
        Assert.Equal("no", shop.Prefs.GetString("ball2-owned-prefs", ""));
        Assert.Equal("ball2", shop.Prefs.GetString(PreferenceKeys.BuyPlayer, ""));
    }
}
