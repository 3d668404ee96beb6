using System.Text;

namespace Vorrel.Game.Levels;

/// <summary>
/// The MS-NRBF building blocks: record headers, class infos, references, null runs and strings that are
/// written once and referenced afterwards. Object ids are the caller's; string ids continue from the id
/// given to <see cref="Begin"/>. One writer serves graph after graph on the same stream.
/// </summary>
internal sealed class NrbfRecordWriter(Stream stream) : IDisposable
{
    private readonly BinaryWriter _out = new(stream, Encoding.UTF8, leaveOpen: true);
    private readonly Dictionary<string, int> _stringIds = new(StringComparer.Ordinal);
    private int _nextStringId;

    public BinaryWriter Out => _out;

    /// <summary>Starts a graph: strings written before are forgotten, and new ones take ids from <paramref name="firstStringId"/>.</summary>
    public void Begin(int firstStringId)
    {
        _stringIds.Clear();
        _nextStringId = firstStringId;
    }

    public void Record(NrbfRecordType type) => _out.Write((byte)type);

    public void ClassInfo(int id, string typeName, params ReadOnlySpan<string> members)
    {
        _out.Write(id);
        _out.Write(typeName);
        _out.Write(members.Length);
        foreach (var member in members)
        {
            _out.Write(member);
        }
    }

    public void ClassTypeInfo(string typeName, int libraryId)
    {
        _out.Write(typeName);
        _out.Write(libraryId);
    }

    public void Reference(int id)
    {
        Record(NrbfRecordType.MemberReference);
        _out.Write(id);
    }

    public void Nulls(int count)
    {
        if (count == 1)
        {
            Record(NrbfRecordType.ObjectNull);
        }
        else if (count is > 1 and < 256)
        {
            Record(NrbfRecordType.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else if (count >= 256)
        {
            Record(NrbfRecordType.ObjectNullMultiple);
            _out.Write(count);
        }
    }

    public void String(string? value)
    {
        if (value is null)
        {
            Record(NrbfRecordType.ObjectNull);
        }
        else if (_stringIds.TryGetValue(value, out var id))
        {
            Reference(id);
        }
        else
        {
            id = _nextStringId++;
            _stringIds.Add(value, id);
            Record(NrbfRecordType.BinaryObjectString);
            _out.Write(id);
            _out.Write(value);
        }
    }

    /// <summary>Hands what is buffered to the stream.</summary>
    public void Flush() => _out.Flush();

    public void Dispose() => _out.Dispose();
}
