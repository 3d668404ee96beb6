/*
 * Fills in the user details scene as a player would and checks what reaches the preferences, the
 * database and the next scene. Open loads the scene and steps one frame before a test types or
 * clicks; after a click, more frames let the scene change and the upload happen. The caller of
 * Open must dispose the world.
 */
using Vorrel.Game.Content.Screens.Scoreboard;
using Vorrel.Game.Scoreboard;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Scoreboard;

[Collection(GlobalStateCollection.Name)]
public sealed class DetailsTests
{
    /// <summary>
    /// The country is checked before the name, so when both are blank the country message wins.
    /// Spaces and tabs alone count as blank.
    /// </summary>
    [Theory]
    [InlineData("", "", FirebaseUserDetailsController.CountryMissing)]
    [InlineData("  ", "Ann", FirebaseUserDetailsController.CountryMissing)]
    [InlineData("Peru", "   ", FirebaseUserDetailsController.NameMissing)]
    [InlineData("\t", "  ", FirebaseUserDetailsController.CountryMissing)]
    public void Blank_country_or_name_is_refused_with_its_message_and_nothing_is_stored(string country, string name, string message)
    {
        using var world = Open();
        world.Driver.Type("CountryInputField", country);
        world.Driver.Type("NameInputField", name);
        world.Driver.Click("SaveUserDetailsButton");
        world.Driver.Frames(1);

        Assert.Equal(message, world.Driver.LabelText("ErrorMessage"));
        Assert.Equal(UserDetailsScreen.Name, world.Driver.Scene.Name);
        // The fallback "none" tells a key that was never written from one that was stored blank.
        Assert.Equal("none", world.Prefs.GetString("firebase_user_name", "none"));
        Assert.Equal("none", world.Prefs.GetString("firebase_country_name", "none"));
    }

    [Fact]
    public void Details_are_stored_as_typed_and_the_scoreboard_opens()
    {
        using var world = Open();
        world.Driver.Type("NameInputField", "  Ann ");
        world.Driver.Type("CountryInputField", "Peru ");
        world.Driver.Click("SaveUserDetailsButton");
        world.Driver.Frames(2);

        // The outer spaces survive: the blank check does not change the text that is stored.
        Assert.Equal("  Ann ", world.Prefs.GetString("firebase_user_name", ""));
        Assert.Equal("Peru ", world.Prefs.GetString("firebase_country_name", ""));
        Assert.Equal("", world.Prefs.GetString("firebase_age", "none"));
        Assert.Equal(AllTimesTopScorersScreen.Name, world.Driver.Scene.Name);
    }

    [Fact]
    public void The_dropdown_offers_None_then_every_flag_and_a_choice_shows_its_name()
    {
        using var world = Open();
        var dropdown = world.Driver.Find<Dropdown>("CountryDropDown");

        Assert.True(dropdown.Options.Count > 30);
        Assert.Equal("None", dropdown.Options[0].Text);
        Assert.Null(dropdown.Options[0].Image);
        // The text of each option after None equals the name of its flag image, so renaming an
        // image without its option fails here.
        Assert.All(dropdown.Options.Skip(1), option => Assert.Equal(option.Text, option.Image!.Name));
        world.Driver.Choose("CountryDropDown", "Japan");
        Assert.Equal("Japan", world.Driver.LabelText("ErrorMessage"));
        // Choosing None leaves the last country's name on the label, and neither choice fills in
        // the country input field.
        world.Driver.Choose("CountryDropDown", 0);
        Assert.Equal("Japan", world.Driver.LabelText("ErrorMessage"));
        Assert.Equal("", world.Driver.Find<InputField>("CountryInputField").Text);
    }

    [Fact]
    public void Leaving_by_the_back_button_still_reaches_the_scoreboard_and_uploads_the_defaults()
    {
        using var world = Open();
        world.Driver.Click("HomeButton");
        world.Driver.Frames(3);

        Assert.Equal(AllTimesTopScorersScreen.Name, world.Driver.Scene.Name);
        // The record is stored under the id kept in the preferences, so the id is read only after
        // the scoreboard has opened. Nothing was typed, so Naruto and India can only be defaults.
        string id = world.Prefs.GetString("firebase_user_id", "");
        Assert.Contains("\"n\":\"Naruto\"", world.Database.Values["users/" + id], StringComparison.Ordinal);
        Assert.Contains("\"c\":\"India\"", world.Database.Values["users/" + id], StringComparison.Ordinal);
    }

    private static ScoreboardWorld Open()
    {
        var world = new ScoreboardWorld();
        world.Driver.Load(UserDetailsScreen.Name);
        world.Driver.Frames(1);
        return world;
    }
}
