/*
 * Sells trails for coins and leads out of the trail shop. SelectPlayer checks the price and stores
 * the wanted trail under BuyTrail, and BuyPlayer reads it back from there once the player
 * confirms, so the two share no field. Closing a popup or leaving by a navigation button stores
 * trail_for_buttons as the chosen trail, while a purchase or PlayButton1 stores the trail it was
 * given.
 */
using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>Buying, popups, play, navigation and the reset of the trail shop.</summary>
public sealed partial class TrailsBallsController
{
    /// <summary>Level numbers on one level page; the play button's page is (level − 1) / 24 + 1.</summary>
    private const int LevelsPerPage = 24;
    /// <summary>
    /// With 24 levels to a page, the last level that has a page is 24 * 12 = 288.
    /// </summary>
    private const int LastPage = 12;

    public void SelectPlayer(int trail)
    {
        PlayAudio();
        var offer = TrailCatalogue.Find(trail);
        // Trail 1 is free and so has nothing to buy; a number outside 1 to 8 has no offer.
        if (offer is null || trail == 1)
        {
            return;
        }

        int have = Prefs.GetInt(PreferenceKeys.Coins, 0);
        if (have >= offer.Price)
        {
            Require(buyTrailPopUp, nameof(buyTrailPopUp)).SetActive(true);
            // Only the key is kept, such as "trail7"; no coins are taken until BuyPlayer runs.
            Prefs.SetString(PreferenceKeys.BuyTrail, offer.Key);
            return;
        }

        // With 30 coins and a price of 100 the popup asks for 70 more.
        string shortBy = (offer.Price - have).ToString(CultureInfo.InvariantCulture);
        Require(notEnoughPointsPopupText, nameof(notEnoughPointsPopupText)).Text = "You need more (" + shortBy + ") coins to buy this tail.";
        Require(notEnoughPointsPopup, nameof(notEnoughPointsPopup)).SetActive(true);
    }

    public void BuyPlayer()
    {
        PlayAudio();
        string name = Prefs.GetString(PreferenceKeys.BuyTrail, "trail1");
        int have = Prefs.GetInt(PreferenceKeys.Coins, 0);
        // Starts at 2, so the fallback "trail1" matches nothing and costs nothing. Indexing with
        // number - 1 relies on the catalogue being in number order without gaps.
        for (int number = 2; number <= 8; number++)
        {
            var offer = TrailCatalogue.All[number - 1];
            if (offer.Key == name)
            {
                Prefs.SetInt(PreferenceKeys.Coins, have - offer.Price);
                Prefs.SetString(offer.OwnershipKey, "yes");
                // Called only after coins and ownership are stored, since it loads the screen
                // again and the shop must find the purchase there.
                HideBuyTrailPopUp(number);
                break;
            }
        }

        ShowCoins(Prefs.GetInt(PreferenceKeys.Coins, 0));
    }

    /// <summary>
    /// Completes a purchase by making the bought trail the chosen one; CloseBuyTrailPopUp is the
    /// one that declines.
    /// </summary>
    public void HideBuyTrailPopUp(int trail)
    {
        PlayAudio();
        buyTrailPopUp!.SetActive(false);
        Prefs.SetInt(PreferenceKeys.TrailPrefab, trail);
        Runtime.LoadScreen("TrailsScene");
    }

    public void CloseBuyTrailPopUp()
    {
        PlayAudio();
        // Declining puts the trail held in trail_for_buttons back as the chosen one.
        Prefs.SetInt(PreferenceKeys.TrailPrefab, trail_for_buttons);
        Require(buyTrailPopUp, nameof(buyTrailPopUp)).SetActive(false);
    }

    public void CloseNotEnoughPointsPopup()
    {
        PlayAudio();
        Prefs.SetInt(PreferenceKeys.TrailPrefab, trail_for_buttons);
        Require(notEnoughPointsPopup, nameof(notEnoughPointsPopup)).SetActive(false);
    }

    /// <summary>Plays on from the level page that holds the current level, 24 levels to a page.</summary>
    public void PlayButton1(int trail)
    {
        // Stored before the level check, so the choice is kept even if no screen is loaded.
        Prefs.SetInt(PreferenceKeys.TrailPrefab, trail);
        int level = new PrefabsManager(Prefs).GetLevel();
        // Past level 288 there is no page to open, so the shop stays on screen.
        if (level > LevelsPerPage * LastPage)
        {
            return;
        }

        // Taking 1 off first keeps the last level of a page on that page: 24 gives 1, 25 gives 2,
        // 48 gives 2 and 288 gives 12.
        int page = level <= LevelsPerPage ? 1 : ((level - 1) / LevelsPerPage) + 1;
        // The first page's screen has no number in its name, so page 1 loads "LevelsScene" and
        // page 2 "LevelsScene2".
        Runtime.LoadScreen(page == 1 ? "LevelsScene" : "LevelsScene" + page.ToString(CultureInfo.InvariantCulture));
    }

    public void ResetButton() => Navigate("TrailsScene");

    public void HomeButton() => Navigate("HomeScene1");

    public void BallsSceneButton() => Navigate("BallsScene");

    public void CatapultsSceneButton() => Navigate("CatapultsScene");

    /// <summary>Takes the shop back to the free trail only; nothing on screen calls it.</summary>
    public void ResetTrailShop()
    {
        Prefs.SetInt(PreferenceKeys.TrailPrefab, 1);
        foreach (var offer in TrailCatalogue.All)
        {
            // Only ownership and the chosen trail are reset; spent coins do not come back.
            Prefs.SetString(offer.OwnershipKey, "no");
        }
    }

    private void Navigate(string screen)
    {
        PlayAudio();
        // The choice must be stored before the load, because the next screen can only learn of it
        // from the preferences.
        Prefs.SetInt(PreferenceKeys.TrailPrefab, trail_for_buttons);
        Runtime.LoadScreen(screen);
    }

    protected override string CardName => "trailImage";

    protected override string ShopName => "trail shop";

    /// <summary>
    /// The arguments stand in card order, as their place is the number Pick looks up.
    /// </summary>
    protected override Button? Card(int number) =>
        NumberedFields.Pick(number, trailImage1, trailImage2, trailImage3, trailImage4, trailImage5, trailImage6, trailImage7, trailImage8);

}
