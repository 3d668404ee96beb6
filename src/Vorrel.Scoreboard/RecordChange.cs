namespace Vorrel.Scoreboard;

/// <summary>A record as a write left it, serialised once for every stream that sends it.</summary>
internal sealed class RecordChange(UserRecord record)
{
    public UserRecord Record { get; } = record;

    public byte[] Json { get; } = record.ToUtf8Json();
}
