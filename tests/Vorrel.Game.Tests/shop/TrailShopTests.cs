/*
 * Checks buying and choosing trails, the level page behind the play button and the trail a ball
 * wears. As in the ball shop, each test seeds preferences before the screen loads and then clicks
 * a trail's image to view it. Ownership is a string per trail, but the chosen trail is an integer
 * in TrailPrefab. The preview follows the trail being viewed, while a ball spawned for play
 * follows the stored choice.
 */
using System.Numerics;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Shop;

/// <summary>Buying and choosing trails, what closing a popup stores, the play button's level page, and the trail a ball wears.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class TrailShopTests
{
    [Fact]
    public void Too_few_coins_for_a_trail_says_how_many_are_missing()
    {
        // Trail 2 costs 50 coins, so 30 leave 20 missing.
        using var shop = new ShopScenario("TrailsScene", p => p.SetInt(PreferenceKeys.Coins, 30));

        shop.Driver.Click("trailImage2");
        shop.Driver.Click("buyTrailButton");

        Assert.True(shop.Shown("notEnoughPointsPopup"));
        Assert.Equal("You need more (20) coins to buy this tail.", shop.Text("notEnoughPointsPopupText"));
        Assert.Equal(30, shop.Coins);
        Assert.Equal("no", shop.Prefs.GetString("trail2-owned-prefs", "no"));
    }

    [Fact]
    public void Trail_8_for_200_coins_is_bought_chosen_and_shown_with_its_doubling()
    {
        using var shop = new ShopScenario("TrailsScene", p => p.SetInt(PreferenceKeys.Coins, 200));

        shop.Driver.Click("trailImage8");
        Assert.Equal("200", shop.Text("priceValue"));
        shop.Driver.Click("buyTrailButton");
        // Opening the popup stores the name "trail8"; confirming stores the plain number 8 as the
        // chosen trail.
        Assert.Equal("trail8", shop.Prefs.GetString(PreferenceKeys.BuyTrail, "trail1"));
        shop.ClickAndSettle("buyTrailPopUpYes");

        Assert.Equal(0, shop.Coins);
        Assert.Equal(8, shop.Prefs.GetInt(PreferenceKeys.TrailPrefab, 1));
        Assert.Equal("yes", shop.Prefs.GetString("trail8-owned-prefs", "no"));
        Assert.Equal("TrailsScene", shop.Screen);
        Assert.True(shop.Shown("playButton"));
        Assert.False(shop.Shown("buyTrailButton"));
        Assert.Equal("X = 2 * X", shop.Text("xValue"));
        Assert.Equal("Trail 8", shop.Text("NameValue"));
        Assert.Equal("", shop.Text("priceValue"));
    }

    [Fact]
    public void Viewing_trail_1_chooses_it_at_once_and_closing_a_popup_stores_the_last_owned_trail()
    {
        using var shop = new ShopScenario("TrailsScene", p =>
        {
            p.SetString("trail3-owned-prefs", "yes");
            p.SetInt(PreferenceKeys.TrailPrefab, 3);
        });

        shop.Driver.Click("trailImage1");
        Assert.Equal(1, shop.Prefs.GetInt(PreferenceKeys.TrailPrefab, 0));

        // Viewing owned trail 3 doesn't store it, unlike trail 1, so the choice stays 1 even while
        // the popup for trail 5 is open.
        shop.Driver.Click("trailImage3");
        shop.Driver.Click("trailImage5");
        shop.Driver.Click("buyTrailButton");
        Assert.Equal(1, shop.Prefs.GetInt(PreferenceKeys.TrailPrefab, 0));
        // Closing the popup stores 3, the last owned trail viewed, and not the unowned 5 on
        // screen.
        shop.Driver.Click("notEnoughPointsPopupClose");

        Assert.Equal(3, shop.Prefs.GetInt(PreferenceKeys.TrailPrefab, 0));
        Assert.False(shop.Shown("notEnoughPointsPopup"));
    }

    /// <summary>
    /// The page is (level - 1) / 24 + 1 in whole numbers, and page 1 has no number in its name: 48
    /// gives 47 / 24 + 1 = 2 and 49 gives 3. Twelve pages end at level 288, so 289 has no page and
    /// the shop stays open.
    /// </summary>
    [Theory]
    [InlineData(1, "LevelsScene")]
    [InlineData(24, "LevelsScene")]
    [InlineData(48, "LevelsScene2")]
    [InlineData(49, "LevelsScene3")]
    [InlineData(61, "LevelsScene3")]
    [InlineData(252, "LevelsScene11")]
    [InlineData(288, "LevelsScene12")]
    [InlineData(289, "TrailsScene")]
    public void Play_opens_the_level_page_of_the_current_level_24_to_a_page(int level, string screen)
    {
        using var shop = new ShopScenario("TrailsScene", p => p.SetInt(PreferenceKeys.LevelPrefab, level));

        shop.ClickAndSettle("playButton");

        Assert.Equal(screen, shop.Screen);
        // The fallback is 0, so the free trail 1 must really have been stored.
        Assert.Equal(1, shop.Prefs.GetInt(PreferenceKeys.TrailPrefab, 0));
    }

    [Fact]
    public void The_preview_wears_the_trail_in_view_and_a_ball_in_play_wears_the_chosen_trail()
    {
        using var shop = new ShopScenario("TrailsScene", p => p.SetString(PreferenceKeys.BallPrefab, "ball4"));

        shop.Driver.Click("trailImage7");
        shop.Driver.Frames(10);
        var preview = shop.Driver.Find("ball4").FindOrThrow("Ball");
        // The viewed trail replaces the earlier one on the preview, so Trail1 must be gone.
        Assert.Null(preview.Find("Trail1"));
        var sparks = preview.FindOrThrow("Trail7").GetComponentInChildren<ParticleSystem>()!;
        // The sparks stay off while the ball waits on its catapult and start once the drag
        // launches it.
        Assert.False(sparks.IsEmitting);
        shop.Driver.Drag(preview.Transform.Position, preview.Transform.Position + new Vector2(-3f, -2f), steps: 8);
        shop.Driver.Frames(10);
        Assert.True(sparks.IsEmitting);

        // The choice must be stored before the spawn for the new ball to wear it. It gets trail 8
        // although the shop still has trail 7 in view.
        shop.Prefs.SetInt(PreferenceKeys.TrailPrefab, 8);
        var inPlay = shop.Driver.Scene.Spawn(shop.Game.Runtime.Templates.Load("Vorrel/CatapultBall/ball2")!, new Vector2(5f, 0f));
        Assert.NotNull(inPlay.FindOrThrow("Ball/Trail8").GetComponent<TrailRenderer>());
    }

    [Fact]
    public void The_reset_leaves_only_the_free_trail()
    {
        using var shop = new ShopScenario("TrailsScene", p =>
        {
            p.SetString("trail4-owned-prefs", "yes");
            p.SetInt(PreferenceKeys.TrailPrefab, 4);
        });

        shop.Driver.Find<TrailsBallsController>("TrailsBallsController").ResetTrailShop();

        // The fallbacks differ from the expected values, so the reset must have written all three
        // keys, including "no" for the free trail 1.
        Assert.Equal(1, shop.Prefs.GetInt(PreferenceKeys.TrailPrefab, 0));
        Assert.Equal("no", shop.Prefs.GetString("trail4-owned-prefs", ""));
        Assert.Equal("no", shop.Prefs.GetString("trail1-owned-prefs", ""));
    }
}
