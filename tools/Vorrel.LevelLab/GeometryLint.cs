/*
 * Finds a level's layout faults from geometry alone, all of it measured from the pieces' resting
 * places and their widest reach. Check first flattens the design's pieces into items, with a
 * carrier's load listed after it, and gives each item a resting shape, a swept box and a spin
 * radius. The pair, support, banner and view tests then read those items and append to one fault
 * list. Nothing is kept between calls, and the design is only read. Sweeps ignore timing, so two
 * movers whose ranges cross are a fault even if they would never meet.
 */
using System.Numerics;
using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>
/// Checks a layout without playing it: no piece runs into another, every crate and TNT has its centre
/// over what holds it, nothing that moves or turns sweeps through a piece or into the banner strip, the
/// ball rests above the grass and every piece lies inside the view.
/// </summary>
public static class GeometryLint
{
    /// <summary>Largest ball radius: the ball on the catapult must clear the grass with any of them.</summary>
    public const float BallRadius = 0.52f;

    /// <summary>Room kept below the banner strip.</summary>
    public const float BannerMargin = 0.3f;

    /// <summary>
    /// Slack for pieces that merely touch: crates stacked face to face may intersect by up to this
    /// much without a fault.
    /// </summary>
    private const float Overlap = 0.02f;
    /// <summary>
    /// Works in two directions: a piece may stick out of the view by this much, but a crate's
    /// centre must lie more than this inside its support's edges.
    /// </summary>
    private const float EdgeMargin = 0.05f;

    /// <summary>
    /// Index is the item's place in the flattened list and is what Carrier refers to (-1 for a
    /// piece nothing carries). Top is the place in the design's own list, which faults report, so a
    /// carried piece reports its carrier's.
    /// </summary>
    private sealed record Item(int Index, int Top, LevelPiece Piece, OrientedRect Shape, OrientedRect Sweep, float SpinRadius, int Carrier);

    /// <summary>One fault: what is wrong, and the layout's pieces (by index) it is about.</summary>
    public sealed record Fault(string Text, params int[] Pieces)
    {
        /// <summary>
        /// A record's generated text would show its type and members; this keeps a printed fault to
        /// its plain sentence.
        /// </summary>
        public override string ToString() => Text;
    }

    /// <summary>Every fault of the layout, one line each; empty when it is clean.</summary>
    public static List<Fault> Check(LevelDesign design)
    {
        var faults = new List<Fault>();
        // Built only for the view's bounds and the grass height; nothing is laid out, so the seed
        // does not matter.
        var layout = new Layout(design.CameraSize, new Random(0));
        var items = Flatten(design.Pieces);
        var solids = items.Where(i => !IsInvisible(i.Piece.Kind)).ToList();
        for (int a = 0; a < solids.Count; a++)
        {
            // Starting at a + 1 tests each pair once and keeps an item from being tested against
            // itself.
            for (int b = a + 1; b < solids.Count; b++)
            {
                CheckPair(solids[a], solids[b], faults);
            }
        }

        // Tilted crates skip this test, because it compares flat tops with a flat bottom.
        foreach (var item in items.Where(i => i.Piece.Kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt && i.Shape.IsAxisAligned))
        {
            if (!CentreSupported(item, items, layout.FloorTop))
            {
                faults.Add(new Fault($"{Name(item)} has its centre over an edge", item.Top));
            }
        }

        var (bannerHalfWidth, bannerBottom) = BannerStrip(design.CameraSize);
        foreach (var item in solids)
        {
            var reach = Reach(item);
            // Pieces that stand still may reach into the strip. At camera size 10 it starts at
            // 7.25 and spans x from -10.11 to 10.11, so there a moving piece must stay at or below
            // 6.95.
            if (Moves(item) && reach.Top > bannerBottom - BannerMargin && reach.Left < bannerHalfWidth && reach.Right > -bannerHalfWidth)
            {
                faults.Add(new Fault($"{Name(item)} sweeps into the banner strip (up to y {reach.Top:F2}, the strip starts at {bannerBottom:F2})", item.Top));
            }

            if (reach.Left < -layout.HalfWidth - EdgeMargin || reach.Right > layout.HalfWidth + EdgeMargin || reach.Top > layout.Top + EdgeMargin
                || reach.Bottom < layout.FloorTop - EdgeMargin)
            {
                faults.Add(new Fault($"{Name(item)} reaches out of the view", item.Top));
            }
        }

        if (design.Y - BallRadius < layout.FloorTop - 0.01f)
        {
            // No piece is to blame here, so Pieces is empty; callers must not count on a first
            // index.
            faults.Add(new Fault($"the ball rests below the grass (y {design.Y}, the grass is at {layout.FloorTop})"));
        }

        return faults;
    }

