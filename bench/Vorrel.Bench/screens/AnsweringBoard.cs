/*
 * Stands in for the online scoreboard without a network, so a screen that queries it gets the same
 * rows in every run. References and queries are all this one object, so any path, order or limit
 * leads to the same answer. Subscribing starts a routine on the owner, which builds the rows and
 * calls the handler; writes report success and are dropped.
 */
using System.Globalization;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>A scoreboard that answers each query once, on the next frame, with 50 players, then stays quiet.</summary>
internal sealed class AnsweringBoard : IRealtimeDatabase, IDatabaseReference, IDatabaseQuery, IDisposable
{
    private const int Players = 50;

    public IDatabaseReference RootReference => this;

    public string Key => string.Empty;

    public IDatabaseReference Child(string name) => this;

    public IDatabaseReference Push() => this;

    public Task<DatabaseError?> SetRawJsonValueAsync(string json) => Task.FromResult<DatabaseError?>(null);

    public IDatabaseQuery OrderByChild(string member) => this;

    public IDatabaseQuery LimitToFirst(int count) => this;

    /// <summary>
    /// The subscription returned is the board itself, whose Dispose is empty, so disposing one
    /// leaves other subscribers untouched.
    /// </summary>
    public IDisposable Subscribe(Behaviour owner, Action<ValueChangedEventArgs> handler)
    {
        owner.StartRoutine(Answer(handler));
        return this;
    }

    public void Dispose()
    {
    }

    private static System.Collections.IEnumerator Answer(Action<ValueChangedEventArgs> handler)
    {
        // Waits a frame, so the handler isn't called from inside Subscribe.
        yield return null;
        handler(new ValueChangedEventArgs(new DataSnapshot("users", null, false, Users()), null));
    }

    /// <summary>
    /// Nothing sorts these rows later: "k" climbs from -10000 at i = 0 to -2650 at i = 49, and "t"
    /// from -252 to -203, so both already ascend.
    /// </summary>
    private static DataSnapshot[] Users()
    {
        var users = new DataSnapshot[Players];
        for (int i = 0; i < Players; i++)
        {
            string id = "player-" + i.ToString("D2", CultureInfo.InvariantCulture);
            users[i] = new DataSnapshot(id, null, false,
            [
                Text("n", "Player " + i),
                Number("b", 1 + (i % 7)),
                Number("k", -(10_000 - (i * 150))),
                Number("l", -1),
                Number("f", -1),
                Number("o", -1),
                Text("i", id),
                Text("c", "India"),
                Number("t", -(252 - i)),
            ]);
        }

        return users;
    }

    private static DataSnapshot Text(string key, string value) => new(key, value, false, []);

    private static DataSnapshot Number(string key, int value) => new(key, value.ToString(CultureInfo.InvariantCulture), true, []);
}
