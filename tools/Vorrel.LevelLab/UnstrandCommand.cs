using System.Globalization;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Clears the places where a random player's knocked crates come to rest for good on a support they did not
/// start on: lays a destroyer flush with the free part of that support's top (never under a crate that
/// starts there), narrows a support to the crates it holds so that knocked ones fall to the floor, or lines
/// the sides of a support or the side walls with destroyers, flush with their faces, where crates wedge.
/// Keeps a change only when the layout passes the lint and the idle check, the stored solution still wins
/// three stars, and fewer plays strand a crate; rewrites the level file then.
/// </summary>
public static class UnstrandCommand
{
    /// <summary>Room kept between a destroyer and a crate that starts beside it: a nudge must not take the crate.</summary>
    private const float CrateMargin = 0.25f;

    /// <summary>Room left on each side of the crates a narrowed support holds.</summary>
    private const float NarrowMargin = 0.12f;

    /// <summary>How deep a lining destroyer reaches into what it lines.</summary>
    private const float LiningDepth = 0.3f;

    /// <summary>How far below a support's top its side linings stop.</summary>
    private const float LiningGap = 0.2f;

    private const int Rounds = 4;

    public static int UnstrandLevel(int level)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var stored = LevelDesign.Load(levels, level);
        var line = ReplayFile.Load(Solutions.PathOf(Solutions.SolutionsFolder(root), level));
        var current = stored;
        var figures = Measure(level, current);
        float before = figures.Stranded;
        var changes = new List<string>();
        for (int round = 0; round < Rounds && figures.Stranded > 0f; round++)
        {
            (LevelDesign Design, RandomPlayer.Figures Figures, string Change)? best = null;
            var tops = figures.Strands.Select(s => s.Support).Where(s => IsShapeable(current, s)).Distinct().SelectMany(s => Candidates(current, s));
            foreach (var (candidate, change) in tops.Concat(Linings(current, figures)))
            {
                {
                    if (!Verifier.Holds(level, candidate, line))
                    {
                        continue;
                    }

                    var measured = Measure(level, candidate);
                    if (measured.Stranded < (best?.Figures.Stranded ?? figures.Stranded))
                    {
                        best = (candidate, measured, change);
                    }
                }
            }

            if (best is not { } kept)
            {
                break;
            }

            (current, figures) = (kept.Design, kept.Figures);
            changes.Add(kept.Change);
        }

