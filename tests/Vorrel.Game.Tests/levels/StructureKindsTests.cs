/*
 * Builds one structure at a time into a copy of stored level 30, then runs the result through the
 * classifier, the lint and the idle check, or compares several such levels in Variety. Lay turns a
 * kind, a box count and a position into a whole design, and Renumbered gives designs distinct
 * level numbers, by which Variety looks up twins. Level 30 is read from the repository's levels
 * folder, so a change to that level can change these results.
 */
using Vorrel.Game.Levels;
using Vorrel.Game.Tests.State;
using Vorrel.LevelLab;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// The generator's structure kinds: each is read back as the kind it was built as, passes the lint and
/// stands still for a minute; and the pattern measure tells repeats from new layouts.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StructureKindsTests
{
    /// <summary>
    /// Each pair must be buildable at the position the test uses: a kind that finds no room fails
    /// in Lay and is not skipped.
    /// </summary>
    public static readonly TheoryData<Structures.Kind, int> Built = new()
    {
        { Structures.Kind.Column, 1 },
        { Structures.Kind.Tower, 3 },
        { Structures.Kind.Row, 3 },
        { Structures.Kind.Block, 4 },
        { Structures.Kind.Pyramid, 6 },
        { Structures.Kind.Staircase, 6 },
        { Structures.Kind.Overhang, 3 },
        { Structures.Kind.Overhang, 4 },
        { Structures.Kind.Shelf, 3 },
        { Structures.Kind.Bridge, 2 },
        { Structures.Kind.Fort, 5 },
        { Structures.Kind.Slope, 2 },
        { Structures.Kind.TntWall, 2 },
        { Structures.Kind.Walled, 2 },
        { Structures.Kind.Walled, 3 },
        { Structures.Kind.Carried, 2 },
        { Structures.Kind.Dominoes, 10 },
        { Structures.Kind.Chain, 4 },
    };

    [Theory]
    [MemberData(nameof(Built))]
    public void EveryBuiltKindReadsBackAsItselfPassesTheLintAndStandsStill(Structures.Kind kind, int boxes)
    {
        var design = Lay(kind, boxes, atX: 4f);

        // The expected list has one entry, so a second structure seen among the same pieces fails
        // as well.
        Assert.Equal([kind], StructureClassifier.Classify(design).Select(s => s.Kind));
        Assert.Empty(GeometryLint.Check(design));
        Assert.Null(Verifier.Idle(design.LevelNumber, design));
    }

    [Fact]
    public void LevelsShareAPatternOnlyWhenKindsCountsAndPlacesMatch()
    {
        var row = Lay(Structures.Kind.Row, 2, atX: 4f);
        // Only level 31 matches level 30: its row of two moves from 4 to 5.5. Level 32 stands 8
        // units away, 33 has three boxes and 34 is another kind.
        var variety = new Variety([
            row,
            Renumbered(Lay(Structures.Kind.Row, 2, atX: 5.5f), 31),
            Renumbered(Lay(Structures.Kind.Row, 2, atX: 12f), 32),
            Renumbered(Lay(Structures.Kind.Row, 3, atX: 4f), 33),
            Renumbered(Lay(Structures.Kind.Block, 4, atX: 4f), 34),
        ]);

        Assert.Equal([31], variety.Twins[30]);
        Assert.Equal([30], variety.Twins[31]);
        Assert.All(new[] { 32, 33, 34 }, level => Assert.Empty(variety.Twins[level]));
    }

    /// <summary>Level 30's row with one structure of <paramref name="kind"/> right of the catapult.</summary>
    private static LevelDesign Lay(Structures.Kind kind, int boxes, float atX)
    {
        var row = Generator.Copy(LevelDesign.Load(Solutions.LevelsFolder(Solutions.RepositoryRoot()), 30));
        // The fixed seed gives the same layout on each run.
        var layout = new Layout(row.CameraSize, new Random(5));
        layout.Add(LevelPieceKinds.Destroyer, 0f, layout.FloorTop - 0.25f, 60f, 0.5f);
        row.X = -12f;
        row.Y = -2f;
        layout.Pillar(row.X, 1f, row.Y - 1.6f);
        // row.X is -12 here, so the 12 cancels it and the structure lands at atX: -12 + 12 + 4 =
        // 4.
        float x = row.X + 12f + atX;
        Assert.True(Structures.TryBuild(layout, kind, x, boxes, lift: 0.5f, tnt: false, away: 1), $"no room for a {kind}");
        row.Pieces = layout.Pieces;
        row.Boxs = LevelDesign.CountBoxes(layout.Pieces);
        return SolveCommand.AsStored(row);
    }

    private static LevelDesign Renumbered(LevelDesign design, int level)
    {
        design.LevelNumber = level;
        return design;
    }
}
