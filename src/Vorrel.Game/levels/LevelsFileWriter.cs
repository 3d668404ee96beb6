/*
 * Serializes the levels into one binary object graph whose records refer to each other by id. The
 * public Write overloads share one path: header, library, root, list, item array, levels and end
 * marker, in that order. NrbfRecordWriter emits the single records and numbers the strings, while
 * the fixed ids here and the position of each level number the rest. Names come from
 * LevelsFileFormat, and the order of the writes is itself the format, so a moved or dropped write
 * makes the file unreadable.
 */
namespace Vorrel.Game.Levels;

/// <summary>
/// Writes a <see cref="LevelsList"/> as an MS-NRBF object graph: root, the generic list with its
/// <c>_items</c> array, then every level, the first with its full member list and the rest referring to it.
/// </summary>
internal static class LevelsFileWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ListId = 3;
    private const int ArrayId = 4;
    /// <summary>
    /// Level i has the id FirstLevelId + i, so this stays the highest fixed id.
    /// </summary>
    private const int FirstLevelId = 5;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypeClass = 4;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    /// <summary>
    /// Runs parallel to LevelMembers, with the strings at indexes 2 to 4. Strings have no entry in
    /// LevelPrimitiveTypes, so cameraSize, at index 5 here, takes its type from index 2 there.
    /// </summary>
    private static readonly byte[] LevelMemberKinds =
    [
        BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypeString, BinaryTypeString, BinaryTypeString,
        BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive,
        BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive,
        BinaryTypePrimitive,
    ];

    // The primitive type of every non-string member, in member order.
    private static readonly byte[] LevelPrimitiveTypes =
    [
        PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveSingle,
        PrimitiveSingle, PrimitiveSingle, PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveBoolean,
        PrimitiveSingle,
    ];

    public static void Write(Stream stream, List<Level> levels)
    {
        // Disposing the temporary writer leaves the caller's stream open.
        using var w = new NrbfRecordWriter(stream);
        Write(w, levels);
    }

    /// <summary>Writes the graph through a writer kept for the purpose, which allocates nothing once warm.</summary>
    public static void Write(NrbfRecordWriter w, List<Level> levels)
    {
        // String ids start after the last level: three levels take 5, 6 and 7, so the first string
        // gets 8.
        w.Begin(FirstLevelId + levels.Count);
        w.Record(NrbfRecordType.SerializedStreamHeader);
        w.Out.Write(RootId);
        w.Out.Write(-1);
        w.Out.Write(1);
        w.Out.Write(0);

        w.Record(NrbfRecordType.BinaryLibrary);
        w.Out.Write(LibraryId);
        w.Out.Write(LevelsFileFormat.LibraryName);

        w.Record(NrbfRecordType.ClassWithMembersAndTypes);
        w.ClassInfo(RootId, LevelsFileFormat.LevelsListTypeName, "levels");
        w.Out.Write(BinaryTypeSystemClass);
        w.Out.Write(LevelsFileFormat.ListTypeName);
        w.Out.Write(LibraryId);
        // Points forward to the list record, which is written next under this id.
        w.Reference(ListId);

        w.Record(NrbfRecordType.SystemClassWithMembersAndTypes);
        w.ClassInfo(ListId, LevelsFileFormat.ListTypeName, "_items", "_size", "_version");
        w.Out.Write([BinaryTypeClass, BinaryTypePrimitive, BinaryTypePrimitive]);
        w.ClassTypeInfo(LevelsFileFormat.LevelArrayTypeName, LibraryId);
        // Only the two primitive members need a type code here; the array's type was given by the
        // class name and library before it.
        w.Out.Write([PrimitiveInt32, PrimitiveInt32]);
        w.Reference(ArrayId);
        // The count fills _size and then _version; LevelsFileReader uses only _size.
        w.Out.Write(levels.Count);
        w.Out.Write(levels.Count);

        WriteItemsArray(w, levels);
        for (var i = 0; i < levels.Count; i++)
        {
            WriteLevel(w, FirstLevelId + i, levels[i]);
        }

        w.Record(NrbfRecordType.MessageEnd);
        w.Flush();
    }

    // The array is as long as the list's capacity, with the slots past the last level null.
    private static void WriteItemsArray(NrbfRecordWriter w, List<Level> levels)
    {
        // For 3 levels and a capacity of 4, three references and one null follow; a full list gets
        // no null record.
        var length = Math.Max(levels.Capacity, levels.Count);
        w.Record(NrbfRecordType.BinaryArray);
        w.Out.Write(ArrayId);
        w.Out.Write((byte)0); // single-dimensional
        w.Out.Write(1);
        w.Out.Write(length);
        w.Out.Write(BinaryTypeClass);
        w.ClassTypeInfo(LevelsFileFormat.LevelTypeName, LibraryId);
        for (var i = 0; i < levels.Count; i++)
        {
            // These ids must match the ones the loop in Write hands to WriteLevel afterwards.
            w.Reference(FirstLevelId + i);
        }

        w.Nulls(length - levels.Count);
    }

    private static void WriteLevel(NrbfRecordWriter w, int id, Level level)
    {
        // Only the first level carries the member names and types. Later ones name its id as their
        // layout, so it has to be written before them.
        if (id == FirstLevelId)
        {
            w.Record(NrbfRecordType.ClassWithMembersAndTypes);
            w.ClassInfo(id, LevelsFileFormat.LevelTypeName, LevelsFileFormat.LevelMembers);
            w.Out.Write(LevelMemberKinds);
            w.Out.Write(LevelPrimitiveTypes);
            w.Out.Write(LibraryId);
        }
        else
        {
            w.Record(NrbfRecordType.ClassWithId);
            w.Out.Write(id);
            w.Out.Write(FirstLevelId);
        }

        // Primitive values carry no name or tag, so their order and width must agree with
        // LevelMembers and the two type tables. Strings are records of their own, and a repeated
        // text becomes a reference to its first occurrence.
        w.Out.Write(level.levelNumber);
        w.Out.Write(level.numbersOfStars);
        w.String(level.isLevelCompleted);
        w.String(level.isLevelButtonEnabled);
        w.String(level.backgroundColor);
        w.Out.Write(level.cameraSize);
        w.Out.Write(level.balls);
        w.Out.Write(level.boxs);
        w.Out.Write(level.x);
        w.Out.Write(level.y);
        w.Out.Write(level.z);
        w.Out.Write(level.oneStart);
        w.Out.Write(level.twoStar);
        w.Out.Write(level.threeStar);
        w.Out.Write(level.hideBorder);
        w.Out.Write(level.score);
    }
}