    /// <summary>The banner strip's half-width and bottom in world units at a camera size.</summary>
    public static (float HalfWidth, float Bottom) BannerStrip(int cameraSize) => (1.0111f * cameraSize, 0.725f * cameraSize);

    private static void CheckPair(Item a, Item b, List<Fault> faults)
    {
        // The check for >= 0 matters: two uncarried pieces both have -1 and would otherwise pass
        // for one mover's load, which would skip their sweep test.
        if (a.Carrier == b.Index || b.Carrier == a.Index || (a.Carrier >= 0 && a.Carrier == b.Carrier))
        {
            // A mover's load rides with it; only its resting overlaps count.
            if (a.Shape.Penetration(b.Shape) > Overlap)
            {
                faults.Add(new Fault($"{Name(a)} overlaps {Name(b)}", a.Top, b.Top));
            }

            return;
        }

        if (a.Shape.Penetration(b.Shape) > Overlap)
        {
            faults.Add(new Fault($"{Name(a)} overlaps {Name(b)}", a.Top, b.Top));
            // One fault is enough for a pair: pieces that overlap at rest would usually be
            // reported again as sweeping through each other.
            return;
        }

        bool aMoves = Moves(a), bMoves = Moves(b);
        // Water is exempt from sweeps only; a piece resting in it has already been reported above.
        if ((aMoves || bMoves) && a.Piece.Kind != LevelPieceKinds.Water && b.Piece.Kind != LevelPieceKinds.Water && SweptPenetration(a, b) > Overlap)
        {
            faults.Add(new Fault($"{Name(aMoves ? a : b)} sweeps through {Name(aMoves ? b : a)}", (aMoves ? a : b).Top, (aMoves ? b : a).Top));
        }
    }

    private static float SweptPenetration(Item a, Item b)
    {
        if (a.SpinRadius > 0f)
        {
            // Two turning pieces are compared as circles: radii 1.5 and 2 with centres 3 apart
            // give 0.5, which is a fault. A negative result is the gap between them.
            return b.SpinRadius > 0f ? a.SpinRadius + b.SpinRadius - Vector2.Distance(a.Shape.Centre, b.Shape.Centre) : b.Sweep.Penetration(a.Shape.Centre, a.SpinRadius);
        }

        return b.SpinRadius > 0f ? a.Sweep.Penetration(b.Shape.Centre, b.SpinRadius) : a.Sweep.Penetration(b.Sweep);
    }

    private static bool CentreSupported(Item item, List<Item> items, float floorTop)
    {
        float bottom = item.Shape.Bottom;
        float x = item.Shape.Centre.X;
        if (MathF.Abs(bottom - floorTop) < 0.03f)
        {
            return true;
        }

        // The tops that hold it, merged where they meet, must reach past its centre on both sides.
        var spans = items.Where(o => o != item && !IsInvisible(o.Piece.Kind) && o.Piece.Kind != LevelPieceKinds.Water && o.Shape.IsAxisAligned
                                     && MathF.Abs(o.Shape.Top - bottom) < 0.03f && o.Shape.Right > item.Shape.Left && o.Shape.Left < item.Shape.Right)
            .Select(o => (o.Shape.Left, o.Shape.Right)).OrderBy(s => s.Left).ToList();
        // Invisible pieces hold crates too, though they are left out of the pair tests.
        foreach (var invisible in items.Where(o => IsInvisible(o.Piece.Kind) && MathF.Abs(o.Shape.Top - bottom) < 0.03f))
        {
            spans.Add((invisible.Shape.Left, invisible.Shape.Right));
        }

        // The invisible spans were appended after the first ordering, and the merge below works
        // only on spans sorted by left edge.
        spans.Sort();
        float? from = null, to = null;
        foreach (var (left, right) in spans)
        {
            // Tops 0 to 1 and 1 to 2 merge into 0 to 2 and hold a centre at 1, which neither would
            // alone. With a gap of more than 0.01 the finished run is tested and a new one begins.
            if (to is { } end && left <= end + 0.01f)
            {
                to = MathF.Max(end, right);
            }
            else
            {
                if (from is { } f && x > f + EdgeMargin && x < to!.Value - EdgeMargin)
                {
                    return true;
                }

                (from, to) = (left, right);
            }
        }

        // The loop tests a run only when the next one starts, so the last is tested here. With no
        // spans, from is null and the crate is unsupported.
        return from is { } s && x > s + EdgeMargin && x < to!.Value - EdgeMargin;
    }

    private static bool Moves(Item item) => item.SpinRadius > 0f || item.Sweep != item.Shape;

