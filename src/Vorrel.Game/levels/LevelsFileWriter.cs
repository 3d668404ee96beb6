using System.Text;

namespace Vorrel.Game.Levels;

/// <summary>
/// Writes a <see cref="LevelsList"/> as an MS-NRBF object graph: root, the generic list with its
/// <c>_items</c> array, then every level, the first with its full member list and the rest referring to it.
/// Equal strings are written once and referenced afterwards.
/// </summary>
internal sealed class LevelsFileWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ListId = 3;
    private const int ArrayId = 4;
    private const int FirstLevelId = 5;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypeClass = 4;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    private readonly BinaryWriter _out;
    private readonly Dictionary<string, int> _stringIds = new(StringComparer.Ordinal);
    private int _nextId;

    private LevelsFileWriter(BinaryWriter output) => _out = output;

    public static void Write(Stream stream, List<Level> levels)
    {
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        new LevelsFileWriter(output).WriteGraph(levels);
    }

    private void WriteGraph(List<Level> levels)
    {
        _nextId = FirstLevelId + levels.Count;
        Record(NrbfRecordType.SerializedStreamHeader);
        _out.Write(RootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);

        Record(NrbfRecordType.BinaryLibrary);
        _out.Write(LibraryId);
        _out.Write(LevelsFileFormat.LibraryName);

        Record(NrbfRecordType.ClassWithMembersAndTypes);
        ClassInfo(RootId, LevelsFileFormat.LevelsListTypeName, "levels");
        _out.Write(BinaryTypeSystemClass);
        _out.Write(LevelsFileFormat.ListTypeName);
        _out.Write(LibraryId);
        Reference(ListId);

        Record(NrbfRecordType.SystemClassWithMembersAndTypes);
        ClassInfo(ListId, LevelsFileFormat.ListTypeName, "_items", "_size", "_version");
        _out.Write(BinaryTypeClass);
        _out.Write(BinaryTypePrimitive);
        _out.Write(BinaryTypePrimitive);
        ClassTypeInfo(LevelsFileFormat.LevelArrayTypeName);
        _out.Write(PrimitiveInt32);
        _out.Write(PrimitiveInt32);
        Reference(ArrayId);
        _out.Write(levels.Count);
        _out.Write(levels.Count);

        WriteItemsArray(levels);
        for (var i = 0; i < levels.Count; i++)
        {
            WriteLevel(FirstLevelId + i, levels[i]);
        }

        Record(NrbfRecordType.MessageEnd);
    }

    private void WriteItemsArray(List<Level> levels)
    {
        var length = Math.Max(levels.Capacity, levels.Count);
        Record(NrbfRecordType.BinaryArray);
        _out.Write(ArrayId);
        _out.Write((byte)0); // single-dimensional
        _out.Write(1);
        _out.Write(length);
        _out.Write(BinaryTypeClass);
        ClassTypeInfo(LevelsFileFormat.LevelTypeName);
        for (var i = 0; i < levels.Count; i++)
        {
            Reference(FirstLevelId + i);
        }

        WriteNulls(length - levels.Count);
    }

    private void WriteNulls(int count)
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

    private void WriteLevel(int id, Level level)
    {
        if (id == FirstLevelId)
        {
            Record(NrbfRecordType.ClassWithMembersAndTypes);
            ClassInfo(id, LevelsFileFormat.LevelTypeName, LevelsFileFormat.LevelMembers);
            WriteLevelMemberTypes();
            _out.Write(LibraryId);
        }
        else
        {
            Record(NrbfRecordType.ClassWithId);
            _out.Write(id);
            _out.Write(FirstLevelId);
        }

        _out.Write(level.levelNumber);
        _out.Write(level.numbersOfStars);
        StringValue(level.isLevelCompleted);
        StringValue(level.isLevelButtonEnabled);
        StringValue(level.backgroundColor);
        _out.Write(level.cameraSize);
        _out.Write(level.balls);
        _out.Write(level.boxs);
        _out.Write(level.x);
        _out.Write(level.y);
        _out.Write(level.z);
        _out.Write(level.oneStart);
        _out.Write(level.twoStar);
        _out.Write(level.threeStar);
        _out.Write(level.hideBorder);
        _out.Write(level.score);
    }

    private void WriteLevelMemberTypes()
    {
        byte[] kinds =
        [
            BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypeString, BinaryTypeString, BinaryTypeString,
            BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive,
            BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive,
            BinaryTypePrimitive,
        ];
        byte[] primitives =
        [
            PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveSingle,
            PrimitiveSingle, PrimitiveSingle, PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveBoolean,
            PrimitiveSingle,
        ];
        _out.Write(kinds);
        _out.Write(primitives);
    }

    private void StringValue(string? value)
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
            id = _nextId++;
            _stringIds.Add(value, id);
            Record(NrbfRecordType.BinaryObjectString);
            _out.Write(id);
            _out.Write(value);
        }
    }

    private void ClassInfo(int id, string typeName, params string[] members)
    {
        _out.Write(id);
        _out.Write(typeName);
        _out.Write(members.Length);
        foreach (var member in members)
        {
            _out.Write(member);
        }
    }

    private void ClassTypeInfo(string typeName)
    {
        _out.Write(typeName);
        _out.Write(LibraryId);
    }

    private void Reference(int id)
    {
        Record(NrbfRecordType.MemberReference);
        _out.Write(id);
    }

    private void Record(NrbfRecordType type) => _out.Write((byte)type);
}
