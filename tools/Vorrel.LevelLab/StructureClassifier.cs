/*
 * Turns a level design's pieces into a list of structures, each with a kind, its crate, TNT and
 * log counts, and its position. Classify flattens the pieces into shapes, joins the movable ones
 * into groups by contact or shared support, and drops groups without a crate. KindOf then names
 * each group, testing special arrangements before it falls back on ShapeOf for plain stacks.
 * MergeFalling comes last, because it compares the feet, heights and kinds found for single groups
 * and may replace those kinds.
 */
using System.Numerics;
using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>
/// Reads a layout's structures back from its pieces: crates, TNT and logs that touch or share a support
/// form one structure, whose kind follows from its shape, its supports and what stands before it.
/// </summary>
public static class StructureClassifier
{
    /// <summary>Pieces this close count as touching.</summary>
    private const float Touch = 0.05f;

    /// <summary>Crates this close in x stand in one column; this close in y, in one row.</summary>
    private const float Align = 0.2f;

    private sealed record Part(LevelPiece Piece, OrientedRect Shape, bool Carried);

    /// <summary>The layout's structures, nearest the catapult first.</summary>
    public static List<Structure> Classify(LevelDesign design)
    {
        var parts = Flatten(design.Pieces);
        var dynamic = parts.Where(p => IsDynamic(p.Piece.Kind)).ToList();
        var statics = parts.Where(p => IsSupport(p.Piece.Kind)).ToList();
        var groups = Group(dynamic, statics);
        var structures = new List<(Structure Structure, List<Part> Parts)>();
        // Groups of TNT or logs alone give no structure. KindOf relies on this, as its Min and Max
        // over the crates throw on an empty list.
        foreach (var group in groups.Where(g => g.Any(p => p.Piece.Kind == LevelPieceKinds.Box)))
        {
            var supports = statics.Where(s => group.Any(p => Touches(p, s))).ToList();
            // A static piece can be a wall only when it touches no group at all, crateless ones
            // included, so the pillar under a neighbouring stack is not taken for one.
            var kind = KindOf(group, supports, statics.Except(supports).Where(s => !groups.Any(g => g.Any(p => Touches(p, s)))).ToList(), design);
            structures.Add((Describe(kind, group), group));
        }

        structures.Sort((a, b) => MathF.Abs(a.Structure.X - design.X).CompareTo(MathF.Abs(b.Structure.X - design.X)));
        return MergeFalling(structures, design.X);
    }

    /// <summary>
    /// The first test that matches decides, so their order matters: a carried group with logs is
    /// Carried, and a tilted stack behind a wall is Slope.
    /// </summary>
    private static Structures.Kind KindOf(List<Part> group, List<Part> supports, List<Part> freeStatics, LevelDesign design)
    {
        var boxes = group.Where(p => p.Piece.Kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt).ToList();
        var logs = group.Where(p => p.Piece.Kind == LevelPieceKinds.Log).ToList();
        if (group.Any(p => p.Carried))
        {
            return Structures.Kind.Carried;
        }

        if (logs.Count > 0)
        {
            bool onCrates = logs.Any(l => boxes.Any(b => MathF.Abs(b.Shape.Top - l.Shape.Bottom) < Touch && b.Shape.Right > l.Shape.Left && b.Shape.Left < l.Shape.Right));
            return onCrates ? Structures.Kind.Fort : Structures.Kind.Bridge;
        }

        if (supports.Any(s => !s.Shape.IsAxisAligned) || boxes.Any(b => !b.Shape.IsAxisAligned))
        {
            return Structures.Kind.Slope;
        }

        int side = MathF.Sign(Centre(group).X - design.X);
        var crates = boxes.Where(b => b.Piece.Kind == LevelPieceKinds.Box).ToList();
        // Multiplying by side makes distances grow away from the catapult on both sides. On the
        // left, crates whose right edge is at -5 give 5, and TNT centred at -4 gives 4, which is
        // less and so stands before them.
        float nearCrate = side > 0 ? crates.Min(b => b.Shape.Left) : -crates.Max(b => b.Shape.Right);
        var tnt = boxes.Where(b => b.Piece.Kind == LevelPieceKinds.Tnt).ToList();
        if (tnt.Count >= 2 && tnt.Any(t => side * t.Shape.Centre.X < nearCrate))
        {
            return Structures.Kind.TntWall;
        }

        if (WallBefore(group, freeStatics, design, side))
        {
            return Structures.Kind.Walled;
        }

        // Twice Extent.Y is the support's full thickness. The Random only fills the constructor's
        // argument; just FloorTop is read from the layout.
        if (crates.Count >= 2 && supports.Count > 0 && Rows(boxes).Count == 1
            && supports.All(s => s.Shape.Extent.Y * 2f <= 0.8f && s.Shape.Bottom > new Layout(design.CameraSize, new Random(0)).FloorTop + 0.5f))
        {
            return Structures.Kind.Shelf;
        }

        return ShapeOf(boxes);
    }

