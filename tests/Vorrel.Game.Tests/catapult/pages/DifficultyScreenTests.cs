/*
 * Opens the difficulty screen in a MenuScenario and checks where its three buttons lead, the
 * progress on their cards and the click sound. The current level and any passed levels are set
 * before the scene loads. A frame is usually run after loading, before a button is clicked or a
 * card is read. Texts reads the three progress labels of one card for the tests that compare
 * progress.
 */
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Pages;

/// <summary>
/// Sound setting and levels file path are static, so these tests share the collection of the other
/// tests that touch global state.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DifficultyScreenTests
{
    /// <summary>
    /// Level 130 is a medium level, so Medium opens its own page, LevelsScene6, while Hard and Easy
    /// fall back to their first pages, LevelsScene9 and LevelsScene. Level 0 belongs to no
    /// difficulty and also gives a first page.
    /// </summary>
    [Theory]
    [InlineData(130, "HardLevelsButton", "LevelsScene9")]
    [InlineData(130, "MediumLevelsButton", "LevelsScene6")]
    [InlineData(130, "EasyLevelsButton", "LevelsScene")]
    [InlineData(1, "MediumLevelsButton", "LevelsScene4")]
    [InlineData(60, "EasyLevelsButton", "LevelsScene3")]
    [InlineData(157, "MediumLevelsButton", "LevelsScene8")]
    [InlineData(252, "HardLevelsButton", "LevelsScene12")]
    [InlineData(0, "EasyLevelsButton", "LevelsScene")]
    public void A_difficulty_opens_the_page_of_the_current_level_or_its_first_page(int currentLevel, string button, string page)
    {
        using var menu = new MenuScenario();
        new PrefabsManager(menu.Prefs).SetLevel(currentLevel);
        menu.Driver.Load("DifficultLevelsScene");
        menu.Driver.Frames(1);
        menu.Driver.Click(button);
        Assert.Equal(page, menu.Screen);
    }

    [Fact]
    public void An_unknown_difficulty_opens_nothing()
    {
        using var menu = new MenuScenario();
        menu.Driver.Load("DifficultLevelsScene");
        // Calls the handler directly, because the three buttons tested above all lead to a page
        // and none passes an unknown name.
        menu.Driver.Find<Vorrel.Game.Catapult.Pages.DifficultLevelsScene>("DifficultLevelsScene").AllLevelsButton("Hard");
        menu.Driver.Frames(1);
        Assert.Equal("DifficultLevelsScene", menu.Screen);
    }

    [Fact]
    public void Progress_is_counted_per_difficulty_and_every_difficulty_is_open()
    {
        using var menu = new MenuScenario();
        MenuScenario.Pass(1, 2, 1200f);
        MenuScenario.Pass(2, 3, 300f);
        MenuScenario.Pass(175, 3, 1500f);
        menu.Driver.Load("DifficultLevelsScene");
        menu.Driver.Frames(1);

        // Levels 1 and 2 are both easy, so their stars add up to 2 + 3 = 5 and their scores to
        // 1200 + 300 = 1500. Level 175 counts for hard.
        Assert.Equal(["2", "Stars 5", "1500"], Texts(menu, "EasyLevelsButton"));
        Assert.Equal(["0", "Stars 0", "0"], Texts(menu, "MediumLevelsButton"));
        Assert.Equal(["1", "Stars 3", "1500"], Texts(menu, "HardLevelsButton"));
        Assert.False(menu.Driver.Exists("MediumLevelMask"));
        Assert.False(menu.Driver.Exists("HardLevelMask"));
        // Hard can be clicked although no medium level has been passed.
        Assert.True(menu.Driver.Find<Button>("HardLevelsButton").Interactable);
    }

    [Fact]
    public void Buttons_click_only_while_sound_is_on()
    {
        using var menu = new MenuScenario();
        var audio = (RecordingAudioBackend)menu.Runtime.Services.Get<IAudioBackend>();
        menu.Driver.Load("DifficultLevelsScene");
        menu.Driver.Click("EasyLevelsButton");
        Assert.Single(audio.Played);

        GameConstants.IS_AUDIO_ENABLED = false;
        // Forgets the first click's sound, so the empty list speaks only for the click made with
        // sound off.
        audio.Clear();
        menu.Driver.Load("DifficultLevelsScene");
        menu.Driver.Frames(1);
        menu.Driver.Click("HardLevelsButton");
        Assert.Empty(audio.Played);
    }

    [Fact]
    public void A_damaged_levels_file_shows_no_progress_and_is_left_as_it_is()
    {
        using var menu = new MenuScenario(writeCatalogue: false);
        // Three bytes that are no levels file stand in its place. The screen must show zeros and
        // must not overwrite them.
        File.WriteAllBytes(LevelsManager.FILE_PATH, [9, 9, 9]);
        menu.Driver.Load("DifficultLevelsScene");
        menu.Driver.Frames(1);
        Assert.Equal(["0", "Stars 0", "0"], Texts(menu, "EasyLevelsButton"));
        Assert.Equal([9, 9, 9], File.ReadAllBytes(LevelsManager.FILE_PATH));
    }

    /// <summary>
    /// Returns passed levels, stars and score in that order, and throws if the card lacks one of
    /// the labels.
    /// </summary>
    private static string[] Texts(MenuScenario menu, string card)
    {
        var panel = menu.Driver.Find(card).FindOrThrow("Progress");
        return [panel.FindOrThrow("Levels").Require<Label>().Text, panel.FindOrThrow("Stars").Require<Label>().Text, panel.FindOrThrow("Score").Require<Label>().Text];
    }
}
