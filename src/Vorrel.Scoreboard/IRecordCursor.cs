using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>
/// The records of a listing, one at a time, each written as a member of the listing's JSON object. A
/// store writes a row straight from what it holds, so a long listing need not become objects first.
/// </summary>
internal interface IRecordCursor : IAsyncDisposable
{
    ValueTask<bool> MoveNextAsync(CancellationToken cancellation);

    /// <summary>Writes the current record as its id followed by the record.</summary>
    void WriteCurrent(Utf8JsonWriter writer);
}
