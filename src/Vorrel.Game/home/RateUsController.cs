using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>A popup asking the player to rate another of the maker's games, or to be reminded later.</summary>
public sealed class RateUsController : Behaviour
{
    public GameObject? rateusPopup;

    private string APP_URL => Services.Get<GameAddresses>().OtherGamePage;

    public void RemindMeLater()
    {
        Services.Get<IPreferenceStore>().SetInt(PreferenceKeys.TotalAttempts, 0);
        rateusPopup?.SetActive(false);
    }

    public void RateTarnwick()
    {
        Services.Get<IPreferenceStore>().SetInt(PreferenceKeys.TotalAttempts, 2000);
        Services.Get<IWebBrowser>().Open(APP_URL);
        rateusPopup?.SetActive(false);
    }
}
