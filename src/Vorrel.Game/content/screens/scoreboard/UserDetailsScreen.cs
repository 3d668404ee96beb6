/*
 * Builds the form where a player enters name, country and age. Build creates the card and the
 * controller, then has Field and CountryDropdown place four rows on the card and stores the
 * resulting controls in the controller's fields. Saving, going back and picking a flag all call
 * methods of that controller, so it has to exist before the buttons and the dropdown are wired.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Scoreboard;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>"UserDetailsScene": name, country (typed, with a dropdown of flags to look one up) and age.</summary>
public static class UserDetailsScreen
{
    public const string Name = "UserDetailsScene";
    private const float FieldWidth = 520f;
    private const float RowHeight = 60f;

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(Name, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Label(canvas, "Title", "Your Details", TypeSize.Title, UiKit.Top, new Vector2(0f, 70f), new Vector2(900f, 80f));
        var card = UiKit.Panel(canvas, "Card", UiKit.Center, new Vector2(0f, 40f), new Vector2(820f, 500f), Palette.PanelLight).GameObject;

        var controller = scene.CreateObject("FirebaseUserDetailsController").AddComponent<FirebaseUserDetailsController>();
        controller.nameInputField = Field(card, "NameInputField", "Name", "Your name", 0);
        controller.countryInputField = Field(card, "CountryInputField", "Country", "Your country", 1);
        controller.ageInputField = Field(card, "AgeInputField", "Age", "Your age (optional)", 2);
        controller.countryDropDown = CountryDropdown(card, 3);
        controller.countryDropDown.ValueChanged += controller.CountryValueChangedListener;
        // The first read paints all the flags, so that work falls on opening this screen unless
        // something read them earlier.
        controller.flags = CountryFlags.All;
        // Empty until there is an error to show. It sits at 370, below the last row at 288.
        controller.errorMessage = UiKit.Label(card, "ErrorMessage", "", TypeSize.Body, UiKit.Top, new Vector2(0f, 370f),
            new Vector2(760f, 44f), Palette.Danger);

        // Save and Back are 260 apart and 220 wide, which leaves a gap of 40 between them.
        UiButtons.Text(card, "SaveUserDetailsButton", "Save", ButtonStyle.Primary, UiIcon.Check, UiKit.Bottom, new Vector2(130f, -50f),
            new Vector2(220f, 72f), controller.SaveUserDetailsButton);
        UiButtons.Text(card, "HomeButton", "Back", ButtonStyle.Secondary, UiIcon.Home, UiKit.Bottom, new Vector2(-130f, -50f),
            new Vector2(220f, 72f), controller.HomeButton);
    }

    private static InputField Field(GameObject card, string name, string caption, string placeholder, int row)
    {
        // Rows are 76 apart, the height of 60 plus a gap of 16, so rows 0 to 3 fall at 60, 136,
        // 212 and 288. A fifth row would land at 364 and run into the error message.
        float y = 60f + (row * (RowHeight + 16f));
        UiKit.Label(card, name + "Caption", caption, TypeSize.Body, UiKit.TopLeft, new Vector2(130f, y), new Vector2(200f, RowHeight),
            alignment: TextAlignment.Left);
        var field = UiKit.Group(card, name, UiKit.Top, new Vector2(110f, y), new Vector2(FieldWidth, RowHeight)).AddComponent<InputField>();
        field.Placeholder = placeholder;
        // The same limit of 40 applies to name, country and age alike.
        field.MaxLength = 40;
        field.FontSize = (float)TypeSize.Body;
        return field;
    }

    private static Dropdown CountryDropdown(GameObject card, int row)
    {
        // Repeats the row formula of Field so the dropdown lines up with the inputs; change the
        // two together.
        float y = 60f + (row * (RowHeight + 16f));
        UiKit.Label(card, "CountryDropDownCaption", "Flags", TypeSize.Body, UiKit.TopLeft, new Vector2(130f, y), new Vector2(200f, RowHeight),
            alignment: TextAlignment.Left);
        var dropdown = UiKit.Group(card, "CountryDropDown", UiKit.Top, new Vector2(110f, y), new Vector2(FieldWidth, RowHeight))
            .AddComponent<Dropdown>();
        dropdown.FontSize = (float)TypeSize.Body;
        // Limits how many entries the open list shows at once, not how many it can hold.
        dropdown.VisibleItems = 6;
        return dropdown;
    }
}
