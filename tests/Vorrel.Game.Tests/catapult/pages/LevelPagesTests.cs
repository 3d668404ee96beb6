/*
 * Checks the level-selection pages from the player's side: tile colours, numbers and stars, page
 * buttons, the progress reset, and pages whose levels file is absent or damaged. Each test builds
 * its own MenuScenario, writes progress through Pass before the page opens, then acts through the
 * driver or a tile. The results are read back from the tiles on screen, or from a new
 * LevelsManager or PrefabsManager, which shows what was stored rather than what a page still
 * holds. Number and StarImage reach into a tile by child position, so the tests depend on the
 * order of a tile's children.
 */
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Pages;

/// <summary>
/// The levels file sits at one static path, so tests that write it must not overlap. xUnit runs the
/// classes of one collection one after another.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LevelPagesTests
{
    /// <summary>
    /// Levels 1, 61 and 175 each begin a difficulty and are open without any progress, so each row
    /// names the page that holds one of them.
    /// </summary>
    [Theory]
    [InlineData("LevelsScene", 1)]
    [InlineData("LevelsScene4", 61)]
    [InlineData("LevelsScene9", 175)]
    public void A_fresh_catalogue_opens_only_the_first_level_of_each_difficulty(string page, int openLevel)
    {
        using var menu = new MenuScenario();
        menu.OpenPage(page);
        var manager = menu.Driver.Find<LevelsUIManager>("LevelsUIManager");
        // Positions count from 1 and minLevelValue is the number just before the page's first
        // level. On the first page it is 0, so position 5 is level 5.
        for (int position = 1; position <= manager.levelButtons.Length; position++)
        {
            var tile = menu.Tile(position);
            int level = manager.minLevelValue + position;
            bool open = level == openLevel;
            Assert.Equal(open ? LevelButtonStyle.PlayableTint : LevelButtonStyle.LockedTint, tile.GameObject.Require<Image>().Color);
            // An open tile shares one tint between its background and its number, while a locked
            // tile has a separate tint for each.
            Assert.Equal(open ? LevelButtonStyle.PlayableTint : LevelButtonStyle.LockedNumberTint, Number(tile).Color);
            Assert.Equal(open ? LevelTileState.Playable : LevelTileState.Locked, tile.GameObject.Require<LevelTile>().State);
            Assert.Equal(!open, tile.GameObject.Find("LockedVeil")!.ActiveSelf);
            if (!open)
            {
                // A click on a locked tile must leave the player on the page. The frame gives a
                // wrongly requested screen change the chance to show before the check.
                tile.Click();
                menu.Driver.Frames(1);
                Assert.Equal(page, menu.Screen);
            }
        }

        // The loop left the page open, so the one open tile can still be clicked. Subtracting
        // minLevelValue turns the level number back into a position.
        menu.Tile(openLevel - manager.minLevelValue).Click();
        menu.Driver.Frames(1);
        Assert.Equal("MainScene", menu.Screen);
        // A new PrefabsManager over the same preferences must find the level, which proves that
        // the click stored the choice for the next screen.
        Assert.Equal(openLevel, new PrefabsManager(menu.Prefs).GetLevel());
    }

    [Fact]
    public void Every_page_numbers_its_own_levels_and_stays_within_its_difficulty()
    {
        using var menu = new MenuScenario();
        for (int page = 1; page <= LevelPages.Count; page++)
        {
            menu.OpenPage(LevelPages.ScreenName(page));
            var buttons = menu.Driver.Find<LevelsUIManager>("LevelsUIManager").levelButtons;
            int first = LevelPages.FirstLevel(page);
            // The numbers come from the text the player sees, not from the position of the button,
            // so a mislabelled tile is caught.
            var numbers = buttons.Select(b => int.Parse(Number(b).Text, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // The whole sequence is compared, so a gap, a repeated number or a wrong order fails,
            // as does a page that starts at the wrong level.
            Assert.Equal(Enumerable.Range(first, numbers.Length), numbers);
            Assert.All(numbers, n => Assert.Equal(LevelPages.DifficultyOf(page), LevelPages.DifficultyOf(LevelPages.PageOf(n))));
        }

        // Pages differ in size, so a page's first level cannot be found by multiplying. The last
        // page holds only 247 to 252, which makes six.
        Assert.Equal(12, LevelPages.LevelCount(3));
        Assert.Equal(18, LevelPages.LevelCount(8));
        Assert.Equal(6, LevelPages.LevelCount(12));
    }

    [Fact]
    public void A_completed_two_star_level_is_purple_with_a_white_number_and_two_stars()
    {
        using var menu = new MenuScenario();
        for (int level = 1; level <= 4; level++)
        {
            MenuScenario.Pass(level, 3);
        }

        // Passing level 5 also enables level 6, which is why tile 6 is expected in the playable
        // tint further down.
        MenuScenario.Pass(5, 2);
        menu.OpenPage("LevelsScene");
        var tile = menu.Tile(5);
        var star = menu.Driver.Find<LevelsUIManager>("LevelsUIManager").startSprite;
        // The colour is spelled out instead of taken from LevelButtonStyle, so a change to the
        // style shows up here.
        Assert.Equal(new Color(189, 64, 255, 255), tile.GameObject.Require<Image>().Color);
        Assert.Equal(Color.White, Number(tile).Color);
        Assert.Equal("5", Number(tile).Text);
        // Won stars carry the very sprite object the page's manager holds. With two stars,
        // children 0 and 1 have it and child 2 must have another.
        Assert.Same(star, StarImage(tile, 0).Sprite);
        Assert.Same(star, StarImage(tile, 1).Sprite);
        Assert.NotSame(star, StarImage(tile, 2).Sprite);
        Assert.Equal(LevelTileState.Completed, tile.GameObject.Require<LevelTile>().State);
        Assert.Equal(LevelButtonStyle.PlayableTint, menu.Tile(6).GameObject.Require<Image>().Color);

        // A completed level stays playable: its tile opens the game with level 5 chosen, although
        // level 6 is already open.
        menu.Tile(5).Click();
        menu.Driver.Frames(1);
        Assert.Equal("MainScene", menu.Screen);
        Assert.Equal(5, new PrefabsManager(menu.Prefs).GetLevel());
    }

    [Fact]
    public void The_last_page_styles_its_six_buttons()
    {
        using var menu = new MenuScenario();
        // Level 246 belongs to an earlier page, but passing it enables 247, the first tile here.
        // The other five stay locked.
        MenuScenario.Pass(246, 1);
        menu.OpenPage("LevelsScene12");
        var buttons = menu.Driver.Find<LevelsUIManager>("LevelsUIManager").levelButtons;
        Assert.Equal(6, buttons.Length);
        Assert.Equal(["247", "248", "249", "250", "251", "252"], buttons.Select(b => Number(b).Text));
        Assert.Equal(LevelButtonStyle.PlayableTint, buttons[0].GameObject.Require<Image>().Color);
        Assert.All(buttons.Skip(1), b => Assert.Equal(LevelButtonStyle.LockedTint, b.GameObject.Require<Image>().Color));
    }

    [Fact]
    public void Resetting_from_a_page_wipes_all_progress_and_reopens_the_first_page()
    {
        using var menu = new MenuScenario();
        // Thirty passed levels with stars and scores give the reset something to clear, and they
        // also open level 31.
        for (int level = 1; level <= 30; level++)
        {
            MenuScenario.Pass(level, 3, 500f);
        }

        menu.OpenPage("LevelsScene2");
        menu.Driver.Click("ResetButton");
        // The first click must only ask. The screen changes after the second button confirms the
        // reset.
        Assert.Equal("LevelsScene2", menu.Screen);
        menu.Driver.Click("ResetLevelsButton");
        Assert.Equal("LevelsScene", menu.Screen);

        // The catalogue is loaded afresh, so these checks see the stored result. All 252 levels
        // must remain, with their progress cleared.
        var levels = new LevelsManager().LoadAllLevels();
        Assert.Equal(252, levels.Count);
        Assert.All(levels, l => Assert.Equal(0, l.numbersOfStars));
        Assert.All(levels, l => Assert.Equal(0f, l.score));
        // Just the first level of each difficulty is open again, so levels 2 to 31, enabled by the
        // passes above, must have been locked.
        Assert.Equal([1, 61, 175], levels.Where(l => l.isLevelButtonEnabled == "Yes").Select(l => l.levelNumber));
        // The reset loaded this page itself, without the wait in OpenPage, so two frames pass
        // before its tiles are read.
        menu.Driver.Frames(2);
        Assert.Equal(LevelButtonStyle.PlayableTint, menu.Tile(1).GameObject.Require<Image>().Color);
        Assert.Equal(LevelButtonStyle.LockedTint, menu.Tile(2).GameObject.Require<Image>().Color);
    }

    [Fact]
    public void Cancelling_the_reset_keeps_the_progress()
    {
        using var menu = new MenuScenario();
        MenuScenario.Pass(1, 3);
        menu.OpenPage("LevelsScene");
        // The preference for having read the instructions is not set here, so they are closed
        // before the reset button is used.
        menu.Driver.Click("CloseInstructionsButton");
        menu.Driver.Click("ResetButton");
        menu.Driver.Click("CancelResetButton");
        Assert.False(menu.Driver.Exists("ResetPopup"));
        Assert.Equal("Yes", new LevelsManager().LoadCurrentLevel(1)!.isLevelCompleted);
    }

    /// <summary>
    /// The first page has no number in its name, so the step between it and LevelsScene2 is tried
    /// both ways. The step from page 8 to 9 crosses into the difficulty that starts at level 175.
    /// </summary>
    [Theory]
    [InlineData("LevelsScene", "NextPageButton", "LevelsScene2")]
    [InlineData("LevelsScene2", "PreviousPageButton", "LevelsScene")]
    [InlineData("LevelsScene8", "NextPageButton", "LevelsScene9")]
    [InlineData("LevelsScene12", "PreviousPageButton", "LevelsScene11")]
    [InlineData("LevelsScene5", "HomeButton", "HomeScene1")]
    [InlineData("LevelsScene5", "BallsButton", "BallsScene")]
    public void Page_buttons_lead_on(string page, string button, string target)
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.ReadInst, "y");
        menu.OpenPage(page);
        menu.Driver.Click(button);
        Assert.Equal(target, menu.Screen);
    }

    [Fact]
    public void The_first_and_last_pages_have_no_page_beyond_them()
    {
        using var menu = new MenuScenario();
        menu.OpenPage("LevelsScene");
        Assert.False(menu.Driver.Exists("PreviousPageButton"));
        menu.OpenPage("LevelsScene12");
        Assert.False(menu.Driver.Exists("NextPageButton"));
    }

    [Fact]
    public void Without_a_levels_file_the_page_keeps_its_loading_message()
    {
        using var menu = new MenuScenario(writeCatalogue: false);
        // Loaded directly, because OpenPage would wait for level buttons that do not appear here.
        menu.Driver.Load("LevelsScene3");
        menu.Driver.Frames(30);
        Assert.True(menu.Driver.Exists("LoadingMessage"));
        Assert.False(menu.Driver.Exists("LevelsContainer"));
        // A page must not create the catalogue on its own, even after thirty frames.
        Assert.False(File.Exists(LevelsManager.FILE_PATH));
    }

    [Fact]
    public void A_damaged_levels_file_keeps_the_loading_message_and_is_left_as_it_is()
    {
        using var menu = new MenuScenario(writeCatalogue: false);
        byte[] damaged = [1, 2, 3, 4, 5];
        File.WriteAllBytes(LevelsManager.FILE_PATH, damaged);
        menu.Driver.Load("LevelsScene");
        menu.Driver.Frames(10);
        Assert.True(menu.Driver.Exists("LoadingMessage"));
        // The file must match byte for byte, so the page may neither repair nor replace what it
        // cannot read.
        Assert.Equal(damaged, File.ReadAllBytes(LevelsManager.FILE_PATH));
    }

    /// <summary>
    /// Children 0 to 2 of a tile are its star images and child 3 holds the number label. Reordering
    /// them breaks both helpers.
    /// </summary>
    private static Label Number(Button tile) => tile.GameObject.GetChild(3).GetComponentInChildren<Label>()!;

    private static Image StarImage(Button tile, int star) => tile.GameObject.GetChild(star).Require<Image>();
}
