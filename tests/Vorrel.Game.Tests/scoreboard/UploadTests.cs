/*
 * Checks what a visit to the scoreboard uploads for the player and how long its subscription
 * lives. Two tests call User and UserListController directly; the others open the board through
 * ScoreboardWorld and read the record stored under "users/" plus the id kept in the preferences.
 * These open it twice in one world, where preferences and database carry over, to compare a first
 * visit with a later one.
 */
using Vorrel.Game.Scoreboard;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Scoreboard;

[Collection(GlobalStateCollection.Name)]
public sealed class UploadTests
{
    [Fact]
    public void The_record_json_has_the_members_in_order_with_their_types()
    {
        var user = new User("Ann ", 7, -3500f, -12.5f, -3f, -4f, "-Nid", "India", -40f);
        // Whole floats lose their fraction (-3500f becomes -3500) while -12.5 keeps it, and the
        // trailing space in the name survives.
        Assert.Equal("""{"n":"Ann ","b":7,"k":-3500,"l":-12.5,"f":-3,"o":-4,"i":"-Nid","c":"India","t":-40}""", user.ToJson());
    }

    /// <summary>
    /// The number is one less than the ball's digit, so ball5 gives 4; ball1 and an unknown name
    /// both give 1.
    /// </summary>
    [Theory]
    [InlineData("ball2", 1)]
    [InlineData("ball5", 4)]
    [InlineData("ball8", 7)]
    [InlineData("ball1", 1)]
    [InlineData("bomb", 1)]
    public void The_chosen_ball_is_numbered_as_the_shop_orders_it(string ball, int number) =>
        Assert.Equal(number, UserListController.BallNumber(ball));

    [Fact]
    public void The_first_visit_makes_the_id_once_and_uploads_the_results_negated_and_marks_no_row()
    {
        using var world = new ScoreboardWorld();
        world.Prefs.SetString("firebase_user_name", "Ann");
        world.Prefs.SetString("firebase_country_name", "Peru");
        world.Prefs.SetFloat("vrl_score", 3500f);
        world.Prefs.SetFloat("levels_completed", 40f);
        world.Prefs.SetFloat("lr_score", 12f);
        world.OpenBoard("vorrel");

        string id = world.Prefs.GetString("firebase_user_id", "");
        Assert.StartsWith("-Key", id, StringComparison.Ordinal);
        // Results are stored negated, so 12 becomes -12. The two that were not set are zero, and
        // negating a float zero gives -0, which the text keeps.
        Assert.Equal($$"""{"n":"Ann","b":1,"k":-3500,"l":-12,"f":-0,"o":-0,"i":"{{id}}","c":"Peru","t":-40}""", world.Database.Values["users/" + id]);
        Assert.Equal("3500", world.Rows.Single().score!.Text);
        // The row's coloured image sits on the parent of the rank label. It takes the own-row
        // colour only on the second visit, when the id was already stored before the board opened.
        Assert.False(world.Rows.Single().rank!.Transform.Parent!.GameObject.Require<Vorrel.Runtime.Image>().Color == UserListUser.OwnRowColor);

        world.OpenBoard("vorrel");
        Assert.Equal(id, world.Prefs.GetString("firebase_user_id", ""));
        // The same id means the same key, so the second upload replaces the record instead of
        // adding one.
        Assert.Single(world.Database.Values);
        Assert.Equal(UserListUser.OwnRowColor, world.Rows.Single().rank!.Transform.Parent!.GameObject.Require<Vorrel.Runtime.Image>().Color);
    }

    [Fact]
    public void A_player_who_never_saved_details_is_Naruto_from_India_on_every_upload()
    {
        using var world = new ScoreboardWorld();
        world.OpenBoard("line_run");
        string id = world.Prefs.GetString("firebase_user_id", "");
        Assert.Contains("\"n\":\"Naruto\"", world.Database.Values["users/" + id], StringComparison.Ordinal);

        // Emptied so that the checks below can pass only on a record written by the second visit.
        world.Database.Values.Clear();
        world.OpenBoard("line_run");

        Assert.Contains("\"n\":\"Naruto\"", world.Database.Values["users/" + id], StringComparison.Ordinal);
        Assert.Contains("\"c\":\"India\"", world.Database.Values["users/" + id], StringComparison.Ordinal);
        // The default name and country go into the record only; the preferences stay empty, so the
        // next visit falls back to them again.
        Assert.Equal("", world.Prefs.GetString("firebase_user_name", ""));
        Assert.Equal("", world.Prefs.GetString("firebase_country_name", ""));
    }

    [Fact]
    public void Every_visit_uploads_and_queries_again_and_leaving_ends_the_subscription()
    {
        using var world = new ScoreboardWorld();
        world.OpenBoard("vorrel");
        world.Driver.Click("HomeButton");
        world.Driver.Frames(2);
        Assert.Equal(0, world.Database.OpenSubscriptions);

        world.Prefs.SetFloat("vrl_score", 99f);
        world.OpenBoard("flappy_ball");

        // One query for each visit, yet a single open subscription, since the first ended on
        // leaving.
        Assert.Equal(2, world.Database.Queries.Count);
        Assert.Equal(1, world.Database.OpenSubscriptions);
        string id = world.Prefs.GetString("firebase_user_id", "");
        Assert.Contains("\"k\":-99", world.Database.Values["users/" + id], StringComparison.Ordinal);
    }
}
