/*
 * Keeps raw JSON by path and answers queries on it through routines run by the subscriber.
 * References only build paths; a query sorts and cuts the stored records when its answer is due,
 * not when it is created. A version number links writer and subscribers: each routine calls its
 * handler when the version differs from the one it last answered. Writing to Values does not raise
 * it, so a test must call Changed for open subscriptions to see new data.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Scoreboard;

/// <summary>
/// A database in memory for scenarios: records as JSON per path, ordered queries answered on the next frame
/// from a routine of the subscriber and again after each <see cref="Changed"/>, and a switch that makes
/// every query answer with an error.
/// </summary>
public sealed class MemoryDatabase : IRealtimeDatabase
{
    /// <summary>
    /// Shared by all references, so pushed keys stay unique within one database: -Key0001, then
    /// -Key0002.
    /// </summary>
    private int pushes;
    /// <summary>
    /// Starts at 1 while a routine's last answer starts at 0, so a new subscription gets its first
    /// event without a call to Changed.
    /// </summary>
    private int version = 1;

    public MemoryDatabase() => RootReference = new Reference(this, "");

    public IDatabaseReference RootReference { get; }

    /// <summary>Raw JSON written, by path ("users/ID").</summary>
    public Dictionary<string, string> Values { get; } = [];

    /// <summary>Set: every query event is this error.</summary>
    public string? Error { get; set; }

    /// <summary>Cleared: queries never answer, like a database that is slow to.</summary>
    public bool Answering { get; set; } = true;

    public int OpenSubscriptions { get; private set; }

    /// <summary>
    /// Filled by Subscribe, so a query that is built but never subscribed to is not listed; one
    /// without a limit shows int.MaxValue.
    /// </summary>
    public List<(string Path, string Member, int Limit)> Queries { get; } = [];

    /// <summary>Stores a record under users/<paramref name="id"/>; the members are given as JSON text.</summary>
    public void AddUser(string id, string membersJson) => Values["users/" + id] = membersJson;

    /// <summary>Every open subscription gets a fresh event on its next frame.</summary>
    public void Changed() => version++;

    private DataSnapshot Query(string path, string member, int limit)
    {
        var children = new List<(string Key, JsonElement Value)>();
        foreach (var (key, json) in Values)
        {
            // The added slash keeps a path such as "users2/x" out of a query for "users".
            if (key.StartsWith(path + "/", StringComparison.Ordinal))
            {
                children.Add((key[(path.Length + 1)..], JsonDocument.Parse(json).RootElement.Clone()));
            }
        }

        // A missing member or one that is not a number counts as the lowest double and sorts
        // first. Ties are settled by key, because List.Sort does not keep the order of equal
        // items.
        children.Sort((a, b) =>
        {
            double av = a.Value.TryGetProperty(member, out var x) && x.ValueKind == JsonValueKind.Number ? x.GetDouble() : double.MinValue;
            double bv = b.Value.TryGetProperty(member, out var y) && y.ValueKind == JsonValueKind.Number ? y.GetDouble() : double.MinValue;
            return av != bv ? av.CompareTo(bv) : string.CompareOrdinal(a.Key, b.Key);
        });
        // The limit is applied after sorting, so the lowest values are kept. Strings lose their
        // quotes, while other values keep their raw text, so -200.5 stays "-200.5"; nested members
        // are not expanded.
        var snapshots = children.Take(limit).Select(child => new DataSnapshot(child.Key, null, false,
            child.Value.EnumerateObject().Select(m => new DataSnapshot(m.Name,
                m.Value.ValueKind == JsonValueKind.String ? m.Value.GetString() : m.Value.GetRawText(),
                m.Value.ValueKind == JsonValueKind.Number, [])).ToArray())).ToArray();
        return new DataSnapshot(path, null, false, snapshots);
    }

    private sealed class Reference(MemoryDatabase database, string path) : IDatabaseReference
    {
        public string Key => path.Contains('/', StringComparison.Ordinal) ? path[(path.LastIndexOf('/') + 1)..] : path;

        /// <summary>
        /// The root's path is empty, so its children get no leading slash and match the keys in
        /// Values.
        /// </summary>
        public IDatabaseReference Child(string name) => new Reference(database, path.Length == 0 ? name : path + "/" + name);

        public IDatabaseReference Push() =>
            Child("-Key" + (++database.pushes).ToString("D4", CultureInfo.InvariantCulture));

        public Task<DatabaseError?> SetRawJsonValueAsync(string json)
        {
            // Replaces the whole record at this path and completes at once, without an event for
            // open subscriptions.
            database.Values[path] = json;
            return Task.FromResult<DatabaseError?>(null);
        }

        public IDatabaseQuery OrderByChild(string member) => new MemoryQuery(database, path, member, int.MaxValue);
    }

    private sealed class MemoryQuery(MemoryDatabase database, string path, string member, int limit) : IDatabaseQuery
    {
        public IDatabaseQuery LimitToFirst(int count) => new MemoryQuery(database, path, member, count);

        public IDisposable Subscribe(Behaviour owner, Action<ValueChangedEventArgs> handler)
        {
            database.Queries.Add((path, member, limit));
            database.OpenSubscriptions++;
            var subscription = new Subscription(database);
            owner.StartRoutine(Answer(handler, subscription));
            return subscription;
        }

        private IEnumerator Answer(Action<ValueChangedEventArgs> handler, Subscription subscription)
        {
            int answered = 0;
            while (!subscription.Disposed)
            {
                // Waiting first means that the handler never runs inside Subscribe. The
                // subscription may be disposed during the wait, hence the second check after it.
                yield return null;
                if (!subscription.Disposed && database.Answering && answered != database.version)
                {
                    // Noted before the handler runs, so a call to Changed from inside the handler
                    // leads to another event on a later frame.
                    answered = database.version;
                    handler(database.Error is { } error
                        ? new ValueChangedEventArgs(null, new DatabaseError(error))
                        : new ValueChangedEventArgs(database.Query(path, member, limit), null));
                }
            }
        }
    }

    private sealed class Subscription(MemoryDatabase database) : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose()
        {
            // Disposing twice must lower the count of open subscriptions only once.
            if (!Disposed)
            {
                Disposed = true;
                database.OpenSubscriptions--;
            }
        }
    }
}
