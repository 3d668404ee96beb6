/*
 * Checks what the database client does with a write that the server refuses or answers late.
 * FakeDatabaseServer scripts the answer by write number, and DatabaseWorld supplies the client.
 * The result of SetRawJsonValueAsync is null when the write was taken and an error when it was
 * given up, and the tests compare it with what the server counted.
 */
namespace Vorrel.Platform.Tests.Database;

/// <summary>An upload is never dropped quietly: one turned away for now is sent again, and one on its way at exit arrives.</summary>
public sealed class PendingWritesTests
{
    [Theory]
    [InlineData(429)]
    [InlineData(503)]
    public async Task A_write_turned_away_for_now_is_sent_again_until_it_is_taken(int status)
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        // Writes 1 and 2 are refused with a Retry-After of 0 and write 3 is taken, which gives
        // three requests but a single accepted body.
        server.WriteAnswer = n => n <= 2 ? (status, 0, TimeSpan.Zero) : (200, null, TimeSpan.Zero);
        using var world = new DatabaseWorld(server.Address);

        var error = await world.Users.Child("p1").SetRawJsonValueAsync("""{"n":"Ann"}""");

        Assert.Null(error);
        Assert.Equal(3, server.Writes);
        Assert.Equal(["""{"n":"Ann"}"""], server.AcceptedWrites);
    }

    [Fact]
    public async Task A_write_refused_every_time_gives_up_after_its_attempts_and_says_so()
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        server.WriteAnswer = _ => (429, 0, TimeSpan.Zero);
        // The first try counts as an attempt: with 3 allowed, the server sees three requests and
        // not four.
        using var world = new DatabaseWorld(server.Address, DatabaseWorld.FastOptions with { WriteAttempts = 3 });

        var error = await world.Users.Child("p1").SetRawJsonValueAsync("{}");

        Assert.Contains("429", error!.Message, StringComparison.Ordinal);
        Assert.Equal(3, server.Writes);
    }

    [Fact]
    public async Task Closing_the_client_waits_for_a_write_still_on_its_way()
    {
        await using var server = await FakeDatabaseServer.StartAsync();
        server.WriteAnswer = _ => (200, null, TimeSpan.FromMilliseconds(600));
        var world = new DatabaseWorld(server.Address);

        // Not awaited, so the write is still on its way. It must count as pending as soon as the
        // call returns.
        _ = world.Users.Child("p1").SetRawJsonValueAsync("""{"n":"Bo"}""");
        Assert.Equal(1, world.Client.PendingWrites);
        // Dispose has to block for the 600 milliseconds of the answer. The server keeps a body
        // only after its delay, so an early return would find the queue empty.
        world.Dispose();

        Assert.Equal(["""{"n":"Bo"}"""], server.AcceptedWrites);
        Assert.Equal(0, world.Client.PendingWrites);
    }
}
