/*
 * Handles the ball shop's popups and the ways out of it, and tells the shared shelf code which
 * cards and names this shop has. Whatever leaves the screen first stores a ball under BallPrefab,
 * because the next screen starts from the preferences and not from this object.
 */
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>Popups, play, navigation and the reset of the ball shop.</summary>
public sealed partial class ShopBallsController
{
    /// <summary>
    /// The last step of a purchase, not a cancel: BuyPlayer calls it once coins and ownership are
    /// stored. It makes the new ball the chosen one, and the reload then shows it with the play
    /// button.
    /// </summary>
    public void HideBuyPlayerPopUp(string player)
    {
        PlayAudio();
        buyPlayerPopUp!.SetActive(false);
        Prefs.SetString(PreferenceKeys.BallPrefab, player);
        Runtime.LoadScreen("BallsScene");
    }

    /// <summary>
    /// The way to decline: coins, ownership and the chosen ball stay untouched.
    /// </summary>
    public void CloseBuyPlayerPopUp()
    {
        PlayAudio();
        Require(buyPlayerPopUp, nameof(buyPlayerPopUp)).SetActive(false);
    }

    public void CloseNotEnoughPointsPopup()
    {
        PlayAudio();
        Require(notEnoughPointsPopup, nameof(notEnoughPointsPopup)).SetActive(false);
    }

    public void PlayButton(string ball)
    {
        PlayAudio();
        Prefs.SetString(PreferenceKeys.BallPrefab, ball);
        Runtime.LoadScreen("DifficultLevelsScene");
    }

    public void HomeButton() => Navigate("HomeScene1");

    /// <summary>
    /// Reloads the shop at the last playable ball and resets no purchase; ResetBallShop does that.
    /// </summary>
    public void ResetButton() => Navigate("BallsScene");

    public void FreeSceneButton() => Navigate("FreeScene");

    public void TrailSceneButton() => Navigate("TrailsScene");

    public void CatapultsSceneButton() => Navigate("CatapultsScene");

    public void FlappySceneButton() => Navigate("FlappyBallTapScene");

    public void LineRunButton() => Navigate("LineRunMainScene");

    /// <summary>Takes the shop back to the free ball only; nothing on screen calls it.</summary>
    public void ResetBallShop()
    {
        Prefs.SetString(PreferenceKeys.BallPrefab, BallCatalogue.FreeBall);
        // Ball 2 gets "no" as well, which does not lock it, because Initilize lets the free ball
        // through before it looks at the flag. Coins are neither returned nor changed.
        for (int number = 2; number <= 8; number++)
        {
            Prefs.SetString(PreferenceKeys.Owned("ball" + number.ToString(System.Globalization.CultureInfo.InvariantCulture)), "no");
        }

        Prefs.SetString(PreferenceKeys.BuyPlayer, BallCatalogue.FreeBall);
    }

    /// <summary>Leaves for another screen with the last owned ball in view as the chosen one.</summary>
    private void Navigate(string screen)
    {
        PlayAudio();
        // Takes ball_for_buttons and not the ball in view: after ball3 was playable and an unowned
        // ball6 is looked at, ball3 is stored.
        Prefs.SetString(PreferenceKeys.BallPrefab, ball_for_buttons);
        Runtime.LoadScreen(screen);
    }

    /// <summary>
    /// A ball without an entry counts as not owned. BuyPlayer writes through the offer's
    /// OwnershipKey, so both keys must name the same entry.
    /// </summary>
    private string OwnedFlag(string ball) => Prefs.GetString(PreferenceKeys.Owned(ball), "no");

    protected override string CardName => "ballImage";

    protected override string ShopName => "ball shop";

    /// <summary>
    /// The place in the list is the ball's number, so the order of the arguments must not change.
    /// </summary>
    protected override Button? Card(int number) =>
        NumberedFields.Pick(number, ballImage1, ballImage2, ballImage3, ballImage4, ballImage5, ballImage6, ballImage7, ballImage8);

}
