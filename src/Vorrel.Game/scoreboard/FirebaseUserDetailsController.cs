/*
 * Fills the country dropdown on the first frame and, on save, copies the typed fields into the
 * preference store. A blank country or name stops the save with a message; otherwise the scores
 * screen loads. UserListController reads the stored name and country when it makes a new user id.
 */
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Scoreboard;

/// <summary>The details screen: name, country and age of the player, checked trimmed and stored as typed.</summary>
public sealed class FirebaseUserDetailsController : Behaviour
{
    public const string CountryMissing = "Please enter country...";
    public const string NameMissing = "Please enter name...";

    public Dropdown? countryDropDown;

    /// <summary>One flag per country; a sprite's name is its country's name.</summary>
    public Sprite[] flags = [];

    public Label? errorMessage;
    public InputField? nameInputField;
    public InputField? countryInputField;
    public InputField? ageInputField;

    private IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    public void SaveUserDetailsButton()
    {
        errorMessage!.Text = "";
        // Country is checked first, so when both fields are blank only its message shows.
        if (countryInputField!.Text.Trim().Length == 0)
        {
            errorMessage.Text = CountryMissing;
            return;
        }

        if (nameInputField!.Text.Trim().Length == 0)
        {
            errorMessage.Text = NameMissing;
            return;
        }

        // Written only after both checks pass, so a refused save leaves the stored details
        // unchanged; age may be empty.
        Prefs.SetString(PreferenceKeys.FirebaseCountryName, countryInputField.Text);
        Prefs.SetString(PreferenceKeys.FirebaseAge, ageInputField!.Text);
        Prefs.SetString(PreferenceKeys.FirebaseUserName, nameInputField.Text);
        HomeButton();
    }

    public void HomeButton() => Runtime.LoadScreen("AllTimesTopScorersScene");

    /// <summary>Shows the name of the chosen flag; option 0 ("None") chooses nothing.</summary>
    public void CountryValueChangedListener(int index)
    {
        // "None" takes option 0, so option 1 is flags[0]; with three flags, 1 to 3 pass.
        if (index >= 1 && index <= flags.Length)
        {
            errorMessage!.Text = flags[index - 1].Name;
        }
    }

    protected override void OnFirstFrame()
    {
        var dropdown = countryDropDown!;
        // Leftover options would shift the indexes that CountryValueChangedListener maps to flags.
        dropdown.ClearOptions();
        dropdown.AddOption(new DropdownOption("None"));
        foreach (var flag in flags)
        {
            dropdown.AddOption(new DropdownOption(flag.Name, flag));
        }
    }
}
