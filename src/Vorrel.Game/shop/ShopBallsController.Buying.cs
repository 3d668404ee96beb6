using System.Globalization;
using Vorrel.Game.State;

namespace Vorrel.Game.Shop;

/// <summary>Buying a ball with coins: the check against the price, then the purchase the popup confirms.</summary>
public sealed partial class ShopBallsController
{
    /// <summary>The buy button: asks to confirm when the coins suffice, else says how many are missing.</summary>
    public void SelectPlayer(string player)
    {
        var offer = BallCatalogue.Find(player);
        if (offer is null || offer.Key == BallCatalogue.FreeBall)
        {
            return;
        }

        int have = Prefs.GetInt(PreferenceKeys.Coins, 0);
        if (have >= offer.Price)
        {
            Require(buyPlayerPopUp, nameof(buyPlayerPopUp)).SetActive(true);
            Prefs.SetString(PreferenceKeys.BuyPlayer, player);
            return;
        }

        string shortBy = (offer.Price - have).ToString(CultureInfo.InvariantCulture);
        Require(notEnoughPointsPopupText, nameof(notEnoughPointsPopupText)).Text = "You need more (" + shortBy + ") coins to buy this ball.";
        Require(notEnoughPointsPopup, nameof(notEnoughPointsPopup)).SetActive(true);
    }

    public void BuyPlayer()
    {
        PlayAudio();
        string player = Prefs.GetString(PreferenceKeys.BuyPlayer, BallCatalogue.FreeBall);
        int have = Prefs.GetInt(PreferenceKeys.Coins, 0);
        var offer = BallCatalogue.Find(player);
        if (offer is not null && offer.Key != BallCatalogue.FreeBall)
        {
            Prefs.SetInt(PreferenceKeys.Coins, have - offer.Price);
            Prefs.SetString(offer.OwnershipKey, "yes");
            HideBuyPlayerPopUp(player);
        }

        ShowCoins(Prefs.GetInt(PreferenceKeys.Coins, 0));
    }
}
