/*
 * Handles the popups opened from the catapult home and writes their choices to the preference
 * store. Sound is kept twice: the stored "on" or "off" survives the screen, while
 * GameConstants.IS_AUDIO_ENABLED is what PlayAudio checks, so both change together. The invitation
 * button branches on a stored screenshot mark, either capturing the screen or opening the popup
 * with the current counter.
 */
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>The settings, about and rate-us popups and the opening of the invitation offer.</summary>
public sealed partial class HomeVorrelController
{
    public void SettingsButton()
    {
        PlayAudio();
        bool soundOn = Prefs.GetString(PreferenceKeys.AudioSetting, "on") == "on";
        // The visible button is the change on offer: a stored "on", or no stored value, hides
        // audioOn and shows audioOff.
        audioOn?.SetActive(!soundOn);
        audioOff?.SetActive(soundOn);
        settingsPopUp?.SetActive(true);
    }

    public void CloseSettingsButton()
    {
        PlayAudio();
        settingsPopUp?.SetActive(false);
    }

    /// <summary>The click is judged on the old setting, so turning the sound on from off is silent.</summary>
    public void AudioOnButton()
    {
        PlayAudio();
        GameConstants.IS_AUDIO_ENABLED = true;
        audioOn?.SetActive(false);
        audioOff?.SetActive(true);
        Prefs.SetString(PreferenceKeys.AudioSetting, "on");
    }

    public void AudioOffButton()
    {
        // Played before the flag is cleared, so turning the sound off still clicks.
        PlayAudio();
        GameConstants.IS_AUDIO_ENABLED = false;
        audioOn?.SetActive(true);
        audioOff?.SetActive(false);
        Prefs.SetString(PreferenceKeys.AudioSetting, "off");
    }

    public void MusicOnButton()
    {
        PlayAudio();
        musicOn?.SetActive(false);
        musicOff?.SetActive(true);
        Prefs.SetString(PreferenceKeys.MusicSetting, "on");
    }

    public void MusicOffButton()
    {
        PlayAudio();
        musicOn?.SetActive(true);
        musicOff?.SetActive(false);
        Prefs.SetString(PreferenceKeys.MusicSetting, "off");
    }

    public void AboutUsButton()
    {
        PlayAudio();
        aboutUsPopUp?.SetActive(true);
    }

    public void CloseAboutUsButton()
    {
        PlayAudio();
        aboutUsPopUp?.SetActive(false);
    }

    public void OpenRateUsPopup() => rateUsPopup?.SetActive(true);

    public void CloseRateUsPopup() => rateUsPopup?.SetActive(false);

    public void RateUsNowButton()
    {
        StartRoutine(CheckInternetConnection(isConnected =>
        {
            if (!isConnected)
            {
                networkNotavailablePopup?.SetActive(true);
                return;
            }

            rateUsPopup?.SetActive(false);
            // Stored before the page is opened, so a failed open also counts, and OnCreate no
            // longer shows the rate button.
            Prefs.SetString(PreferenceKeys.RateUs, "y");
            OpenPage(Services.Get<GameAddresses>().StorePage);
        }));
    }

    /// <summary>The first press takes the screenshot that every later invitation reuses.</summary>
    public void WhatsappInvitationButton()
    {
        PlayAudio();
        // The counter starts at 1 for no invitations and the popup subtracts one, so a stored 3
        // reads "Invited 2/3".
        int c = Prefs.GetInt(PreferenceKeys.WhatsappShare, 1);
        if (Prefs.GetString(PreferenceKeys.IsScreenShot, "no") != "no")
        {
            ShowInviteNowPopUp(c);
            return;
        }

        // Hidden before the routine captures at the end of the frame, to keep the popup out of the
        // picture; the routine opens it again with "Invited 0/3".
        whatsAppMessagePopup?.SetActive(false);
        Prefs.SetString(PreferenceKeys.IsScreenShot, "yes");
        StartRoutine(TakeScreenshotAndSave());
    }
}
