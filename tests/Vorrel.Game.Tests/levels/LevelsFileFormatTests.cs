/*
 * Checks the levels file from both sides: what the manager writes must be readable by independent
 * decoders, and what others write must load through the manager. The manager is never handed a
 * path, yet it works on the file at _file.FilePath, so each test either resets the levels or
 * writes that file first. The catalogue serves as the expected content. Snapshot turns levels into
 * comparable text, and Occurrences counts byte patterns in the raw file.
 */
#pragma warning disable SYSLIB0011 // the platform's serializer serves only as an oracle here
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using Vorrel.Game.Levels;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they share the
/// levels file location.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LevelsFileFormatTests : IDisposable
{
    private readonly TempLevelsFile _file = new();
    private readonly LevelsManager _manager = new();

    public void Dispose() => _file.Dispose();

    [Fact]
    public void OurFileDecodesToTheCatalogueGraph()
    {
        _manager.ResetLevels();
        using var stream = File.OpenRead(_file.FilePath);

        // The decoder yields records without creating the classes they name, so names and layout
        // can be checked directly.
        var root = (ClassRecord)NrbfDecoder.Decode(stream);

        Assert.Equal("Vorrel.Game.Levels.LevelsList", root.TypeName.FullName);
        var list = root.GetClassRecord("levels")!;
        Assert.True(list.TypeNameMatches(typeof(List<Level>)));
        Assert.Equal(252, list.GetInt32("_size"));
        // Nulls must be allowed because the array is stored with its spare slots.
        var items = ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray(allowNulls: true);
        // 256 is the capacity a list reaches by doubling from 4 until 252 items fit, which leaves
        // four empty slots at the end.
        Assert.Equal(256, items.Length);
        Assert.All(items[252..], Assert.Null);
        var catalogue = LevelsCatalogue.Load();
        for (var i = 0; i < 252; i++)
        {
            var r = (ClassRecord)items[i]!;
            var l = catalogue[i];
            Assert.Equal(LevelsFileFormatMembers, r.MemberNames);
            Assert.Equal((l.levelNumber, l.numbersOfStars, l.isLevelCompleted, l.isLevelButtonEnabled, l.cameraSize,
                    l.balls, l.boxs, l.x, l.y, l.z),
                (r.GetInt32("levelNumber"), r.GetInt32("numbersOfStars"), r.GetString("isLevelCompleted"),
                    r.GetString("isLevelButtonEnabled"), r.GetInt32("cameraSize"), r.GetInt32("balls"),
                    r.GetInt32("boxs"), r.GetSingle("x"), r.GetSingle("y"), r.GetSingle("z")));
            Assert.Equal((l.oneStart, l.twoStar, l.threeStar, l.hideBorder, l.score),
                (r.GetInt32("oneStart"), r.GetInt32("twoStar"), r.GetInt32("threeStar"), r.GetBoolean("hideBorder"),
                    r.GetSingle("score")));
            Assert.Null(r.GetString("backgroundColor"));
        }
    }

    [Fact]
    public void EqualStringsAreStoredOnce()
    {
        _manager.ResetLevels();
        var bytes = File.ReadAllBytes(_file.FilePath);

        // Strings are stored with their byte length in front, here 3, 2 and 10. Including it keeps
        // "No" from matching inside longer text. A single hit means later uses are references, and
        // for "cameraSize" that the member names are written only once.
        Assert.Equal(1, Occurrences(bytes, "\u0003Yes"u8));
        Assert.Equal(1, Occurrences(bytes, "\u0002No"u8));
        Assert.Equal(1, Occurrences(bytes, "\u000acameraSize"u8));
    }

    [Fact]
    public void ThePlatformSerializerReadsOurFileToEqualObjects()
    {
        _manager.ResetLevels();
        using var stream = File.OpenRead(_file.FilePath);

        var list = (LevelsList)new BinaryFormatter().Deserialize(stream);

        Assert.Equal(Snapshot(LevelsCatalogue.Load()), Snapshot(list.levels));
        // The stored array becomes the list's own storage, so its length returns as the capacity.
        Assert.Equal(256, list.levels.Capacity);
    }

    [Fact]
    public void AFileOfThePlatformSerializerLoads()
    {
        // Progress and a colour are set on levels 4 and 5, so the file holds values that differ
        // from a fresh catalogue, including a string where the others have null.
        var catalogue = LevelsCatalogue.Load();
        catalogue[3].numbersOfStars = 2;
        catalogue[3].isLevelCompleted = "Yes";
        catalogue[3].score = 81.25f;
        catalogue[4].backgroundColor = "blue";
        using (var stream = File.Create(_file.FilePath))
        {
            new BinaryFormatter().Serialize(stream, new LevelsList(catalogue));
        }

        Assert.Equal(Snapshot(catalogue), Snapshot(_manager.LoadAllLevels()));
        // A file from the other serializer must also accept an update. Type 3 stores the three
        // stars without the score.
        Assert.True(_manager.UpdateCurrentLevelAndEnableNextLevelButton(true, 4, 3, 5, 3, 0));
        Assert.Equal(3, _manager.LoadCurrentLevel(4)!.numbersOfStars);
    }

    [Fact]
    public void AnotherValidLayoutLoads()
    {
        File.WriteAllBytes(_file.FilePath, HandMadeLevelsStream.Build());

        var levels = _manager.LoadAllLevels();

        // The array has three slots, but _size is 2, so the null slot yields no level.
        Assert.Equal(2, levels.Count);
        var first = levels[0];
        Assert.Equal((1, 3, "Yes", "Yes", "teal", 15, 4, 6, -3.5f, 1.25f, 2, 3, 4, true, 250.5f),
            (first.levelNumber, first.numbersOfStars, first.isLevelCompleted, first.isLevelButtonEnabled,
                first.backgroundColor, first.cameraSize, first.balls, first.boxs, first.x, first.y, first.oneStart,
                first.twoStar, first.threeStar, first.hideBorder, first.score));
        Assert.Equal((2, "No"), (levels[1].levelNumber, levels[1].isLevelCompleted));
        // Completed levels, stars and score: only level 1 is completed, so level 2 adds nothing.
        Assert.Equal([1, 3, 250.5f], _manager.TotalStars());
    }

    private static readonly string[] LevelsFileFormatMembers =
    [
        "levelNumber", "numbersOfStars", "isLevelCompleted", "isLevelButtonEnabled", "backgroundColor",
        "cameraSize", "balls", "boxs", "x", "y", "z", "oneStart", "twoStar", "threeStar", "hideBorder", "score",
    ];

    /// <summary>
    /// The "R" format keeps floats exact, so equal text means equal values, and "&lt;null&gt;"
    /// keeps a missing colour apart from an empty one.
    /// </summary>
    internal static List<string> Snapshot(List<Level> levels) => levels.ConvertAll(l =>
        $"{l.levelNumber}|{l.numbersOfStars}|{l.isLevelCompleted}|{l.isLevelButtonEnabled}|{l.backgroundColor ?? "<null>"}|" +
        $"{l.cameraSize}|{l.balls}|{l.boxs}|{l.x:R}|{l.y:R}|{l.z:R}|{l.oneStart}|{l.twoStar}|{l.threeStar}|" +
        $"{l.hideBorder}|{l.score:R}");

    private static int Occurrences(byte[] haystack, ReadOnlySpan<byte> needle)
    {
        var count = 0;
        for (var at = haystack.AsSpan().IndexOf(needle); at >= 0;)
        {
            count++;
            var next = haystack.AsSpan(at + 1).IndexOf(needle);
            // The search restarts one byte after the last match, and its result is relative to
            // that point: a match at 10 followed by a result of 4 means 15.
            at = next < 0 ? -1 : at + 1 + next;
        }

        return count;
    }
}
