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
/// three stars (or, when asked, a re-solve finds a new line), and fewer plays strand a crate; rewrites the
/// level file then. When asked it also moves whole structures away from where their crates strand.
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

    /// <summary>Changes re-solved in a round, fewest strands first, before the round gives up.</summary>
    private const int ResolveTries = 4;

    /// <param name="resolve">Also try moving structures away from where their crates strand, and re-solve the level when the stored line loses.</param>
    /// <param name="budgetSeconds">Seconds of search for each re-solve.</param>
    public static int UnstrandLevel(int level, bool resolve, int budgetSeconds)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var solutions = Solutions.SolutionsFolder(root);
        var stored = LevelDesign.Load(levels, level);
        IReadOnlyList<ReplayEvent> line = ReplayFile.Load(Solutions.PathOf(solutions, level));
        var current = stored;
        var figures = RandomPlayer.Measure(level, current, sample: 1);
        float before = figures.Stranded;
        var changes = new List<string>();
        bool solved = false;
        for (int round = 0; round < Rounds && figures.Stranded > 0f; round++)
        {
            var tops = figures.Strands.Select(s => s.Support).Where(s => IsShapeable(current, s)).Distinct().SelectMany(s => Candidates(current, s));
            var tried = new List<(LevelDesign Design, RandomPlayer.Figures Figures, string Change, bool Wins)>();
            foreach (var (candidate, change) in tops.Concat(Linings(current, figures)).Concat(resolve ? Shifts(current, figures) : []))
            {
                if (!Verifier.Stands(level, candidate))
                {
                    continue;
                }

                var measured = RandomPlayer.Measure(level, candidate, sample: 1);
                if (measured.Stranded < figures.Stranded)
                {
                    tried.Add((candidate, measured, change, Verifier.Wins(level, candidate, line)));
                }
            }

            // Fewest strands first; of equals, the one the stored line still wins.
            var kept = false;
            foreach (var t in tried.OrderBy(t => t.Figures.Stranded).ThenBy(t => t.Wins ? 0 : 1).Take(resolve ? ResolveTries : tried.Count))
            {
                var newLine = t.Wins ? line : SolveCommand.Resolve(level, t.Design, budgetSeconds);
                if (newLine is null)
                {
                    continue;
                }

                (current, figures, line) = (t.Design, t.Figures, newLine);
                solved |= !t.Wins;
                changes.Add(t.Change + (t.Wins ? "" : "(re-solved)"));
                kept = true;
                break;
            }

            if (!kept)
            {
                break;
            }
        }

        if (changes.Count > 0)
        {
            current.Save(levels);
            if (solved)
            {
                Solutions.Save(solutions, level, line);
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT level={level} stranded={before:0.###} now={figures.Stranded:0.###} {(changes.Count == 0 ? "kept" : string.Join(' ', changes))} left={Places(figures)}"));
        return 0;
    }

    /// <summary>
    /// Each structure whose crates strand, moved away from where they come to rest, and each structure they
    /// strand on, moved away from where they come from, by one, two and three crates: a pillar with everything
    /// standing on it.
    /// </summary>
    private static IEnumerable<(LevelDesign Design, string Change)> Shifts(LevelDesign design, RandomPlayer.Figures figures)
    {
        var strands = figures.Strands.Where(s => IsShapeable(design, s.From)).ToList();
        var away = strands.GroupBy(s => s.From).Select(g => (Index: g.Key, From: g.Average(s => s.At.X)))
            .Concat(strands.Where(s => s.Support != s.From && IsShapeable(design, s.Support)).GroupBy(s => s.Support)
                .Select(g => (Index: g.Key, From: g.Average(s => design.Pieces[s.From].X))));
        return away.SelectMany(a => Shift(design, a.Index, MathF.Sign(design.Pieces[a.Index].X - a.From)));
    }

    private static IEnumerable<(LevelDesign Design, string Change)> Shift(LevelDesign design, int index, float side)
    {
        var layout = new Layout(design.CameraSize, new Random(0));
        var p = design.Pieces[index];
        float h = p.H ?? 0.6f, w = p.W ?? 4f;
        if (side == 0f || MathF.Abs(p.Y - (h / 2f) - layout.FloorTop) > 0.05f || MathF.Abs(p.X - design.X) < 0.6f)
        {
            yield break;
        }

        float top = p.Y + (h / 2f), left = p.X - (w / 2f) - 0.8f, right = p.X + (w / 2f) + 0.8f;
        var members = Enumerable.Range(0, design.Pieces.Count).Where(i => i == index || design.Pieces[i] is
        { Kind: LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log } q && q.X > left && q.X < right && q.Y > top).ToHashSet();
        foreach (float by in new[] { Layout.BoxSize, 2f * Layout.BoxSize, 3f * Layout.BoxSize })
        {
            var pieces = design.Pieces.Select((q, i) => members.Contains(i) ? q with { X = Layout.Snap(q.X + (side * by)) } : q).ToList();
            yield return (With(design, pieces), string.Create(CultureInfo.InvariantCulture, $"shifted-{index}-by-{side * by:0.##}"));
        }
    }

    /// <summary>Where the crates still strand: each support's object (or "nothing") with the count and the mean resting point.</summary>
    private static string Places(RandomPlayer.Figures figures) =>
        string.Join(',', figures.Strands.GroupBy(s => s.On).OrderByDescending(g => g.Count()).Select(g => string.Create(CultureInfo.InvariantCulture,
            $"{g.Key}x{g.Count()}@({g.Average(s => s.At.X):0.#};{g.Average(s => s.At.Y):0.#})")));

    private static bool IsShapeable(LevelDesign design, int index) =>
        index >= 0 && index < design.Pieces.Count && design.Pieces[index] is { Kind: LevelPieceKinds.Platform or LevelPieceKinds.RayStand, Rotation: 0f };

    /// <summary>The changes worth trying on one support: a destroyer over its free top, and the support narrowed to its crates.</summary>
    private static IEnumerable<(LevelDesign Design, string Change)> Candidates(LevelDesign design, int index)
    {
        var p = design.Pieces[index];
        float w = p.W ?? 4f, h = p.H ?? 0.6f;
        float top = p.Y + (h / 2f), left = p.X - (w / 2f), right = p.X + (w / 2f);
        var held = design.Pieces.Where(q => RestsOn(q, top, left, right)).Select(q => (From: q.X - ((q.W ?? Layout.BoxSize) / 2f), To: q.X + ((q.W ?? Layout.BoxSize) / 2f), q.Kind))
            .OrderBy(s => s.From).ToList();
        bool carriesSolids = design.Pieces.Any(q => q != p && q.Kind is not (LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log) && !IsInvisible(q.Kind)
                                                     && MathF.Abs(q.Y - ((q.H ?? 0.6f) / 2f) - top) < 0.03f && q.X + ((q.W ?? 4f) / 2f) > left && q.X - ((q.W ?? 4f) / 2f) < right);

        // A destroyer takes crates only: it may lie under the TNT and logs a support holds.
        var free = FreeSpans(left, right, [.. held.Where(s => s.Kind == LevelPieceKinds.Box)]);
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
    private static List<(float From, float To)> FreeSpans(float left, float right, List<(float From, float To, string Kind)> held)
    {
        var spans = new List<(float, float)>();
        float at = left;
        foreach (var (from, to, _) in held)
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
