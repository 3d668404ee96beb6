/*
 * Pins the level catalogue against facts known about it. The list is loaded once, and the tests
 * read it from that one static field without changing it. Sample rows are compared value by value,
 * while the other tests check counts, ranges and exact level lists over the whole catalogue. The
 * row lookup uses a level's position, which holds only because another test proves that numbers
 * run from 1 to 252 in order.
 */
using Vorrel.Game.Levels;

namespace Vorrel.Game.Tests.Levels;

public sealed class CatalogueRulesTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case, so the catalogue
    /// is loaded once rather than once per row. Levels are mutable, so a test that changed one
    /// would affect the others.
    /// </summary>
    private static readonly List<Level> Catalogue = LevelsCatalogue.Load();

    // levelNumber: cameraSize, balls, boxs, x, y, oneStart, twoStar, threeStar, hideBorder
    public static readonly TheoryData<int, int, int, int, float, float, int, int, int, bool> TellingRows = new()
    {
        { 1, 14, 3, 1, -9.15f, -4.46f, 1, 2, 3, true },
        { 2, 14, 3, 2, 10.81f, -4.31f, 2, 3, 3, true },
        { 44, 14, 12, 6, 11.18f, -0.17f, 2, 3, 5, true },
        { 60, 14, 5, 6, -10.15f, -2.38f, 2, 4, 5, true },
        { 61, 14, 4, 4, 12.5f, -1.58f, 3, 4, 4, false },
        { 75, 14, 9, 12, -0.01f, -2.83f, 6, 8, 9, true },
        { 174, 14, 5, 4, 12.34f, 0.24f, 4, 5, 5, false },
        { 175, 16, 2, 1, 18f, -4.33f, 1, 2, 2, false },
        { 181, 15, 2, 1, 20.5f, -2.3f, 1, 2, 2, false },
        { 202, 16, 14, 10, -0.26f, 0.32f, 10, 11, 12, false },
        { 251, 16, 5, 5, -19.02f, -1.39f, 5, 5, 5, false },
        { 252, 16, 5, 25, 17.37f, -4.22f, 3, 4, 5, true },
    };

    [Theory]
    [MemberData(nameof(TellingRows))]
    public void TellingRowsHoldExactly(int number, int cameraSize, int balls, int boxs, float x, float y,
        int oneStart, int twoStar, int threeStar, bool hideBorder)
    {
        // Level n sits at index n - 1, so level 44 is read from index 43. The number is part of
        // the compared tuple, so a shifted row fails at once.
        var l = Catalogue[number - 1];
        Assert.Equal((number, cameraSize, balls, boxs, x, y, oneStart, twoStar, threeStar, hideBorder),
            (l.levelNumber, l.cameraSize, l.balls, l.boxs, l.x, l.y, l.oneStart, l.twoStar, l.threeStar, l.hideBorder));
    }

    [Fact]
    public void ProgressColumnsAreThoseOfAFreshInstall()
    {
        // The comparison is ordered, so a gap, a duplicate or two swapped levels fails here.
        Assert.Equal(Enumerable.Range(1, 252), Catalogue.Select(l => l.levelNumber));
        Assert.All(Catalogue, l => Assert.Equal((0, "No", 0f, 0f, (string?)null),
            (l.numbersOfStars, l.isLevelCompleted, l.score, l.z, l.backgroundColor)));
        // The open levels are the first of each difficulty: 1 to 60, 61 to 174 and 175 to 252.
        Assert.Equal([1, 61, 175], Catalogue.Where(l => l.isLevelButtonEnabled == "Yes").Select(l => l.levelNumber));
        // The filter above treats anything but "Yes" as closed, so this catches a null or a
        // differently cased value.
        Assert.All(Catalogue, l => Assert.Contains(l.isLevelButtonEnabled, new[] { "Yes", "No" }));
    }

    [Fact]
    public void CameraSizesFollowTheCatalogueCounts()
    {
        // The four sizes account for the whole catalogue: 214 + 10 + 2 + 26 = 252.
        Assert.Equal(214, Catalogue.Count(l => l.cameraSize == 14));
        Assert.Equal([12, 13, 15, 16, 17, 19, 20, 47, 231, 235], Numbers(l => l.cameraSize == 13));
        Assert.Equal([181, 217], Numbers(l => l.cameraSize == 15));
        var sixteen = Catalogue.Where(l => l.cameraSize == 16).ToList();
        // The 26 levels split by difficulty as 1 + 4 + 21.
        Assert.Equal((26, 1, 4, 21), (sixteen.Count, sixteen.Count(l => l.levelNumber <= 60),
            sixteen.Count(l => l.levelNumber is > 60 and <= 174), sixteen.Count(l => l.levelNumber > 174)));
    }

    [Fact]
    public void BallsAndBoxesStayInTheirRanges()
    {
        Assert.All(Catalogue, l => Assert.InRange(l.balls, 2, 14));
        Assert.Equal([202], Numbers(l => l.balls == 14));
        // 126 is half of the 252 levels, so exceeding it means a strict majority.
        Assert.True(Catalogue.Count(l => l.balls is >= 3 and <= 6) > 126, "most levels have 3 to 6 balls");

        Assert.All(Catalogue, l => Assert.InRange(l.boxs, 1, 25));
        Assert.True(Catalogue.Count(l => l.boxs is >= 2 and <= 8) > 126, "most levels have 2 to 8 boxes");
        var twelve = Catalogue.Where(l => l.boxs == 12).ToList();
        Assert.Equal(9, twelve.Count);
        Assert.All(twelve, l => Assert.True(Math.Abs(l.x) < 1, $"level {l.levelNumber} has its catapult off centre"));
        Assert.Equal([144], Numbers(l => l.boxs == 16));
        Assert.Equal([252], Numbers(l => l.boxs == 25));
    }

    [Fact]
    public void CatapultPositionsFollowTheCataloguePattern()
    {
        Assert.Equal((-20.68f, 20.5f), (Catalogue.Min(l => l.x), Catalogue.Max(l => l.x)));
        // The three groups do not overlap and leave nothing out: 97 + 108 + 47 = 252.
        Assert.Equal((97, 108, 47), (Catalogue.Count(l => l.x <= -1), Catalogue.Count(l => l.x >= 1),
            Catalogue.Count(l => Math.Abs(l.x) < 1)));
        // The widest offset among cameras of size 13 and 14 becomes the limit that at least four
        // larger-camera levels must exceed.
        var widestOfSmallCameras = Catalogue.Where(l => l.cameraSize < 15).Max(l => Math.Abs(l.x));
        var beyond = Catalogue.Where(l => Math.Abs(l.x) > widestOfSmallCameras).ToList();
        Assert.True(beyond.Count >= 4, "the widest catapult positions belong to the large cameras");
        Assert.All(beyond, l => Assert.InRange(l.cameraSize, 15, 16));
        // The camera size counts as half the view height, so 16:9 gives the half width, less a
        // margin of 3. Size 14 allows 14 * 16 / 9 - 3, about 21.89, to either side.
        Assert.All(Catalogue, l => Assert.True(Math.Abs(l.x) <= l.cameraSize * 16f / 9f - 3,
            $"level {l.levelNumber} puts its catapult outside the view"));

        Assert.Equal((-5.56f, 6.14f), (Catalogue.Min(l => l.y), Catalogue.Max(l => l.y)));
        Assert.Equal(193, Catalogue.Count(l => l.y is >= -5 and <= 0));
    }

    [Fact]
    public void StarThresholdsRunFromBestToWorst()
    {
        // Equal neighbours are allowed: level 251 has 5, 5, 5.
        Assert.All(Catalogue, l => Assert.True(1 <= l.oneStart && l.oneStart <= l.twoStar && l.twoStar <= l.threeStar
                                               && l.threeStar <= 12, $"level {l.levelNumber} thresholds out of order"));
        // This and the next checks cover all levels: 242 equal, 7 below and 3 above make 252.
        // Level 44 is below, with 5 against 12 balls.
        Assert.Equal(242, Catalogue.Count(l => l.threeStar == l.balls));
        Assert.Equal(7, Catalogue.Count(l => l.threeStar < l.balls));
        Assert.Contains(44, Numbers(l => l.threeStar < l.balls));
        Assert.Equal([67, 128, 150], Numbers(l => l.threeStar > l.balls));
    }

    [Fact]
    public void BordersAreHiddenPerDifficulty()
    {
        Assert.Equal([52], Numbers(l => l.levelNumber <= 60 && !l.hideBorder));
        // 89 of the 114 levels from 61 to 174 hide the border, and below 23 of the 78 later ones
        // do.
        Assert.Equal(89, Catalogue.Count(l => l.levelNumber is > 60 and <= 174 && l.hideBorder));
        Assert.Equal(23, Catalogue.Count(l => l.levelNumber > 174 && l.hideBorder));
    }

    /// <summary>
    /// Keeps catalogue order, so expected lists must be written in ascending level number.
    /// </summary>
    private static int[] Numbers(Func<Level, bool> rule) => Catalogue.Where(rule).Select(l => l.levelNumber).ToArray();
}
