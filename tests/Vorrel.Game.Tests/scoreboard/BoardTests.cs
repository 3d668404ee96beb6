/*
 * Opens the scoreboard scene against an in-memory database and checks the query it sends, the rows
 * it lists and where it leads. A test prepares records, preferences or faults in a ScoreboardWorld
 * and then opens a board by its game word. Answers come from a routine on a later frame, so after
 * a call to Changed the test must step frames before it reads the rows. Scores are stored as
 * negative numbers, so ascending order puts the best first.
 */
using Vorrel.Game.Scoreboard;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Scoreboard;

[Collection(GlobalStateCollection.Name)]
public sealed class BoardTests
{
    /// <summary>
    /// The words are matched exactly, including the spelling bouncling_ball; the usual spelling
    /// finds no board, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData("vorrel", "k", "Vorrel", "HomeScene1")]
    [InlineData("line_run", "l", "Speed Ball", "HomeScene2")]
    [InlineData("flappy_ball", "f", "Flappy Ball", "HomeScene3")]
    [InlineData("bouncling_ball", "o", "Bouncing Ball", "HomeScene4")]
    public void Each_board_queries_its_member_shows_its_title_and_leads_to_its_home(string game, string member, string title, string home)
    {
        using var world = new ScoreboardWorld();
        world.OpenBoard(game);

        // Single also fails when the board subscribes twice.
        Assert.Equal(("users", member, 200), world.Database.Queries.Single());
        Assert.Equal(title, world.Driver.LabelText("TitleValue"));
        world.Driver.Click("HomeButton");
        world.Driver.Frames(1);
        Assert.Equal(home, world.Driver.Scene.Name);
    }

    [Fact]
    public void The_correctly_spelt_word_matches_no_board_and_home_does_nothing()
    {
        using var world = new ScoreboardWorld();
        world.OpenBoard("bouncing_ball");

        // An unknown word sends no query and leaves the title at its default, and the home button
        // has no scene to go to.
        Assert.Empty(world.Database.Queries);
        Assert.Equal("Scoreboard", world.Driver.LabelText("TitleValue"));
        world.Driver.Click("HomeButton");
        world.Driver.Frames(1);
        Assert.Equal("AllTimesTopScorersScene", world.Driver.Scene.Name);
    }

    [Fact]
    public void Rows_show_rank_name_and_the_positive_score_and_zero_results_are_left_out()
    {
        using var world = new ScoreboardWorld();
        // Added in the wrong order on purpose of the check: -5000 sorts before -3000, so Ann takes
        // rank 1 and her score loses its minus sign on screen.
        world.Database.AddUser("-a", ScoreboardWorld.Record("-a", "-3000", "Bo"));
        world.Database.AddUser("-b", ScoreboardWorld.Record("-b", "-5000", "Ann"));
        world.Database.AddUser("-c", ScoreboardWorld.Record("-c", "0", "Cy"));
        world.OpenBoard("vorrel");

        var rows = world.Rows;
        Assert.Equal(2, rows.Count);
        Assert.Equal(("#1", "Ann", "5000"), (rows[0].rank!.Text, rows[0].userName!.Text, rows[0].score!.Text));
        Assert.Equal(("#2", "Bo", "3000"), (rows[1].rank!.Text, rows[1].userName!.Text, rows[1].score!.Text));
        Assert.False(world.IsShown("LoadingPopUp"));
        Assert.Contains("debug: Name : Ann - Total Levels Completed : -3", world.Log);
    }

    [Fact]
    public void Only_the_record_whose_id_matches_is_marked_and_a_record_without_a_ball_shows_the_first_picture()
    {
        using var world = new ScoreboardWorld();
        world.Prefs.SetString("firebase_user_id", "-mine");
        world.Prefs.SetFloat("vrl_score", 10f);
        world.Prefs.SetString("ball_prefab", "ball8");
        world.Database.AddUser("-other", ScoreboardWorld.Record("-other", "-20", b: null));
        // A record with just these two members must still be listed, and must not be marked as the
        // player's own.
        world.Database.AddUser("-noid", """{"n":"X","k":-30}""");
        world.OpenBoard("vorrel");

        var rows = world.Rows;
        // Two records were added, and the third row is the player's own, made from the preferences
        // above. Ordered by -30, -20 and -10, it comes last, so only the last row is marked.
        Assert.Equal(3, rows.Count);
        Assert.Equal([false, false, true], rows.Select(IsMarked));
        Assert.Same(rows[1].ball1, rows[1].mySprite!.Sprite);
        Assert.Same(rows[2].ball7, rows[2].mySprite!.Sprite);
    }

