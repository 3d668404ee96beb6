using System.Buffers;
using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>
/// The records one write left, with the event that every stream on "users" sends for it: built once
/// here rather than once per stream, since a busy board has hundreds of streams.
/// </summary>
internal sealed class ChangeBatch
{
    public ChangeBatch(IReadOnlyList<UserRecord> records)
    {
        Records = records;
        UsersEvent = BuildUsersEvent(records);
    }

    private ChangeBatch()
    {
        Records = [];
        UsersEvent = [];
    }

    /// <summary>
    /// Changes may have been missed (the link to a shared database dropped): every stream sends its whole
    /// value again, from the table, as after a reconnect.
    /// </summary>
    public static ChangeBatch Resync { get; } = new();

    public bool IsResync => ReferenceEquals(this, Resync);

    public IReadOnlyList<UserRecord> Records { get; }

    /// <summary>A "put" of the one record, or a "patch" of several, relative to "/users".</summary>
    public byte[] UsersEvent { get; }

    private static byte[] BuildUsersEvent(IReadOnlyList<UserRecord> records)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        buffer.Write(records.Count == 1 ? "event: put\ndata: "u8 : "event: patch\ndata: "u8);
        using (var writer = new Utf8JsonWriter(buffer, JsonOutput.Compact))
        {
            writer.WriteStartObject();
            writer.WriteString("path", records.Count == 1 ? "/" + records[0].I : "/");
            writer.WritePropertyName("data");
            if (records.Count == 1)
            {
                records[0].WriteTo(writer);
            }
            else
            {
                writer.WriteStartObject();
                foreach (UserRecord record in records)
                {
                    writer.WritePropertyName(record.I);
                    record.WriteTo(writer);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n\n"u8);
        return buffer.WrittenSpan.ToArray();
    }
}