        if (changes.Count > 0)
        {
            current.Save(levels);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT level={level} stranded={before:0.###} now={figures.Stranded:0.###} {(changes.Count == 0 ? "kept" : string.Join(' ', changes))} left={Places(figures)}"));
        return 0;
    }

    /// <summary>Where the crates still strand: each support's object (or "nothing") with the count and the mean resting point.</summary>
    private static string Places(RandomPlayer.Figures figures) =>
        string.Join(',', figures.Strands.GroupBy(s => s.On).OrderByDescending(g => g.Count()).Select(g => string.Create(CultureInfo.InvariantCulture,
            $"{g.Key}x{g.Count()}@({g.Average(s => s.At.X):0.#};{g.Average(s => s.At.Y):0.#})")));

    /// <summary>Two samples of random plays, neither of them the one <c>verify</c> reports.</summary>
    private static RandomPlayer.Figures Measure(int level, LevelDesign design)
    {
        var a = RandomPlayer.Measure(level, design, sample: 1);
        var b = RandomPlayer.Measure(level, design, sample: 2);
        return a with { Stranded = (a.Stranded + b.Stranded) / 2f, Strands = [.. a.Strands, .. b.Strands] };
    }

    private static bool IsShapeable(LevelDesign design, int index) =>
        index >= 0 && index < design.Pieces.Count && design.Pieces[index] is { Kind: LevelPieceKinds.Platform or LevelPieceKinds.RayStand, Rotation: 0f };

    /// <summary>The changes worth trying on one support: a destroyer over its free top, and the support narrowed to its crates.</summary>
    private static IEnumerable<(LevelDesign Design, string Change)> Candidates(LevelDesign design, int index)
    {
        var p = design.Pieces[index];
        float w = p.W ?? 4f, h = p.H ?? 0.6f;
        float top = p.Y + (h / 2f), left = p.X - (w / 2f), right = p.X + (w / 2f);
        var held = design.Pieces.Where(q => RestsOn(q, top, left, right)).Select(q => (From: q.X - ((q.W ?? Layout.BoxSize) / 2f), To: q.X + ((q.W ?? Layout.BoxSize) / 2f)))
            .OrderBy(s => s.From).ToList();
        bool carriesSolids = design.Pieces.Any(q => q != p && q.Kind is not (LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log) && !IsInvisible(q.Kind)
                                                     && MathF.Abs(q.Y - ((q.H ?? 0.6f) / 2f) - top) < 0.03f && q.X + ((q.W ?? 4f) / 2f) > left && q.X - ((q.W ?? 4f) / 2f) < right);

        var free = FreeSpans(left, right, held);
        if (free.Count > 0)
        {
            float depth = MathF.Min(0.5f, h);
            var pieces = design.Pieces.ToList();
            pieces.AddRange(free.Select(s => new LevelPiece
            {
                Kind = LevelPieceKinds.Destroyer, X = Layout.Snap((s.From + s.To) / 2f), Y = top - (depth / 2f), W = Layout.Snap(s.To - s.From), H = depth,
            }));
            yield return (With(design, pieces), string.Create(CultureInfo.InvariantCulture, $"destroyer-on-{index}"));
        }

        if (held.Count > 0 && !carriesSolids)
        {
            float from = MathF.Max(left, held[0].From - NarrowMargin), to = MathF.Min(right, held.Max(s => s.To) + NarrowMargin);
            if ((right - left) - (to - from) >= 0.2f)
            {
                var pieces = design.Pieces.ToList();
                pieces[index] = p with { X = Layout.Snap((from + to) / 2f), W = Layout.Snap(to - from) };
                yield return (With(design, pieces), string.Create(CultureInfo.InvariantCulture, $"narrowed-{index}"));
            }
        }
    }

    /// <summary>
    /// Destroyers inside the sides of the supports near stranded crates, and inside the side walls, flush with
    /// their faces: a crate wedged against them is brought down. They stop short of a support's top, so the
    /// crates standing on it never touch them.
    /// </summary>
    private static IEnumerable<(LevelDesign Design, string Change)> Linings(LevelDesign design, RandomPlayer.Figures figures)
    {
        var layout = new Layout(design.CameraSize, new Random(0));
        var strands = figures.Strands.Select(s => s.At).ToList();
        for (int i = 0; i < design.Pieces.Count; i++)
        {
            if (!IsShapeable(design, i))
            {
                continue;
            }

            var p = design.Pieces[i];
            float w = p.W ?? 4f, h = p.H ?? 0.6f;
            float top = p.Y + (h / 2f) - LiningGap, bottom = p.Y - (h / 2f);
            float depth = MathF.Min(LiningDepth, (w / 2f) - 0.05f);
            bool near = strands.Any(at => at.Y > bottom - 0.5f && at.Y < top + Layout.BoxSize && MathF.Abs(MathF.Abs(at.X - p.X) - (w / 2f)) < Layout.BoxSize * 1.5f);
            if (!near || top - bottom < 0.2f || depth <= 0.05f)
            {
                continue;
            }

            var pieces = design.Pieces.ToList();
            foreach (int side in new[] { -1, 1 })
            {
                pieces.Add(new LevelPiece
                {
                    Kind = LevelPieceKinds.Destroyer, X = Layout.Snap(p.X + (side * ((w / 2f) - (depth / 2f)))), Y = Layout.Snap((top + bottom) / 2f),
                    W = Layout.Snap(depth), H = Layout.Snap(top - bottom),
                });
            }

            yield return (With(design, pieces), string.Create(CultureInfo.InvariantCulture, $"lined-{i}"));
        }

        if (design.HideBorder && strands.Any(at => MathF.Abs(at.X) > layout.HalfWidth - (Layout.BoxSize * 2f)))
        {
            var pieces = design.Pieces.ToList();
            float height = layout.Top - layout.FloorTop;
            foreach (int side in new[] { -1, 1 })
            {
                // The side walls stand just outside the view; these sit inside them, their faces on the view's edge.
                pieces.Add(new LevelPiece
                {
                    Kind = LevelPieceKinds.Destroyer, X = Layout.Snap(side * (layout.HalfWidth + (LiningDepth / 2f))), Y = Layout.Snap(layout.FloorTop + (height / 2f)),
                    W = LiningDepth, H = Layout.Snap(height),
                });
            }

            yield return (With(design, pieces), "lined-walls");
        }
    }

    private static bool RestsOn(LevelPiece q, float top, float left, float right)
    {
        float half = (q.W ?? Layout.BoxSize) / 2f, halfHeight = (q.H ?? (q.Kind == LevelPieceKinds.Log ? 0.6f : Layout.BoxSize)) / 2f;
        return q.Kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log && MathF.Abs(q.Y - halfHeight - top) < 0.03f
               && q.X + half > left && q.X - half < right;
    }

    /// <summary>The parts of [left, right] clear of every held crate by <see cref="CrateMargin"/>, at least a third of a crate wide.</summary>
    private static List<(float From, float To)> FreeSpans(float left, float right, List<(float From, float To)> held)
    {
        var spans = new List<(float, float)>();
        float at = left;
        foreach (var (from, to) in held)
        {
            if (from - CrateMargin - at >= Layout.BoxSize / 3f)
            {
                spans.Add((at, from - CrateMargin));
            }

            at = MathF.Max(at, to + CrateMargin);
        }

        if (right - at >= Layout.BoxSize / 3f)
        {
            spans.Add((at, right));
        }

        return spans;
    }

    private static bool IsInvisible(string kind) => kind is LevelPieceKinds.Destroyer or LevelPieceKinds.Rest or LevelPieceKinds.Hidden;

    private static LevelDesign With(LevelDesign design, List<LevelPiece> pieces)
    {
        var copy = Generator.Copy(design);
        copy.Pieces = pieces;
        return SolveCommand.AsStored(copy);
    }
}
