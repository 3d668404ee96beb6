/*
 * Loads screens through a scenario driver while the levels file is intact, missing, damaged or
 * impossible to write, then compares the file's bytes, the notices and what the screen shows. Most
 * tests get their world from Game, arrange preferences and the file before loading a screen, and
 * step frames so the screen's work can run; the write-failure test plays a level through LevelPlay
 * instead. The file path, the unsaved-progress flag and the AtomicFile hook are static, so the
 * class belongs to the global state collection and each test disposes its scenario.
 */
using Vorrel.Game.Content;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Game.Tests.Catapult.Level;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Levels;

/// <summary>Whatever happened to the levels file, every screen that reads it goes on, and no progress is written over.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ProgressKeptTests
{
    /// <summary>
    /// Compared byte for byte after a screen has run, so a file that was rewritten fails the test
    /// even if the new content is a valid catalogue.
    /// </summary>
    private static readonly byte[] Damaged = "not a levels file, only some words"u8.ToArray();

    public static TheoryData<string> ReadingScreens => ["HomeScene1", "DifficultLevelsScene", "LevelsScene", "MainScene"];

    [Fact]
    public void A_preference_store_that_starts_afresh_never_touches_an_existing_levels_file()
    {
        using var game = Game(writeCatalogue: true);
        // A result is recorded before the snapshot, so a freshly made catalogue in the file's
        // place would no longer match it.
        Assert.True(new LevelsManager().UpdateCurrentLevelAndEnableNextLevelButton(true, 1, 3, 2, 1, 1500f));
        var progress = File.ReadAllBytes(LevelsManager.FILE_PATH);

        game.Driver.Load("HomeScene1");
        game.Driver.Frames(5);

        Assert.Equal(progress, File.ReadAllBytes(LevelsManager.FILE_PATH));
        // The fallback is "no", so a key that is absent after the home screen has run fails here.
        Assert.Equal("yes", game.Prefs.GetString(PreferenceKeys.LevelsCreated, "no"));
        Assert.Equal("Levels Completed : 1", game.Driver.LabelText("LevelsCompleted"));
    }

    [Theory]
    [MemberData(nameof(ReadingScreens))]
    public void A_levels_file_gone_after_the_first_run_is_made_again(string screen)
    {
        using var game = Game(writeCatalogue: false);
        // The preference claims the levels were created while the scenario wrote no file, which is
        // the state left behind when the file vanishes later.
        game.Prefs.SetString(PreferenceKeys.LevelsCreated, "yes");

        game.Driver.Load(screen);
        game.Driver.Frames(30);

        Assert.Equal(252, new LevelsManager().LoadAllLevels().Count);
        Assert.Empty(game.Notices);
        if (screen == "LevelsScene")
        {
            Assert.True(game.Driver.Exists("LevelsContainer"));
        }
    }

    [Theory]
    [MemberData(nameof(ReadingScreens))]
    public void A_damaged_levels_file_never_stops_a_screen_tells_the_player_and_is_left_as_it_is(string screen)
    {
        using var game = Game(writeCatalogue: false);
        game.Prefs.SetString(PreferenceKeys.LevelsCreated, "yes");
        // A preference unrelated to the file, read back at the end to show that the damage does
        // not spill over to the score.
        game.Prefs.SetFloat(PreferenceKeys.VrlScore, 3500f);
        File.WriteAllBytes(LevelsManager.FILE_PATH, Damaged);

        game.Driver.Load(screen);
        game.Driver.Frames(30);

        // Two screens show the popup and withdraw the toast; the other two send the toast and
        // withdraw nothing. For HomeScene1 Notices holds one entry and WithdrawnNotices none, for
        // LevelsScene it is the reverse.
        bool popup = screen is "LevelsScene" or "MainScene";
        Assert.Equal(popup, game.Driver.Exists("LevelsDamagedPopup"));
        Assert.Equal(popup ? [] : [PlayerNotices.LevelsUnreadable], game.Notices);
        // The popup says it itself: a toast still saying it from an earlier screen would repeat it over the popup.
        Assert.Equal(popup ? [PlayerNotices.LevelsUnreadable] : [], game.WithdrawnNotices);
        Assert.Equal(Damaged, File.ReadAllBytes(LevelsManager.FILE_PATH));
        Assert.Equal(3500f, game.Prefs.GetFloat(PreferenceKeys.VrlScore, 0f));
    }

    [Fact]
    public void Starting_the_levels_over_keeps_the_damaged_file_aside_and_opens_a_fresh_catalogue()
    {
        using var game = Game(writeCatalogue: false);
        File.WriteAllBytes(LevelsManager.FILE_PATH, Damaged);
        // With number 1 already taken, the damaged file has to go to .corrupt-2, and the single
        // byte here must survive.
        File.WriteAllBytes(LevelsManager.FILE_PATH + ".corrupt-1", [7]);
        game.Driver.Load("LevelsScene");
        game.Driver.Frames(5);

        game.Driver.Click("StartLevelsOverButton");
        game.Driver.Frames(5);

        Assert.Equal(Damaged, File.ReadAllBytes(LevelsManager.FILE_PATH + ".corrupt-2"));
        Assert.Equal([7], File.ReadAllBytes(LevelsManager.FILE_PATH + ".corrupt-1"));
        Assert.Equal(252, new LevelsManager().LoadAllLevels().Count);
        Assert.Equal(PlayerNotices.LevelsStartedOver + "levels.lvl.corrupt-2.", Assert.Single(game.Notices));
        Assert.True(game.Driver.Exists("LevelsContainer"));
        Assert.False(game.Driver.Exists("LevelsDamagedPopup"));
    }

    [Fact]
    public void A_damaged_file_on_the_level_screen_leads_to_the_level_pages()
    {
        using var game = Game(writeCatalogue: false);
        File.WriteAllBytes(LevelsManager.FILE_PATH, Damaged);
        // The label checked below must show this 3 although no level record can be read from the
        // damaged file.
        game.Prefs.SetInt(PreferenceKeys.LevelPrefab, 3);
        game.Driver.Load("MainScene");
        game.Driver.Frames(5);

        // Behind the popup: the level asked for, and no ball count below zero.
        Assert.Equal("3", game.Driver.LabelText("levelNumberText"));
        Assert.Equal("0", game.Driver.LabelText("mainBallText"));

        game.Driver.Click("LevelsDamagedButton");
        game.Driver.Frames(1);

        Assert.Equal("LevelsScene", game.Driver.Scene.Name);
    }

    public static TheoryData<string> WriteFaults => ["refused", "unforeseen"];

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void A_failed_levels_write_keeps_the_player_in_the_level_and_the_result_is_saved_with_the_next_write(string fault)
    {
        using var play = new LevelPlay(level: 1);
        var before = File.ReadAllBytes(LevelsManager.FILE_PATH);
        // A folder at the .tmp path blocks a file from being written there, and it stays in the
        // way until it is deleted below. In the other case blocker is null and the hook supplies
        // the failure.
        var blocker = fault == "refused" ? Directory.CreateDirectory(LevelsManager.FILE_PATH + ".tmp") : null;
        if (blocker is null)
        {
            // A fault no file call promises, which would otherwise end the levels file's worker and the game.
            AtomicFile.Replacing = _ => throw new InvalidOperationException("the file system broke its word");
        }

        // The hook is static, so it is cleared even when the play throws; left in place, it would
        // break the writes of later tests.
        try
        {
            play.PassByRule();
        }
        finally
        {
            AtomicFile.Replacing = null;
        }

        Assert.Equal("MainScene", play.Driver.Scene.Name);
        Assert.True(play.Shown("levelSuccessPanel"));
        Assert.Equal(50, play.Coins);
        Assert.Equal([PlayerNotices.LevelsUnsaved], play.Game.Notices);
        Assert.Equal(before, File.ReadAllBytes(LevelsManager.FILE_PATH));
        Assert.True(LevelsManager.HasUnsavedProgress);
        // The file still has its old bytes, so these values come from memory: three stars for
        // level 1, and level 2 open.
        Assert.Equal((3, "Yes"), (play.Record(1).numbersOfStars, play.Record(2).isLevelButtonEnabled));

        // The cause of the failure must be gone before level 2 is passed, because that write has
        // to carry both results. In the "unforeseen" case there is no folder and the hook is
        // already cleared.
        blocker?.Delete();
        play.Driver.Click("NextLevelButton");
        play.Driver.Frames(2);
        play.PassByRule();

        Assert.False(LevelsManager.HasUnsavedProgress);
        using var stream = File.OpenRead(LevelsManager.FILE_PATH);
        var stored = LevelsFileReader.Read(stream);
        // Read straight from the file, so progress held only in memory cannot pass. The list
        // starts at zero: entries 0 and 1 are the two levels played, entry 2 is level 3, now open.
        Assert.Equal((3, 3, "Yes"), (stored[0].numbersOfStars, stored[1].numbersOfStars, stored[2].isLevelButtonEnabled));
    }

    /// <summary>
    /// Sets the services before a test loads its first scene. writeCatalogue decides whether a
    /// levels file exists at the start, and the caller must dispose the scenario.
    /// </summary>
    private static GameScenario Game(bool writeCatalogue)
    {
        var game = new GameScenario(GameContent.Register, writeCatalogue: writeCatalogue);
        game.Runtime.Services.Set(Catapult.Pages.MenuScenario.Addresses);
        game.Runtime.Services.Set<IWebBrowser>(new Catapult.Pages.RecordingBrowser());
        game.Runtime.Services.Set<ILocalClock>(new NewYearsEve());
        game.Runtime.Services.Set(new HomeLinks("https://privacy.test", "Pyrlex", "https://store.test/pyrlex"));
        game.Prefs.SetString(PreferenceKeys.ReadInst, "y");
        return game;
    }

    private sealed class NewYearsEve : ILocalClock
    {
        public DateTime Now => new(2026, 12, 31, 18, 0, 0);
    }
}
