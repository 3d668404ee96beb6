/*
 * Opens the popup at creation unless a stored flag says it was closed before; the close button
 * writes that flag.
 */
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>Shows the instructions popup until the player has closed it once.</summary>
public sealed class InstructionsController : Behaviour
{
    public GameObject? instructionsPopup;

    public void CloseInstructionsPopupButton()
    {
        Services.Get<IPreferenceStore>().SetString(PreferenceKeys.ReadInst, "y");
        instructionsPopup?.SetActive(false);
    }

    protected override void OnCreate()
    {
        instructionsPopup?.SetActive(false);
        // A missing key reads as "n", so a first run shows the popup.
        if (Services.Get<IPreferenceStore>().GetString(PreferenceKeys.ReadInst, "n") == "n")
        {
            instructionsPopup?.SetActive(true);
        }
    }
}