    /// <summary>The kind a plain stack of crates takes from its rows and columns.</summary>
    private static Structures.Kind ShapeOf(List<Part> boxes)
    {
        var rows = Rows(boxes);
        if (rows.All(r => r.Count == 1))
        {
            var xs = rows.Select(r => r[0].Shape.Centre.X).ToList();
            // Compares each crate with the one above it, so a single sideways step of more than
            // 0.2 makes an overhang, however straight the rest is.
            bool stepsOut = xs.Zip(xs.Skip(1), (a, b) => MathF.Abs(b - a)).Any(d => d > Align);
            return stepsOut ? Structures.Kind.Overhang : rows.Count <= 2 ? Structures.Kind.Column : Structures.Kind.Tower;
        }

        if (rows.Count == 1)
        {
            return Structures.Kind.Row;
        }

        var counts = rows.Select(r => r.Count).ToList();
        if (counts.All(c => c == counts[0]))
        {
            return Structures.Kind.Block;
        }

        // Rows run from the bottom up, so counts of 3, 2, 1 centred on the bottom row make a
        // pyramid, while 3, 1 does not.
        bool centred = rows.All(r => MathF.Abs(r.Average(b => b.Shape.Centre.X) - rows[0].Average(b => b.Shape.Centre.X)) < Align);
        if (centred && counts.Zip(counts.Skip(1), (a, b) => a - b).All(d => d == 1))
        {
            return Structures.Kind.Pyramid;
        }

        // Columns run left to right and must change strictly: heights 1, 2, 3 make a staircase,
        // but 1, 2, 2 end as a heap.
        var heights = Columns(boxes).Select(c => c.Count).ToList();
        bool rising = heights.Zip(heights.Skip(1), (a, b) => b - a).All(d => d > 0);
        bool falling = heights.Zip(heights.Skip(1), (a, b) => b - a).All(d => d < 0);
        return heights.Count >= 2 && (rising || falling) ? Structures.Kind.Staircase : Structures.Kind.Heap;
    }

    /// <summary>A static piece between the catapult and the crates, close before them and at least as high.</summary>
    private static bool WallBefore(List<Part> group, List<Part> freeStatics, LevelDesign design, int side)
    {
        float near = side > 0 ? group.Min(p => p.Shape.Left) : group.Max(p => p.Shape.Right);
        float top = group.Max(p => p.Shape.Top);
        // With crates starting at x 10 and reaching up to 4, a wall on the right whose right edge
        // is at 7 and top at 3.8 counts: the gap is 3, and 3.8 is above the 3.7 needed.
        return freeStatics.Any(s =>
        {
            float wallX = s.Shape.Centre.X;
            bool between = side > 0 ? wallX > design.X + 1.5f && s.Shape.Right <= near + Touch : wallX < design.X - 1.5f && s.Shape.Left >= near - Touch;
            float gap = side > 0 ? near - s.Shape.Right : s.Shape.Left - near;
            return between && gap < 4f && s.Shape.Top >= top - 0.3f;
        });
    }

    /// <summary>
    /// Neighbours that bring each other down as one: columns close enough for one to fall onto the next are
    /// dominoes when they stand level, a chain when the higher falls onto the lower.
    /// </summary>
    private static List<Structure> MergeFalling(List<(Structure Structure, List<Part> Parts)> found, float catapultX)
    {
        // Sorted by x, so that each structure need only be tested against the next one to its
        // right.
        var byX = found.OrderBy(f => f.Structure.X).ToList();
        var merged = new List<Structure>();
        for (int i = 0; i < byX.Count; i++)
        {
            var (current, parts) = byX[i];
            while (i + 1 < byX.Count && Falls(parts, byX[i + 1].Parts, current, byX[i + 1].Structure))
            {
                var (next, nextParts) = byX[++i];
                // A chain stays a chain, whatever joins it later. Describe measures the joined
                // parts afresh, so the next foot is compared with the lowest foot so far.
                var kind = MathF.Abs(current.Base - next.Base) < Layout.BoxSize && current.Kind is not Structures.Kind.Chain ? Structures.Kind.Dominoes : Structures.Kind.Chain;
                parts = [.. parts, .. nextParts];
                current = Describe(kind, parts);
            }

            merged.Add(current);
        }

        // Joining moves the centres, so the order by distance can only be settled here.
        merged.Sort((a, b) => MathF.Abs(a.X - catapultX).CompareTo(MathF.Abs(b.X - catapultX)));
        return merged;
    }

