using System.Numerics;
using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>
/// Changes to a layout, each keeping the crates, their count and what holds them: structures moved
/// toward the catapult or away, pillars lowered or raised, a single column's pillar narrowed so a hit
/// topples the whole column, a tall column split into two lower ones on a wider pillar or laid out as a
/// row, a two-step staircase made a pyramid. Most make targets easier to hit and bring down; the rest
/// give a level a pattern of its own. A structure is every piece touching another (a turning bar by the
/// circle it sweeps), so a stack moves as one and a bar keeps its place beside what it guards.
/// </summary>
public static class LayoutChanges
{
    /// <summary>The thinnest pillar left by lowering: a stub that still reads as a stand.</summary>
    public const float LowestPillar = 0.6f;

    /// <summary>A balanced column: a crate on it falls off at any knock.</summary>
    public const float NarrowPillar = 0.6f;

    /// <summary>Room a structure keeps from the ball on the catapult, so every shot starts in the clear.</summary>
    public const float CatapultRoom = 4f;

    private const float Touch = 0.05f;

    /// <summary>The least a destroyer lining a lowered pillar keeps of its height.</summary>
    private const float LiningStub = 0.1f;

    /// <summary>
    /// Each gap on either side of the catapult closed to <paramref name="share"/> of its width: the one
    /// between the catapult and the nearest structure (never below <see cref="CatapultRoom"/>) and those
    /// between neighbouring structures, so structures come nearer in their order and never into each other.
    /// Structures whose spans overlap in x move as one.
    /// </summary>
    public static LevelDesign Closer(LevelDesign design, float share)
    {
        var pieces = design.Pieces.ToList();
        var spans = Structures(design).Select(g => (Members: g, Left: g.Min(i => Reach(pieces[i]).Left), Right: g.Max(i => Reach(pieces[i]).Right))).ToList();
        foreach (int side in new[] { -1, 1 })
        {
            float near = design.X, moved = design.X;
            foreach (var (members, left, right) in Clusters(spans.Where(s => side > 0 ? s.Left > design.X : s.Right < design.X), side))
            {
                float from = side > 0 ? left : right, to = side > 0 ? right : left;
                float gap = MathF.Abs(from - near);
                float kept = near == design.X ? MathF.Max(gap * share, MathF.Min(gap, CatapultRoom)) : gap * share;
                float dx = Layout.Snap(moved + (side * kept) - from);
                foreach (int i in members)
                {
                    var p = pieces[i];
                    pieces[i] = p with
                    {
                        X = p.X + dx,
                        Right = p.Kind == LevelPieceKinds.MoverSides ? (p.Right ?? 4f) + dx : p.Right,
                        Left = p.Kind == LevelPieceKinds.MoverSides ? (p.Left ?? 4f) - dx : p.Left,
                    };
                }

                (near, moved) = (to, to + dx);
            }
        }

        return With(design, pieces);
    }

    /// <summary>
    /// Every structure brought down to <paramref name="share"/> of its height above the floor: its pillars
    /// shortened (never below <see cref="LowestPillar"/>), the destroyers lining them with them, and what
    /// they hold lowered with them.
    /// </summary>
    public static LevelDesign Lower(LevelDesign design, float share) => Dropped(design, (pieces, group, pillars, grounded, floor) => pillars.Count > 0
        ? MathF.Min((1f - share) * pillars.Max(i => Shape(pieces[i]).Top - floor), pillars.Min(i => Shape(pieces[i]).Top - floor) - LowestPillar)
        : grounded.Count > 0 ? 0f : (1f - share) * (group.Min(i => Shape(pieces[i]).Bottom) - floor));

    /// <summary>
    /// Every structure not standing on the floor itself raised by <paramref name="rise"/>: its pillars
    /// lengthened, the destroyers lining them with them, and what they hold lifted with them.
    /// </summary>
    public static LevelDesign Raise(LevelDesign design, float rise) =>
        Dropped(design, (_, _, pillars, grounded, _) => pillars.Count > 0 || grounded.Count == 0 ? -rise : 0f);

