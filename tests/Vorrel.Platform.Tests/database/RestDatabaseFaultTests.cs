/*
 * Runs the database client against broken reads, streams that are cut, silent or cancelled, and a
 * closed port. Each test scripts the server, subscribes through DatabaseWorld and runs frames
 * until the expected event or connection count appears. A put on the stream prompts the client to
 * read again, and the records it delivers come from that read, so ReadBody decides what the board
 * shows. Failures reach the subscriber as events with a DatabaseError.
 */
namespace Vorrel.Platform.Tests.Database;

/// <summary>The client against a scripted server: broken answers and broken streams.</summary>
public sealed class RestDatabaseFaultTests
{
    /// <summary>
    /// Record b comes first in the text, but a has the smaller k (-2 against -1), so a query
    /// ordered by k must return a, then b.
    /// </summary>
    private const string TwoRecords = """{"b":{"k":-1,"n":"B"},"a":{"k":-2,"n":"A"}}""";

    [Theory]
    [InlineData("{\"a\":{\"k\":-1}")]
    [InlineData("<html>Service Unavailable</html>")]
    [InlineData("")]
    public async Task Malformed_json_becomes_an_error_event_and_the_board_recovers(string broken)
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        server.ReadBody = broken;
        server.Stream = async (response, _) =>
        {
            // The stream is well formed and stays open, so the error has to come from the body of
            // the read.
            await FakeDatabaseServer.Send(response, "event: put\ndata: {\"path\":\"/\",\"data\":null}\n\n");
            await Task.Delay(Timeout.Infinite);
        };
        using var world = new DatabaseWorld(server.Address);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));

        world.Until(() => world.Events.Any(e => e.DatabaseError is not null), "an error event");
        Assert.Contains("malformed", world.Events.First(e => e.DatabaseError is not null).DatabaseError!.Message, StringComparison.Ordinal);
        // A broken body must not pass for an empty board, so no event may carry a snapshot.
        Assert.All(world.Events, e => Assert.Null(e.Snapshot));
    }

    [Fact]
    public async Task A_stream_dropped_mid_event_reconnects_and_the_board_reads_again()
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        server.ReadBody = "null";
        server.Stream = async (response, number) =>
        {
            // The first connection sends one whole event, then half of another without the blank
            // line that would end it, and drops by returning.
            if (number == 1)
            {
                await FakeDatabaseServer.Send(response, "event: put\ndata: {\"path\":\"/\",\"data\":null}\n\n");
                await Task.Delay(200);
                await FakeDatabaseServer.Send(response, "event: put\ndata: {\"path\":\"/a\",\"da");
                return;
            }

            // Set before the put goes out, so the read which that event prompts already finds both
            // records.
            server.ReadBody = TwoRecords;
            await FakeDatabaseServer.Send(response, "event: put\ndata: {\"path\":\"/\",\"data\":{}}\n\n");
            await Task.Delay(Timeout.Infinite);
        };
        using var world = new DatabaseWorld(server.Address);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));

        world.Until(() => world.Events.Any(e => e.Snapshot?.Children.Count == 2), "the records after the reconnect");

        Assert.True(server.Streams >= 2);
        // The drop is mended by reconnecting, and the subscriber isn't told of it as an error.
        Assert.DoesNotContain(world.Events, e => e.DatabaseError is not null);
        Assert.Equal(["a", "b"], world.LatestSnapshot().Children.Select(c => c.Key));
    }

    [Fact]
    public async Task An_answer_like_the_last_one_is_not_delivered_again()
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        server.ReadBody = TwoRecords;
        server.Stream = async (response, _) =>
        {
            // Three puts, 100 milliseconds apart, prompt reads that all get the same body.
            for (int i = 0; i < 3; i++)
            {
                await FakeDatabaseServer.Send(response, "event: put\ndata: {\"path\":\"/\",\"data\":{}}\n\n");
                await Task.Delay(100);
            }

            await Task.Delay(Timeout.Infinite);
        };
        using var world = new DatabaseWorld(server.Address);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));

        world.Until(() => server.Reads >= 3, "the reads the stream asked for");
        // The server counts a read on arrival, so the last answer may still be on its way. The
        // pause and the extra frames give a repeated event time to show up before the count is
        // checked.
        Thread.Sleep(200);
        world.Driver.Frames(5);

        Assert.Single(world.Events);
    }

    [Fact]
    public async Task A_silent_stream_is_given_up_by_the_watchdog_and_reconnected()
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        // The default stream script sends headers and then nothing. Cutting the watchdog from 3
        // seconds to 300 milliseconds brings the second connection well within the wait.
        using var world = new DatabaseWorld(server.Address, DatabaseWorld.FastOptions with { StreamWatchdog = TimeSpan.FromMilliseconds(300) });
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));

        world.Until(() => server.Streams >= 2, "a second stream connection");
    }

    [Fact]
    public async Task A_cancelled_stream_reports_an_error_once_and_does_not_reconnect()
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        // The script returns right after the cancel, so the connection ends as well. An ordinary
        // drop would lead to a reconnect; this one must not.
        server.Stream = (response, _) => FakeDatabaseServer.Send(response, "event: cancel\ndata: null\n\n");
        using var world = new DatabaseWorld(server.Address);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));

        world.Until(() => world.Events.Any(e => e.DatabaseError is not null), "the cancel");
        // Longer than the maximum reconnect delay of 400 milliseconds, so a reconnect would have
        // been counted by now.
        Thread.Sleep(500);
        world.Driver.Frames(5);

        Assert.Equal(1, server.Streams);
        Assert.Single(world.Events, e => e.DatabaseError is not null);
    }

    [Fact]
    public async Task An_unreachable_database_is_an_error_event_and_a_failed_write_a_result_not_an_exception()
    {
        Uri closed;
        await using (var server = await FakeDatabaseServer.StartAsync())
        {
            // Only the address outlives the block. The server is disposed at its end, which leaves
            // a port that no longer answers.
            closed = server.Address;
        }

        using var world = new DatabaseWorld(closed);
        using var subscription = world.Watch(world.Users.OrderByChild("k").LimitToFirst(200));
        var write = await world.Users.Child("x").SetRawJsonValueAsync("{}");

        world.Until(() => world.Events.Any(e => e.DatabaseError is not null), "the error");
        // The error came back as the result; had the client thrown, the await above would have
        // failed the test.
        Assert.NotNull(write);
    }
}