    private static bool Falls(List<Part> a, List<Part> b, Structure sa, Structure sb)
    {
        // One upright side is enough. The left one may already be a merged run, which the right
        // one cannot be yet.
        bool upright = sa.Kind is Structures.Kind.Column or Structures.Kind.Tower or Structures.Kind.Dominoes or Structures.Kind.Chain
                       || sb.Kind is Structures.Kind.Column or Structures.Kind.Tower;
        // The taller of the two sets the reach: heights 3 and 6 with a gap of 5 fall together,
        // with a gap of 6 they do not.
        float gap = b.Min(p => p.Shape.Left) - a.Max(p => p.Shape.Right);
        return upright && gap < MathF.Max(sa.Top - sa.Base, sb.Top - sb.Base);
    }

    private static Structure Describe(Structures.Kind kind, List<Part> parts) => new(
        kind,
        parts.Count(p => p.Piece.Kind == LevelPieceKinds.Box),
        parts.Count(p => p.Piece.Kind == LevelPieceKinds.Tnt),
        parts.Count(p => p.Piece.Kind == LevelPieceKinds.Log),
        Centre(parts).X,
        parts.Min(p => p.Shape.Bottom),
        parts.Max(p => p.Shape.Top));

    /// <summary>
    /// The middle of the bounding box, not the mean of the pieces: edges at 2 and 8 give 5 however
    /// the crates are spread between them.
    /// </summary>
    private static Vector2 Centre(List<Part> parts) =>
        new((parts.Min(p => p.Shape.Left) + parts.Max(p => p.Shape.Right)) / 2f, (parts.Min(p => p.Shape.Bottom) + parts.Max(p => p.Shape.Top)) / 2f);

    /// <summary>Dynamic pieces joined where they touch, and where they rest on the same support.</summary>
    private static List<List<Part>> Group(List<Part> dynamic, List<Part> statics)
    {
        // Union-find: each entry points towards its group's representative, and Find shortens the
        // path as it walks. Joins therefore carry over, so if A meets B and B meets C, all three
        // form one group.
        var owner = Enumerable.Range(0, dynamic.Count).ToArray();
        int Find(int i) => owner[i] == i ? i : owner[i] = Find(owner[i]);
        for (int a = 0; a < dynamic.Count; a++)
        {
            for (int b = a + 1; b < dynamic.Count; b++)
            {
                // Two stacks at opposite ends of one platform become one group here. Supports that
                // touch each other do not join what stands on them.
                if (Touches(dynamic[a], dynamic[b]) || statics.Any(s => Touches(dynamic[a], s) && Touches(dynamic[b], s)))
                {
                    owner[Find(a)] = Find(b);
                }
            }
        }

        return [.. Enumerable.Range(0, dynamic.Count).GroupBy(Find).Select(g => g.Select(i => dynamic[i]).ToList())];
    }

    private static List<List<Part>> Rows(List<Part> boxes) => Bands(boxes, p => p.Shape.Centre.Y);

    private static List<List<Part>> Columns(List<Part> boxes) => Bands(boxes, p => p.Shape.Centre.X);

    /// <summary>The pieces in bands of one coordinate, each band in order of the other.</summary>
    private static List<List<Part>> Bands(List<Part> boxes, Func<Part, float> along)
    {
        var bands = new List<List<Part>>();
        // The sort uses only the banding coordinate, so pieces inside a row are in order of y, not
        // from left to right.
        foreach (var box in boxes.OrderBy(along))
        {
            // Measured from the band's first piece, not its latest, so a band cannot creep: 0,
            // 0.15 and 0.3 give two bands, the last piece alone.
            if (bands.Count > 0 && MathF.Abs(along(box) - along(bands[^1][0])) < Align)
            {
                bands[^1].Add(box);
            }
            else
            {
                bands.Add([box]);
            }
        }

        return bands;
    }

    private static bool Touches(Part a, Part b) => a.Shape.Penetration(b.Shape) > -Touch;

    private static bool IsDynamic(string kind) => kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log;

    /// <summary>
    /// Kinds in neither list, such as water and spinners, take no part in grouping or walls, though
    /// the pieces they carry still do.
    /// </summary>
    private static bool IsSupport(string kind) => kind is LevelPieceKinds.Platform or LevelPieceKinds.RayStand or LevelPieceKinds.MoverSides or LevelPieceKinds.MoverUpDown;

    private static List<Part> Flatten(IReadOnlyList<LevelPiece> pieces)
    {
        var parts = new List<Part>();
        foreach (var piece in pieces)
        {
            var shape = GeometryLint.ShapeOf(piece, Vector2.Zero);
            parts.Add(new Part(piece, shape, false));
            // Carried pieces are placed from their carrier's centre. Only one level is opened, so
            // pieces nested deeper are not added.
            parts.AddRange(piece.Pieces.Select(c => new Part(c, GeometryLint.ShapeOf(c, shape.Centre), true)));
        }

        return parts;
    }
}
