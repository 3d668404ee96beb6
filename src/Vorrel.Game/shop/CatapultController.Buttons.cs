/*
 * Holds what the catapult shop's buttons do apart from choosing and unlocking, and the helpers the
 * other half builds on. Name turns a catapult number into the text used for preferences, and
 * WatchButton, SelectButton and SelectLabel turn it into the controls on screen. Require makes a
 * field that is not set fail with its name.
 */
using System.Globalization;
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>Popups, navigation and the reset of the catapult shop.</summary>
public sealed partial class CatapultController
{
    public void HideWatchVideoPopUp()
    {
        PlayAudio();
        Require(watchVideoPopUp, nameof(watchVideoPopUp)).SetActive(false);
    }

    public void CloseCongratsPopUp()
    {
        Require(congratsPopUp, nameof(congratsPopUp)).SetActive(false);
        // Loading the same screen again runs OnCreate and so Initilize, which swaps the watch
        // button of the newly unlocked catapult for its select button.
        Runtime.LoadScreen("CatapultsScene");
    }

    public void CloseNetworkNotavailablePopup() => Require(networkNotavailablePopup, nameof(networkNotavailablePopup)).SetActive(false);

    public void CloseAdsManagerErrorPopUp() => Require(adsManagerErrorPopUp, nameof(adsManagerErrorPopUp)).SetActive(false);

    public void HomeSceneButton() => Navigate("HomeScene1");

    public void BallsSceneButton() => Navigate("BallsScene");

    public void TrailsSceneButton() => Navigate("TrailsScene");

    public void LevelsSceneButton() => Navigate("DifficultLevelsScene");

    /// <summary>Locks catapults 2 to 5 again and chooses catapult 1; nothing on screen calls it.</summary>
    public void TempResetAllCatapults()
    {
        Prefs.SetString(PreferenceKeys.CatapultPrefab, "catapult1");
        // Starts at 2 because Initilize offers catapult 1 without reading an ownership entry. The
        // buttons on screen change only when Initilize runs again.
        for (int number = 2; number <= 5; number++)
        {
            Prefs.SetString(PreferenceKeys.Owned(Name(number)), "no");
        }
    }

    public void PlayAudio()
    {
        // Stays silent if audio is switched off, or if the clip or the source is missing; a
        // missing sound is no error here.
        if (GameConstants.IS_AUDIO_ENABLED && buttonClickClip is not null)
        {
            musicSource?.PlayOneShot(buttonClickClip);
        }
    }

    /// <summary>
    /// Gives "catapult3" for 3. The chosen catapult and the ownership entries are both stored under
    /// this name, so changing it would orphan what players have saved.
    /// </summary>
    private static string Name(int catapult) => "catapult" + catapult.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// For steps that cannot go on without ads; OnFrame reads the instance directly instead,
    /// because it can simply skip a frame.
    /// </summary>
    private ADManager Ads => ADManager.instance ?? throw new InvalidOperationException("The catapult shop needs an ADManager on its screen.");

    private void Navigate(string screen)
    {
        PlayAudio();
        Runtime.LoadScreen(screen);
    }

    /// <summary>
    /// Any number outside 1 to 4 gives the fifth button, so callers must keep to 1 to 5. The text
    /// is only used to name the field in the error.
    /// </summary>
    private GameObject WatchButton(int number) => Require(number switch
    {
        1 => WatchVideoButton1,
        2 => WatchVideoButton2,
        3 => WatchVideoButton3,
        4 => WatchVideoButton4,
        _ => WatchVideoButton5,
    }, "WatchVideoButton" + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Follows the same rule as WatchButton: the last arm takes every number other than 1 to 4.
    /// </summary>
    private GameObject SelectButton(int number) => Require(number switch
    {
        1 => cpButton1,
        2 => cpButton2,
        3 => cpButton3,
        4 => cpButton4,
        _ => cpButton5,
    }, "cpButton" + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The label in the first child of a select button.</summary>
    private Label SelectLabel(int number) => SelectButton(number).GetChild(0).Require<Label>();

    private static T Require<T>(T? field, string name) where T : class =>
        field ?? throw new InvalidOperationException($"The catapult shop's '{name}' is not set.");
}
