using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>A popup asking the player to rate another of the maker's games, or to be reminded later.</summary>
public sealed class RateUsController : Behaviour
{
    public GameObject? rateusPopup;

    // The other games are listed on the maker's page; the store has no separate address for one of them here.
    private string APP_URL => Services.Get<GameAddresses>().DeveloperPage;

    public void RemindMeLater()
    {
        Services.Get<IPreferenceStore>().SetInt(PreferenceKeys.TotalAttempts, 0);
        rateusPopup?.SetActive(false);
    }

    public void RateTarnwick()
    {
        Services.Get<IPreferenceStore>().SetInt(PreferenceKeys.TotalAttempts, 2000);
        if (!Services.Get<IWebBrowser>().Open(APP_URL))
        {
            PlayerNotices.Show(this, PlayerNotices.PageNotOpened(APP_URL));
        }
        rateusPopup?.SetActive(false);
    }
}
