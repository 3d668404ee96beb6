/*
 * Runs the database client against a scoreboard server that each test starts for itself, so no
 * records carry over between tests. A DatabaseWorld stands for one installation: it has its own
 * preferences, where the credential is kept, and its own list of received events. Writes are
 * awaited and give null on success or an error object on refusal. Reads go through a subscription,
 * so a test first calls Watch, then Until with a condition on the events, and only then inspects
 * the latest snapshot.
 */
namespace Vorrel.Platform.Tests.Database;

/// <summary>The client against our real scoreboard server on loopback.</summary>
public sealed class RestDatabaseServerTests
{
    [Fact]
    public async Task A_pushed_record_is_written_with_the_credential_and_the_board_lists_it_in_order()
    {
        await using var server = await LiveScoreboard.StartAsync();
        using var world = new DatabaseWorld(server.Address);
        using var other = new DatabaseWorld(server.Address);
        string mine = world.Users.Push().Key;
        string theirs = other.Users.Push().Key;

        // Both uploads are finished before the subscription opens, so the board has to list
        // records that already existed. A null result means the write was accepted.
        Assert.Null(await world.Users.Child(mine).SetRawJsonValueAsync(DatabaseWorld.Record(mine, -3000)));
        Assert.Null(await other.Users.Child(theirs).SetRawJsonValueAsync(DatabaseWorld.Record(theirs, -5000, "Bo")));
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));
        world.Until(() => world.Events.Any(e => e.Snapshot?.Children.Count == 2), "both records");

        // The order is ascending by k, so -5000 comes before -3000 although it was written second.
        Assert.Equal([theirs, mine], world.LatestSnapshot().Children.Select(c => c.Key));
        Assert.Equal("-5000", world.LatestSnapshot().Children[0].Child("k")!.Text);
        // Two installations on the same server must end up with different credentials, otherwise
        // one could write over the other's records.
        Assert.NotEqual(world.Prefs.GetString("scoreboard_credential", ""), other.Prefs.GetString("scoreboard_credential", ""));
        Assert.True(world.Prefs.GetString("scoreboard_credential", "").Length >= 32);
    }

    [Fact]
    public async Task Another_installation_cannot_overwrite_a_record_and_nothing_changes()
    {
        await using var server = await LiveScoreboard.StartAsync();
        using var world = new DatabaseWorld(server.Address);
        using var intruder = new DatabaseWorld(server.Address);
        string id = world.Users.Push().Key;
        // The first accepted write ties the record to this installation's credential; the refusal
        // below depends on it.
        Assert.Null(await world.Users.Child(id).SetRawJsonValueAsync(DatabaseWorld.Record(id, -10)));

        var refused = await intruder.Users.Child(id).SetRawJsonValueAsync(DatabaseWorld.Record(id, -999999, "Mallory"));

        Assert.NotNull(refused);
        Assert.Contains("401", refused.Message, StringComparison.Ordinal);
        // The error text may reach logs or the screen, so it must not carry the credential that
        // was sent.
        Assert.DoesNotContain(intruder.Prefs.GetString("scoreboard_credential", "?"), refused.Message, StringComparison.Ordinal);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(10));
        world.Until(() => world.Events.Count > 0, "the board");
        // Reading the board back shows that the refused write left the stored -10 untouched, not
        // merely that an error was returned.
        Assert.Equal("-10", world.LatestSnapshot().Children.Single().Child("k")!.Text);
    }

    [Fact]
    public async Task A_change_by_someone_else_reaches_an_open_board()
    {
        await using var server = await LiveScoreboard.StartAsync();
        using var world = new DatabaseWorld(server.Address);
        using var other = new DatabaseWorld(server.Address);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));
        // Waiting for the first answer before the other installation writes makes the record
        // arrive as a change; without it the record could already be part of the opening answer.
        world.Until(() => world.Events.Count > 0, "the empty board");

        string id = other.Users.Push().Key;
        Assert.Null(await other.Users.Child(id).SetRawJsonValueAsync(DatabaseWorld.Record(id, -42)));

        world.Until(() => world.Events.Any(e => e.Snapshot?.HasChildren == true), "the new record");
        Assert.Equal(id, world.LatestSnapshot().Children.Single().Key);
    }

    [Fact]
    public async Task After_a_server_restart_uploads_work_and_the_board_catches_up()
    {
        await using var server = await LiveScoreboard.StartAsync();
        using var world = new DatabaseWorld(server.Address);
        string id = world.Users.Push().Key;
        Assert.Null(await world.Users.Child(id).SetRawJsonValueAsync(DatabaseWorld.Record(id, -1)));
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));
        world.Until(() => world.Events.Any(e => e.Snapshot?.HasChildren == true), "the first record");

        await server.RestartAsync();
        // The same world writes to the same record again, so the restarted server must still
        // accept the credential from before the restart. The subscription opened earlier is not
        // renewed by the test.
        Assert.Null(await world.Users.Child(id).SetRawJsonValueAsync(DatabaseWorld.Record(id, -77)));
        using var other = new DatabaseWorld(server.Address);
        string second = other.Users.Push().Key;
        Assert.Null(await other.Users.Child(second).SetRawJsonValueAsync(DatabaseWorld.Record(second, -88)));

        world.Until(() => world.LatestSnapshot().Children.Count == 2, "the board after the restart");
        // -88 sorts before -77, so the newcomer comes first and the rewritten record is at index
        // 1.
        Assert.Equal([second, id], world.LatestSnapshot().Children.Select(c => c.Key));
        Assert.Equal("-77", world.LatestSnapshot().Children[1].Child("k")!.Text);
    }

    [Fact]
    public async Task A_disposed_subscription_delivers_nothing_more_and_leaves_no_stream_open()
    {
        await using var server = await LiveScoreboard.StartAsync();
        using var world = new DatabaseWorld(server.Address);
        var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(5));
        world.Until(() => world.Events.Count > 0, "the first answer");

        subscription.Dispose();
        // Counted after Dispose, so events delivered before that point are allowed and only later
        // ones fail the test.
        int seen = world.Events.Count;
        string id = world.Users.Push().Key;
        Assert.Null(await world.Users.Child(id).SetRawJsonValueAsync(DatabaseWorld.Record(id, -5)));
        // The sleep gives the server real time to send something, and the frames then give the
        // client the chance to deliver it; checking at once would pass without proving anything.
        Thread.Sleep(300);
        world.Driver.Frames(30);

        Assert.Equal(seen, world.Events.Count);
    }
}