    /// <summary>
    /// Every structure moved down by the drop <paramref name="dropOf"/> gives it (up where negative):
    /// its pillars shortened or lengthened, the destroyers lining them with them, and what they hold
    /// moved with them.
    /// </summary>
    private static LevelDesign Dropped(LevelDesign design, Func<List<LevelPiece>, List<int>, List<int>, List<int>, float, float> dropOf)
    {
        float floor = FloorTop(design);
        var pieces = design.Pieces.ToList();
        foreach (var group in Structures(design))
        {
            var pillars = group.Where(i => IsPillar(pieces[i], floor)).ToList();
            var grounded = group.Where(i => MathF.Abs(Shape(pieces[i]).Bottom - floor) < Touch).ToList();
            float drop = Layout.Snap(dropOf(pieces, group, pillars, grounded, floor));
            if (MathF.Abs(drop) < Touch)
            {
                continue;
            }

            foreach (int i in group)
            {
                var p = pieces[i];
                if (pillars.Contains(i))
                {
                    float h = (p.H ?? 0.6f) - drop;
                    pieces[i] = p with { H = h, Y = floor + (h / 2f) };
                }
                else if (pillars.Count > 0 && p.Kind == LevelPieceKinds.Destroyer && grounded.Contains(i))
                {
                    // A destroyer lining a pillar's side keeps its place below the top, clear of the crates there.
                    float h = MathF.Max(LiningStub, (p.H ?? 0.5f) - drop);
                    pieces[i] = p with { H = h, Y = floor + (h / 2f) };
                }
                else if (!grounded.Contains(i))
                {
                    // What moves or turns goes down only as far as its sweep stays above the floor.
                    float down = MathF.Min(drop, MathF.Max(0f, Layout.Snap(LowestReach(p) - floor - 0.1f)));
                    pieces[i] = p with
                    {
                        Y = p.Y - down,
                        Up = p.Kind == LevelPieceKinds.MoverUpDown ? (p.Up ?? 4f) - down : p.Up,
                        Down = p.Kind == LevelPieceKinds.MoverUpDown ? (p.Down ?? 4f) - down : p.Down,
                    };
                }
            }
        }

        return With(design, pieces);
    }

    /// <summary>Each pillar that holds a single column of crates (a TNT crown too), and nothing else, made <see cref="NarrowPillar"/> wide.</summary>
    public static LevelDesign Narrow(LevelDesign design)
    {
        var pieces = design.Pieces.ToList();
        foreach (var (pillar, _) in Columns(design))
        {
            if ((pieces[pillar].W ?? 4f) > NarrowPillar + Touch)
            {
                pieces[pillar] = pieces[pillar] with { W = NarrowPillar };
            }
        }

        return With(design, pieces);
    }

    /// <summary>Each single column of four or more crates split into two lower columns side by side on a pillar two crates wide.</summary>
    public static LevelDesign Twin(LevelDesign design) => Relaid(design, 4, _ => 2);

    /// <summary>Each single column of two or more crates laid out side by side on its pillar, widened to hold them as a row.</summary>
    public static LevelDesign Row(LevelDesign design) => Relaid(design, 2, count => count);

    /// <summary>Each two-step staircase (a crate on one of a pair, and nothing else) made a pyramid: its top crate moved over the middle of the pair.</summary>
    public static LevelDesign Pyramid(LevelDesign design)
    {
        var pieces = design.Pieces.ToList();
        foreach (var group in Structures(design))
        {
            var held = group.Where(i => pieces[i].Kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log).OrderBy(i => pieces[i].Y).ToList();
            if (held.Count != 3 || held.Any(i => pieces[i].Kind != LevelPieceKinds.Box || pieces[i].Rotation != 0f))
            {
                continue;
            }

            var (a, b, top) = (pieces[held[0]], pieces[held[1]], pieces[held[2]]);
            bool pair = MathF.Abs(a.Y - b.Y) < Touch && MathF.Abs(MathF.Abs(a.X - b.X) - Layout.BoxSize) < Touch;
            bool onOne = MathF.Abs(top.Y - a.Y - Layout.BoxSize) < Touch && MathF.Min(MathF.Abs(top.X - a.X), MathF.Abs(top.X - b.X)) < Touch;
            if (pair && onOne)
            {
                pieces[held[2]] = top with { X = (a.X + b.X) / 2f };
            }
        }

        return With(design, pieces);
    }

    /// <summary>
    /// Each single column of at least <paramref name="fewest"/> crates laid out again in rows of
    /// <paramref name="across"/> (of its count) crates, on its pillar widened to one row.
    /// </summary>
    private static LevelDesign Relaid(LevelDesign design, int fewest, Func<int, int> across)
    {
        var pieces = design.Pieces.ToList();
        foreach (var (pillar, column) in Columns(design).Where(c => c.Column.Count >= fewest))
        {
            var p = pieces[pillar];
            float top = Shape(p).Top;
            int wide = across(column.Count);
            pieces[pillar] = p with { W = wide * Layout.BoxSize };
            for (int k = 0; k < column.Count; k++)
            {
                float x = p.X + (((k % wide) - ((wide - 1) / 2f)) * Layout.BoxSize);
                pieces[column[k]] = pieces[column[k]] with { X = Layout.Snap(x), Y = top + (Layout.BoxSize / 2f) + (k / wide * Layout.BoxSize) };
            }
        }

        return With(design, pieces);
    }

