/*
 * Turns the stored object graph back into a list of Level objects. Read decodes the stream, then
 * ReadList walks from the root through its list to the backing array, and ReadLevel builds one
 * level per used slot. Values are taken from decoded records by member name, and both decoding and
 * shape errors reach the caller as LevelsFileException.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vorrel.Game.Levels;

/// <summary>
/// Reads the levels file with the platform's safe MS-NRBF decoder. Any valid layout of the graph
/// loads (records inline or referenced, any library name); anything else is a <see cref="LevelsFileException"/>.
/// </summary>
internal static class LevelsFileReader
{
    public static List<Level> Read(Stream stream)
    {
        try
        {
            // The stream stays open, so closing it remains the caller's job.
            return ReadList(NrbfDecoder.Decode(stream, leaveOpen: true));
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or EndOfStreamException
                                      or InvalidOperationException or KeyNotFoundException or InvalidCastException
                                      or FormatException or ArgumentException or OverflowException)
        {
            // A LevelsFileException thrown by ReadList is not in the filter and passes through
            // with its own message.
            throw new LevelsFileException("The levels file cannot be read: " + e.Message, e);
        }
    }

    private static List<Level> ReadList(SerializationRecord root)
    {
        // Only the simple type name is compared, which is why the namespace and library may
        // differ.
        if (root is not ClassRecord rootClass || rootClass.TypeName.Name != "LevelsList")
        {
            throw new LevelsFileException("The levels file does not hold a LevelsList but " + root.TypeName.FullName + ".");
        }

        var list = rootClass.GetClassRecord("levels")
                   ?? throw new LevelsFileException("The levels file holds no list of levels.");
        if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> itemsRecord)
        {
            throw new LevelsFileException("The list of levels has no array of items.");
        }

        // Nulls must be allowed because the backing array can be longer than the list, with empty
        // slots at its end.
        var items = itemsRecord.GetArray(allowNulls: true);
        var size = list.GetInt32("_size");
        // With 4 slots, a size of 3 leaves the last slot unread, while 5 is rejected before the
        // loop could run past the array.
        if (size < 0 || size > items.Length)
        {
            throw new LevelsFileException($"The list of levels claims {size} levels but holds room for {items.Length}.");
        }

        var levels = new List<Level>(size);
        for (var i = 0; i < size; i++)
        {
            // A null slot below the size fails this pattern too, so a gap among the used entries
            // rejects the file.
            if (items[i] is not ClassRecord level || level.TypeName.Name != "Level")
            {
                throw new LevelsFileException($"Entry {i} of the list of levels is not a level.");
            }

            levels.Add(ReadLevel(level));
        }

        return levels;
    }

    /// <summary>
    /// Lookup by name makes the stored member order irrelevant here. A missing member or one of
    /// another type throws, and Read wraps that exception.
    /// </summary>
    private static Level ReadLevel(ClassRecord r) => new(
        r.GetInt32("levelNumber"),
        r.GetInt32("numbersOfStars"),
        r.GetString("isLevelCompleted"),
        r.GetString("isLevelButtonEnabled"),
        r.GetInt32("cameraSize"),
        r.GetInt32("balls"),
        r.GetInt32("boxs"),
        r.GetSingle("x"),
        r.GetSingle("y"),
        r.GetSingle("z"),
        r.GetInt32("oneStart"),
        r.GetInt32("twoStar"),
        r.GetInt32("threeStar"),
        r.GetBoolean("hideBorder"),
        r.GetSingle("score"))
    {
        backgroundColor = r.GetString("backgroundColor"),
    };
}
