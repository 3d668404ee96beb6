/*
 * Applies each layout change to a small hand-built level and checks that the result is still a
 * sound structure. Column builds a fresh design per call, with the ground hazard at index 0 and
 * the pillar at index 1, and the tests find pieces by those positions. Each test changes the
 * design, runs the lint, then compares the positions or sizes that matter. Positions are piece
 * centres, so edges are worked out from half the width or height.
 */
using Vorrel.Game.Levels;
using Vorrel.LevelLab;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// The lab's layout changes move a structure as one: its crates stay stacked on their pillar, clean by
/// the lint, however the pillar is moved, shortened, lengthened, narrowed or widened, or the column laid
/// out as a row.
/// </summary>
public sealed class LayoutChangesTests
{
    /// <summary>
    /// Height of the ground: the pillar's foot and the top of the wide destroyer both lie here.
    /// </summary>
    private const float Floor = -4.99f;

    /// <summary>
    /// "closer" halves the gaps: catapult to pool goes from 11 to 5.5, putting the pool's right
    /// edge at 1.5. Pool to crates goes from 2.25 to 1.125, so a crate 1.5 wide is centred at 1.5 +
    /// 1.125 + 0.75 = 3.375. "lower" halves the height of 4, giving -4.99 + 2 = -2.99, and "raise"
    /// adds 2.5. A twin needs two crate widths, 3, and a row of four needs 6.
    /// </summary>
    public static TheoryData<string, float, float, float> Changes => new()
    {
        // change, pillar x, pillar top, pillar width
        { "closer", 3.375f, -0.99f, 1.2f },
        { "lower", 10f, -2.99f, 1.2f },
        { "raise", 10f, 1.51f, 1.2f },
        { "narrow", 10f, -0.99f, 0.6f },
        { "twin", 10f, -0.99f, 3f },
        { "row", 10f, -0.99f, 6f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AColumnKeepsStandingOnItsPillar(string change, float x, float top, float width)
    {
        var design = Column();
        // "twin" is reached through the default arm, so a misspelt change name would run as a
        // twin.
        var changed = change switch
        {
            "closer" => LayoutChanges.Closer(design, 0.5f),
            "lower" => LayoutChanges.Lower(design, 0.5f),
            "raise" => LayoutChanges.Raise(design, 2.5f),
            "narrow" => LayoutChanges.Narrow(design),
            "row" => LayoutChanges.Row(design),
            _ => LayoutChanges.Twin(design),
        };

        Assert.Empty(GeometryLint.Check(changed));
        var pillar = changed.Pieces[1];
        Assert.Equal((x, top, width), (pillar.X, pillar.Y + (pillar.H!.Value / 2f), pillar.W!.Value), Tolerance);
        Assert.Equal(4, LevelDesign.CountBoxes(changed.Pieces));
        // The lowest crate rests on the pillar when its centre is half a crate above the top:
        // after "raise", 1.51 + 0.75 = 2.26.
        Assert.Equal(top + 0.75f, changed.Pieces.Where(p => p.Kind == LevelPieceKinds.Box).Min(p => p.Y), 3);
        Assert.Equal(design.Pieces[0], changed.Pieces[0]);
    }

    [Fact]
    public void AColumnCrownedWithTntIsNarrowedToo()
    {
        var design = Column();
        // One crate step above the fourth crate, so the TNT rests on top of the stack.
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Tnt, X = 10f, Y = Floor + 4.75f + (4 * 1.5f) });

        var changed = LayoutChanges.Narrow(design);

        Assert.Empty(GeometryLint.Check(changed));
        Assert.Equal(LayoutChanges.NarrowPillar, changed.Pieces[1].W);
    }

    [Fact]
    public void LoweringShortensTheDestroyersLiningAPillar()
    {
        var design = Column();
        // The strip's left edge, 9.4, is flush with the pillar's, and its top ends 0.2 below the
        // pillar's top.
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Destroyer, X = 9.55f, Y = Floor + 1.9f, W = 0.3f, H = 3.8f });
        var lowered = LayoutChanges.Lower(design, 0.5f);

        var lining = lowered.Pieces[^1];
        // The strip loses the same 2 units as the pillar rather than half its own height: 3.8
        // becomes 1.8, so the top is -4.99 + 1.8 = -3.19 and the 0.2 gap remains.
        Assert.Equal((Floor, -3.19f), (lining.Y - (lining.H!.Value / 2f), lining.Y + (lining.H!.Value / 2f)), Tolerance2);
        Assert.Empty(GeometryLint.Check(lowered));
    }

    [Fact]
    public void ATwoStepStaircaseBecomesAPyramidOnItsPillar()
    {
        var design = Column();
        design.Pieces.RemoveAll(p => p.Kind == LevelPieceKinds.Box);
        // Three units wide, from 8.5 to 11.5, to carry two crates side by side.
        design.Pieces[1] = design.Pieces[1] with { W = 3f };
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Box, X = 9.25f, Y = Floor + 4.75f });
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Box, X = 10.75f, Y = Floor + 4.75f });
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Box, X = 10.75f, Y = Floor + 6.25f });
        // Confirms the starting shape first, so that the pyramid found later comes from the
        // change.
        Assert.Equal(Structures.Kind.Staircase, Assert.Single(StructureClassifier.Classify(design)).Kind);

        var changed = LayoutChanges.Pyramid(design);

        Assert.Empty(GeometryLint.Check(changed));
        Assert.Equal(Structures.Kind.Pyramid, Assert.Single(StructureClassifier.Classify(changed)).Kind);
        // The upper crate moves from 10.75 to the midpoint of the two below it.
        Assert.Equal(10f, changed.Pieces[^1].X, 3);
    }

    /// <summary>A catapult at x −10, a pool from x 1 to 7 and four crates on a pillar four units tall at x 10.</summary>
    private static LevelDesign Column()
    {
        var design = new LevelDesign { LevelNumber = 200, CameraSize = 14, Balls = 3, Boxs = 4, X = -10f, Y = -4.4f, OneStart = 1, TwoStar = 2, ThreeStar = 3 };
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Destroyer, X = 0f, Y = Floor - 0.25f, W = 60f, H = 0.5f });
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Platform, X = 10f, Y = Floor + 2f, W = 1.2f, H = 4f });
        for (int i = 0; i < 4; i++)
        {
            // The first crate's centre is half a crate above the pillar top, and the rest follow
            // at one crate height, 1.5.
            design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Box, X = 10f, Y = Floor + 4.75f + (i * 1.5f) });
        }

        // Halving the gaps in turn keeps the pool in front of the pillar; halving each one's distance would not.
        design.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Water, X = 4f, Y = Floor + 0.75f });

        return design;
    }

    /// <summary>
    /// Absorbs float rounding from the edge sums. No hash function is given, so it suits
    /// Assert.Equal but not a hashed collection.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance2 = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);

    private static readonly IEqualityComparer<(float, float, float)> Tolerance = EqualityComparer<(float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f);
}