    /// <summary>
    /// A turning piece reaches as far as the square around its circle, whatever its resting angle.
    /// </summary>
    private static OrientedRect Reach(Item item) =>
        item.SpinRadius > 0f ? new OrientedRect(item.Shape.Centre, new Vector2(item.SpinRadius), 0f) : item.Sweep;

    private static bool IsInvisible(string kind) => kind is LevelPieceKinds.Destroyer or LevelPieceKinds.Rest or LevelPieceKinds.Hidden;

    private static string Name(Item item) => $"{item.Piece.Kind} {(item.Carrier >= 0 ? "on piece " : "")}{item.Top} at ({item.Shape.Centre.X:0.##}, {item.Shape.Centre.Y:0.##})";

    private static List<Item> Flatten(IReadOnlyList<LevelPiece> pieces)
    {
        var items = new List<Item>();
        for (int top = 0; top < pieces.Count; top++)
        {
            var piece = pieces[top];
            int index = items.Count;
            var shape = ShapeOf(piece, Vector2.Zero);
            var sweep = SweepOf(piece, shape);
            items.Add(new Item(index, top, piece, shape, sweep, SpinRadiusOf(piece, shape), -1));
            // A load keeps its offset from the carrier. For a 4 wide platform resting at x 2 and
            // running from -4 to 4, the sweep's centre is 0, so moved is -2 and the half run is 6
            // - 2 = 4; a crate resting at x 3 then ranges from -3 to 5.
            var moved = sweep.Centre - shape.Centre;
            foreach (var carried in piece.Pieces)
            {
                var at = ShapeOf(carried, shape.Centre);
                var range = OrientedRect.Around(at with { Centre = at.Centre + moved - (sweep.Half - shape.Extent) }, at with { Centre = at.Centre + moved + (sweep.Half - shape.Extent) });
                items.Add(new Item(items.Count, top, carried, at, range, 0f, index));
            }
        }

        return items;
    }

    /// <summary>The piece's rectangle, its centre moved by <paramref name="origin"/> (a carrier's centre).</summary>
    public static OrientedRect ShapeOf(LevelPiece piece, Vector2 origin)
    {
        var size = piece.Kind switch
        {
            LevelPieceKinds.Box or LevelPieceKinds.Tnt => new Vector2(Layout.BoxSize),
            LevelPieceKinds.Water => new Vector2(6f, 1.5f),
            LevelPieceKinds.Destroyer or LevelPieceKinds.Rest or LevelPieceKinds.Hidden => new Vector2(4f, 0.5f),
            LevelPieceKinds.Spinner => new Vector2(4f, 0.4f),
            LevelPieceKinds.Log => new Vector2(3f, 0.6f),
            _ => new Vector2(4f, 0.6f),
        };
        // Width and height override the kind's default separately, so water with only W = 5 is 5
        // by 1.5.
        size = new Vector2(piece.W ?? size.X, piece.H ?? size.Y);
        return new OrientedRect(origin + new Vector2(piece.X, piece.Y), size / 2f, piece.Rotation);
    }

    /// <summary>The upright box a mover's platform covers over its whole run.</summary>
    private static OrientedRect SweepOf(LevelPiece piece, OrientedRect shape)
    {
        var start = shape with { Rotation = 0f, Half = shape.Extent };
        switch (piece.Kind)
        {
            case LevelPieceKinds.MoverSides:
                // Right is an x coordinate, while Left is a distance left of x 0, hence the minus.
                // Max and Min keep the resting place within the run even when it lies outside
                // these limits.
                float right = MathF.Max(shape.Centre.X, piece.Right ?? 4f), left = MathF.Min(shape.Centre.X, -(piece.Left ?? 4f));
                return OrientedRect.Around(start with { Centre = new Vector2(left, shape.Centre.Y) }, start with { Centre = new Vector2(right, shape.Centre.Y) });
            case LevelPieceKinds.MoverUpDown:
                // Up and Down are both y coordinates, with no change of sign. With neither set, a
                // mover resting at y 1 covers centres from 1 to 4.
                float up = MathF.Max(shape.Centre.Y, piece.Up ?? 4f), down = MathF.Min(shape.Centre.Y, piece.Down ?? 4f);
                return OrientedRect.Around(start with { Centre = new Vector2(shape.Centre.X, down) }, start with { Centre = new Vector2(shape.Centre.X, up) });
            default:
                return shape;
        }
    }

    /// <summary>
    /// Half the diagonal, the distance from the pin to a corner: a 3 by 0.4 bar gives about 1.513.
    /// Zero marks a piece that does not turn.
    /// </summary>
    private static float SpinRadiusOf(LevelPiece piece, OrientedRect shape) =>
        piece.Kind is LevelPieceKinds.Spinner or LevelPieceKinds.Rotator ? shape.Half.Length() : 0f;
}