    /// <summary>
    /// The layout's structures: groups of pieces (by index) that touch one another, leaving out the floor's
    /// surfaces and the catapult's stand, which would join everything.
    /// </summary>
    public static List<List<int>> Structures(LevelDesign design)
    {
        float floor = FloorTop(design);
        var pieces = design.Pieces;
        var members = Enumerable.Range(0, pieces.Count).Where(i => !IsFloorSurface(pieces[i], floor) && !IsCatapultStand(design, pieces[i])).ToList();
        var group = members.ToDictionary(i => i, i => i);
        int Find(int i) => group[i] == i ? i : group[i] = Find(group[i]);
        foreach (int a in members)
        {
            foreach (int b in members.Where(b => b > a && Touching(Reach(pieces[a]), Reach(pieces[b]))))
            {
                group[Find(a)] = Find(b);
            }
        }

        return [.. members.GroupBy(Find).Select(g => g.ToList())];
    }

    /// <summary>Structures on one side merged where their spans overlap in x, nearest the catapult first.</summary>
    private static List<(List<int> Members, float Left, float Right)> Clusters(IEnumerable<(List<int> Members, float Left, float Right)> spans, int side)
    {
        var clusters = new List<(List<int> Members, float Left, float Right)>();
        foreach (var (members, left, right) in spans.OrderBy(s => side > 0 ? s.Left : -s.Right))
        {
            if (clusters.Count > 0 && (side > 0 ? left < clusters[^1].Right : right > clusters[^1].Left))
            {
                var last = clusters[^1];
                clusters[^1] = ([.. last.Members, .. members], MathF.Min(last.Left, left), MathF.Max(last.Right, right));
            }
            else
            {
                clusters.Add((members, left, right));
            }
        }

        return clusters;
    }

    /// <summary>Pillars standing on the floor that hold exactly one column of crates (TNT among them) and nothing else.</summary>
    private static List<(int Pillar, List<int> Column)> Columns(LevelDesign design)
    {
        float floor = FloorTop(design);
        var pieces = design.Pieces;
        var columns = new List<(int, List<int>)>();
        foreach (var group in Structures(design))
        {
            var pillars = group.Where(i => IsPillar(pieces[i], floor)).ToList();
            var rest = group.Except(pillars).ToList();
            if (pillars is [int pillar] && rest.Count > 0
                && rest.Any(i => pieces[i].Kind == LevelPieceKinds.Box)
                && rest.All(i => pieces[i].Kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt && MathF.Abs(pieces[i].X - pieces[pillar].X) < Touch && pieces[i].Rotation == 0f))
            {
                columns.Add((pillar, [.. rest.OrderBy(i => pieces[i].Y)]));
            }
        }

        return columns;
    }

    private static LevelDesign With(LevelDesign design, List<LevelPiece> pieces)
    {
        var changed = Generator.Copy(design);
        changed.Pieces = [.. pieces.Select(p => p with { X = Layout.Snap(p.X), Y = MathF.Round(p.Y * 1000f) / 1000f })];
        return changed;
    }

    private static float FloorTop(LevelDesign design) => new Layout(design.CameraSize, new Random(0)).FloorTop;

    private static OrientedRect Shape(LevelPiece piece) => GeometryLint.ShapeOf(piece, Vector2.Zero);

    /// <summary>What a piece covers: a bar that turns covers the circle it sweeps, so it keeps its place by what it sweeps past.</summary>
    private static OrientedRect Reach(LevelPiece piece)
    {
        var shape = Shape(piece);
        return piece.Kind is LevelPieceKinds.Spinner or LevelPieceKinds.Rotator ? shape with { Half = new Vector2(shape.Half.Length()), Rotation = 0f } : shape;
    }

    /// <summary>The lowest a piece reaches: a turning bar by its sweep, a lift by the bottom of its run.</summary>
    private static float LowestReach(LevelPiece piece) => piece.Kind == LevelPieceKinds.MoverUpDown
        ? MathF.Min(piece.Y, piece.Down ?? 4f) - ((piece.H ?? 0.6f) / 2f)
        : Reach(piece).Bottom;

    private static bool Touching(OrientedRect a, OrientedRect b) =>
        a.Left < b.Right + Touch && b.Left < a.Right + Touch && a.Bottom < b.Top + Touch && b.Bottom < a.Top + Touch;

    private static bool IsPillar(LevelPiece piece, float floor) =>
        piece.Kind is LevelPieceKinds.Platform or LevelPieceKinds.RayStand && piece.Rotation == 0f && MathF.Abs(Shape(piece).Bottom - floor) < Touch;

    private static bool IsFloorSurface(LevelPiece piece, float floor) =>
        piece.Kind is LevelPieceKinds.Destroyer or LevelPieceKinds.Rest or LevelPieceKinds.Hidden && MathF.Abs(Shape(piece).Top - floor) < Touch;

    private static bool IsCatapultStand(LevelDesign design, LevelPiece piece) =>
        piece.Kind == LevelPieceKinds.Platform && MathF.Abs(piece.X - design.X) < 0.3f && Shape(piece).Top <= design.Y - 1f;
}