    [Fact]
    public void A_record_without_the_member_ends_the_list_and_one_that_is_not_whole_is_skipped()
    {
        using var world = new ScoreboardWorld();
        world.Database.AddUser("-a", ScoreboardWorld.Record("-a", "-300", "A"));
        world.Database.AddUser("-b", ScoreboardWorld.Record("-b", "-200.5", "B"));
        world.Database.AddUser("-c", ScoreboardWorld.Record("-c", "-100", "C"));
        // This record lacks the member that the board sorts by, so the database puts it first and
        // the list ends before any row is made.
        world.Database.AddUser("-d", """{"n":"D","l":-50,"i":"-d"}""");
        world.OpenBoard("vorrel");

        Assert.Empty(world.Rows);
        Assert.Contains("error: " + UserListController.BadDataMessage, world.Log);
        world.Database.Values.Remove("users/-d");
        // Removing the entry raises no event by itself; the open board asks again only after this
        // call.
        world.Database.Changed();
        world.Driver.Frames(2);

        Assert.Equal(["A", "C"], world.Rows.Select(r => r.userName!.Text));
        // The record with -200.5 is skipped but still uses up rank 2, so C stays at #3.
        Assert.Equal(["#1", "#3"], world.Rows.Select(r => r.rank!.Text));
    }

    [Fact]
    public void Each_value_event_replaces_the_rows()
    {
        using var world = new ScoreboardWorld();
        world.Database.AddUser("-a", ScoreboardWorld.Record("-a", "-1", "A"));
        world.OpenBoard("vorrel");
        world.Database.AddUser("-b", ScoreboardWorld.Record("-b", "-2", "B"));
        world.Database.Changed();
        world.Driver.Frames(2);
        // A second event with unchanged data: were rows added instead of replaced, the list would
        // hold 1 + 2 + 2 = 5 children, not 2.
        world.Database.Changed();
        world.Driver.Frames(2);

        Assert.Equal(["B", "A"], world.Rows.Select(r => r.userName!.Text));
        Assert.Equal(2, world.Driver.Find("UserList").ChildCount);
    }

    [Fact]
    public void More_than_200_records_list_only_the_first_200()
    {
        using var world = new ScoreboardWorld();
        for (int i = 1; i <= 250; i++)
        {
            // The scores run from -1 to -250. The 200 lowest are -250 to -51, so the last row
            // shows 51.
            world.Database.AddUser($"-u{i:D3}", ScoreboardWorld.Record($"-u{i:D3}", (-i).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        world.OpenBoard("vorrel");

        var rows = world.Rows;
        Assert.Equal(200, rows.Count);
        Assert.Equal("250", rows[0].score!.Text);
        Assert.Equal("51", rows[^1].score!.Text);
    }

    [Theory]
    [InlineData("vorrel")]
    [InlineData("line_run")]
    [InlineData("flappy_ball")]
    [InlineData("bouncling_ball")]
    public void A_database_error_on_any_board_hides_the_loading_popup_and_shows_the_error(string game)
    {
        using var world = new ScoreboardWorld();
        // Set before the board opens, so the first event is already the error and the loading
        // popup must close without any data.
        world.Database.Error = "Permission denied";
        world.OpenBoard(game);

        Assert.False(world.IsShown("LoadingPopUp"));
        Assert.True(world.IsShown("UnableToConnectPopUp"));
        Assert.Contains("error: Permission denied", world.Log);
    }

    [Fact]
    public void While_the_board_loads_home_stays_reachable()
    {
        using var world = new ScoreboardWorld();
        // The board still subscribes, but its handler is never called, so the loading popup stays
        // up.
        world.Database.Answering = false;
        world.OpenBoard("vorrel");

        Assert.True(world.IsShown("LoadingPopUp"));
        world.Driver.Click("HomeButton");
        world.Driver.Frames(1);
        Assert.Equal("HomeScene1", world.Driver.Scene.Name);
    }

    [Fact]
    public void Escape_leaves_the_board_for_its_home_also_while_it_loads()
    {
        using var world = new ScoreboardWorld();
        world.Database.Answering = false;
        world.OpenBoard("flappy_ball");

        world.Driver.KeyPress(Key.Escape);
        world.Driver.Frames(1);
        Assert.Equal("HomeScene3", world.Driver.Scene.Name);
    }

    /// <summary>
    /// Reads the mark from the colour of the image that is the parent of the rank label, so moving
    /// that label in the row breaks this helper.
    /// </summary>
    private static bool IsMarked(UserListUser row) =>
        row.rank!.Transform.Parent!.GameObject.Require<Image>().Color == UserListUser.OwnRowColor;
}
