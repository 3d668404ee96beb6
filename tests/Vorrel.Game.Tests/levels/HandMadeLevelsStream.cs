/*
 * Writes an NRBF stream byte by byte, so that a reader can be tried on a layout no serializer here
 * produced. Build emits the header, the library, the owner object with its list, then the array
 * and the levels, and returns the bytes. The order of writes is the format itself: each class
 * record announces names and types, and the values must follow in that same order. Object ids tie
 * the records together, so an id changed in one place must change wherever it is referenced.
 */
using System.Text;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// Builds a levels file in another valid MS-NRBF layout than ours: another library and namespace, the
/// list and array inline in their owners, one level inline in the array and one referenced ahead of
/// its record, every string written anew.
/// </summary>
internal static class HandMadeLevelsStream
{
    private const string Library = "Other.Levels, Version=3.1.0.0, Culture=neutral, PublicKeyToken=null";
    private const int LibraryId = 20;

    /// <summary>
    /// The size goes only into the list's _size. The array has three slots regardless: two levels
    /// and a null.
    /// </summary>
    public static byte[] Build(int size = 2)
    {
        using var buffer = new MemoryStream();
        using var w = new BinaryWriter(buffer, Encoding.UTF8);
        // Stream header: the root id 1 must match the id of the LevelsList record below.
        w.Write((byte)0);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        // The library record precedes the classes because they refer to it by id.
        w.Write((byte)12);
        w.Write(LibraryId);
        w.Write(Library);

        const string listType = "System.Collections.Generic.List`1[[Other.Levels.Level, Other.Levels]]";
        w.Write((byte)5);
        ClassInfo(w, 1, "Other.Levels.LevelsList", "levels");
        w.Write((byte)3);
        w.Write(listType);
        w.Write(LibraryId);

        // A system class record carries no library id, unlike the record kind used for LevelsList.
        // It stands directly where the value of "levels" belongs.
        w.Write((byte)4);
        ClassInfo(w, 2, listType, "_items", "_size", "_version");
        w.Write([(byte)4, (byte)0, (byte)0]);
        w.Write("Other.Levels.Level[]");
        w.Write(LibraryId);
        w.Write([(byte)8, (byte)8]);

        // _items is a reference to object 3, whose record comes later, followed by _size and
        // _version.
        w.Write((byte)9);
        w.Write(3);
        w.Write(size);
        w.Write(9);

        // Single-dimensional array, id 3, one rank, length 3, with its element class and library.
        w.Write((byte)7);
        w.Write(3);
        w.Write((byte)0);
        w.Write(1);
        w.Write(3);
        w.Write((byte)4);
        w.Write("Other.Levels.Level");
        w.Write(LibraryId);
        FullLevel(w, 4, number: 1, completed: "Yes", stars: 3, score: 250.5f);
        w.Write((byte)9);
        w.Write(5);
        w.Write((byte)10);

        // Object 5 borrows names and types from object 4, so only values follow. This resolves the
        // reference in the second slot.
        w.Write((byte)1);
        w.Write(5);
        w.Write(4);
        LevelValues(w, number: 2, completed: "No", stars: 0, score: 0);
        w.Write((byte)11);
        return buffer.ToArray();
    }

    private static void FullLevel(BinaryWriter w, int id, int number, string completed, int stars, float score)
    {
        w.Write((byte)5);
        ClassInfo(w, id, "Other.Levels.Level", "levelNumber", "numbersOfStars", "isLevelCompleted",
            "isLevelButtonEnabled", "backgroundColor", "cameraSize", "balls", "boxs", "x", "y", "z", "oneStart",
            "twoStar", "threeStar", "hideBorder", "score");
        // One type per member: 1 marks the three strings, 0 the thirteen primitives. The next
        // write gives a primitive code for those thirteen only.
        w.Write([(byte)0, (byte)0, (byte)1, (byte)1, (byte)1, (byte)0, (byte)0, (byte)0, (byte)0, (byte)0, (byte)0,
            (byte)0, (byte)0, (byte)0, (byte)0, (byte)0]);
        w.Write([(byte)8, (byte)8, (byte)8, (byte)8, (byte)8, (byte)11, (byte)11, (byte)11, (byte)8, (byte)8, (byte)8,
            (byte)1, (byte)11]);
        w.Write(LibraryId);
        LevelValues(w, number, completed, stars, score);
    }

    /// <summary>
    /// Starts clear of the ids written by hand. It is not reset, so a second Build yields different
    /// string ids.
    /// </summary>
    private static int _nextStringId = 100;

    /// <summary>
    /// Values must keep the member order declared in FullLevel, since the stream does not name them
    /// again.
    /// </summary>
    private static void LevelValues(BinaryWriter w, int number, string completed, int stars, float score)
    {
        w.Write(number);
        w.Write(stars);
        String(w, completed);
        String(w, "Yes");
        String(w, "teal");
        w.Write(15);
        w.Write(4);
        w.Write(6);
        w.Write(-3.5f);
        w.Write(1.25f);
        w.Write(0f);
        w.Write(2);
        w.Write(3);
        w.Write(4);
        w.Write(true);
        w.Write(score);
    }

    /// <summary>
    /// Writes a full string record under a new id even when the text repeats, so "Yes" is never
    /// shared by reference.
    /// </summary>
    private static void String(BinaryWriter w, string value)
    {
        w.Write((byte)6);
        w.Write(_nextStringId++);
        w.Write(value);
    }

    private static void ClassInfo(BinaryWriter w, int id, string name, params string[] members)
    {
        w.Write(id);
        w.Write(name);
        w.Write(members.Length);
        foreach (var member in members)
        {
            w.Write(member);
        }
    }
}
