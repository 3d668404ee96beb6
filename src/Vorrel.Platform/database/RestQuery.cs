/*
 * Describes one ordered read and turns its answer into a change event. LimitToFirst derives a new
 * query and leaves the old one as it was, so an instance's settings never change. Subscribe hands
 * the query to a QuerySubscription, while ReadAsync does a single GET and compares the text with
 * the previous answer. Malformed data and transport failures come back as events carrying an
 * error, but a transport exception after the caller has cancelled is thrown.
 */
using System.Globalization;
using System.Text.Json;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Platform.Database;

/// <summary>Children of one path ordered by a member, optionally only the first N.</summary>
internal sealed class RestQuery(RestDatabase database, string[] path, string member, int? limit) : IDatabaseQuery
{
    public IDatabaseQuery LimitToFirst(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return new RestQuery(database, path, member, count);
    }

    public IDisposable Subscribe(Behaviour owner, Action<ValueChangedEventArgs> handler)
    {
        var subscription = new QuerySubscription(this, database.Options, database.Http);
        owner.StartRoutine(subscription.Deliver(handler));
        subscription.Start();
        return subscription;
    }

    internal Uri Address => DatabaseAddress.For(database.BaseAddress, path, Parameters());

    /// <summary>
    /// Reads the query once: the sorted snapshot or an error, with the answer's text. An answer identical
    /// to <paramref name="previous"/> gives no event: nothing changed.
    /// </summary>
    internal async Task<(ValueChangedEventArgs? Change, string? Json)> ReadAsync(string? previous, CancellationToken cancellation)
    {
        // Ends on the caller's cancellation or the timeout, whichever comes first, and covers
        // reading the body too.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(database.Options.RequestTimeout);
        try
        {
            using HttpResponseMessage response = await database.Http.GetAsync(Address, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                // No text goes with an error, so a caller that passes it back as previous gets an
                // event from the next good answer, even if the data is unchanged.
                return (new ValueChangedEventArgs(null, await DatabaseErrors.FromAsync(response, deadline.Token).ConfigureAwait(false)), null);
            }

            string json = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return json == previous
                ? (null, json)
                : (new ValueChangedEventArgs(SnapshotReader.Read(json, path.Length == 0 ? "" : path[^1], member, limit), null), json);
        }
        catch (JsonException error)
        {
            return (new ValueChangedEventArgs(null, new DatabaseError("The database sent malformed data: " + error.Message)), null);
        }
        catch (Exception error) when (DatabaseErrors.IsTransport(error) && !cancellation.IsCancellationRequested)
        {
            return (new ValueChangedEventArgs(null, DatabaseErrors.FromTransport(error)), null);
        }
    }

    private (string, string)[] Parameters()
    {
        // The member goes out as a JSON string, quotes included: score becomes "score".
        string orderBy = JsonSerializer.Serialize(member);
        return limit is { } first
            ? [("orderBy", orderBy), ("limitToFirst", first.ToString(CultureInfo.InvariantCulture))]
            : [("orderBy", orderBy)];
    }
}
