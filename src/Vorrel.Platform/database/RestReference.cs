/*
 * Names a place in the database by its path segments and writes JSON there with PUT. Child and
 * Push build longer references and send nothing. SetRawJsonValueAsync registers the whole write
 * with RestDatabase.Track, so it stays pending through its retries. SendAsync repeats
 * SendOnceAsync for as long as RetryDelay gives a wait and attempts remain.
 */
using System.Text;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>A path in the REST database.</summary>
internal sealed class RestReference(RestDatabase database, string[] path) : IDatabaseReference
{
    public string Key => path.Length == 0 ? "" : path[^1];

    public IDatabaseReference Child(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Slashes separate segments and empty ones are dropped: "a//b/" adds a and b, while "/"
        // adds nothing.
        return new RestReference(database, [.. path, .. name.Split('/', StringSplitOptions.RemoveEmptyEntries)]);
    }

    public IDatabaseReference Push()
    {
        _ = database.Credential;
        return Child(database.PushKeys.Next());
    }

    public Task<DatabaseError?> SetRawJsonValueAsync(string json)
    {
        // The credential is read here, on the caller's thread, and every attempt reuses this
        // address.
        var address = DatabaseAddress.For(database.BaseAddress, path, ("auth", database.Credential), ("print", "silent"));
        return database.Track(SendAsync(address, json));
    }

    public IDatabaseQuery OrderByChild(string member) => new RestQuery(database, path, member, null);

    /// <summary>
    /// A write the server turns away for now (too many requests, unavailable) is sent again after the wait it
    /// asks for, a few times, instead of being dropped.
    /// </summary>
    private async Task<DatabaseError?> SendAsync(Uri address, string json)
    {
        for (int attempt = 1; ; attempt++)
        {
            var (error, retryAfter) = await SendOnceAsync(address, json).ConfigureAwait(false);
            // No wait means a final result, good or bad. With WriteAttempts at 4, three waits
            // separate four sends, and the last refusal is returned.
            if (retryAfter is not { } wait || attempt >= database.Options.WriteAttempts)
            {
                return error;
            }

            await Task.Delay(wait).ConfigureAwait(false);
        }
    }

    private async Task<(DatabaseError? Error, TimeSpan? RetryAfter)> SendOnceAsync(Uri address, string json)
    {
        using var deadline = new CancellationTokenSource(database.Options.RequestTimeout);
        try
        {
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using HttpResponseMessage response = await database.Http.PutAsync(address, content, deadline.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                return (null, null);
            }

            var error = await DatabaseErrors.FromAsync(response, deadline.Token).ConfigureAwait(false);
            return (error, RetryDelay(response));
        }
        catch (Exception error) when (DatabaseErrors.IsTransport(error))
        {
            // Without a wait, SendAsync returns a transport failure at once instead of sending
            // again.
            return (DatabaseErrors.FromTransport(error), null);
        }
    }

    private TimeSpan? RetryDelay(HttpResponseMessage response)
    {
        if (response.StatusCode is not (System.Net.HttpStatusCode.TooManyRequests or System.Net.HttpStatusCode.ServiceUnavailable))
        {
            return null;
        }

        // Delta is null when the header is missing or holds a date, so the minimum delay applies.
        // By default, 30 seconds asked becomes 5.
        var asked = response.Headers.RetryAfter?.Delta ?? database.Options.MinReconnectDelay;
        return asked > database.Options.MaxWriteRetryDelay ? database.Options.MaxWriteRetryDelay : asked;
    }
}
