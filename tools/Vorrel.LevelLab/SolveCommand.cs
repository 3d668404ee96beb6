using System.Diagnostics;
using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>Solves one level in this process, laying it out again in plainer variants when the search fails.</summary>
public static class SolveCommand
{
    public static int SolveLevel(int level, int beam, int redesigns, int seed, bool onlyMissing, int budgetSeconds, int firstVariant)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        if (onlyMissing && File.Exists(Solutions.PathOf(Solutions.SolutionsFolder(root), level)))
        {
            return 0;
        }

        var stored = LevelDesign.Load(levels, level);
        var clock = Stopwatch.StartNew();
        bool mayEase = !Catalogue.TellingRows.Contains(level) && stored.OneStart < stored.TwoStar;
        var attempts = new List<(int Variant, bool Eased)> { (0, false) };
        for (int v = 1; v <= redesigns; v++)
        {
            attempts.Add((v, false));
            if (mayEase && v >= 2)
            {
                // Past the plainer layouts, a row free to change gives three stars for one more ball.
                attempts.Add((v, true));
            }
        }

        foreach (var (variant, eased) in attempts.Where(a => a.Variant >= firstVariant))
        {
            var design = variant == 0 ? stored : AsStored(Generator.Generate(eased ? Eased(stored) : stored, seed, variant));
            if (GeometryLint.Check(design) is [var fault, ..])
            {
                Console.WriteLine($"level {level}: variant {variant} fails the lint: {fault}");
                continue;
            }

            if (Verifier.Idle(level, design) is { } unstable)
            {
                Console.WriteLine($"level {level}: variant {variant} does not stand still: {unstable}");
                continue;
            }

            var found = new Solver(level, design, beam, TimeSpan.FromSeconds(budgetSeconds), Console.WriteLine).Solve();
            if (found is null)
            {
                Console.WriteLine($"level {level}: variant {variant} unsolved after {clock.Elapsed.TotalSeconds:F0} s");
                continue;
            }

            var shots = LineCentre.Centre(level, design, new System.Numerics.Vector2(design.X, design.Y), found);

            if (variant > 0)
            {
                design.Save(levels);
            }

            Solutions.Save(Solutions.SolutionsFolder(root), level, LevelPlay.Events(new System.Numerics.Vector2(design.X, design.Y), shots));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"RESULT level={level} difficulty={Catalogue.Difficulty(level)} balls={shots.Count} oneStart={design.OneStart} variant={variant} eased={eased} seconds={clock.Elapsed.TotalSeconds:F1}"));
            return 0;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT level={level} difficulty={Catalogue.Difficulty(level)} unsolved seconds={clock.Elapsed.TotalSeconds:F1}"));
        return 1;
    }

    /// <summary>A three-star line for <paramref name="design"/>, centred in its passing region, or null when the search runs dry.</summary>
    public static List<ReplayEvent>? Resolve(int level, LevelDesign design, int budgetSeconds)
    {
        var found = new Solver(level, design, 2, TimeSpan.FromSeconds(budgetSeconds), _ => { }).Solve();
        if (found is null)
        {
            return null;
        }

        var rest = new System.Numerics.Vector2(design.X, design.Y);
        return LevelPlay.Events(rest, LineCentre.Centre(level, design, rest, found));
    }

    /// <summary>
    /// Moves the stored line of a level to the centre of its passing region, or with <paramref name="widen"/>
    /// to the widest region found anywhere, and stores it again.
    /// </summary>
    public static int CentreLevel(int level, bool widen)
    {
        var solutions = Solutions.SolutionsFolder(Solutions.RepositoryRoot());
        var rest = LevelPlay.RestPoint(level);
        var line = LineCentre.ShotsOf(ReplayFile.Load(Solutions.PathOf(solutions, level)));
        var centred = widen ? LineCentre.Widen(level, null, rest, line) : LineCentre.Centre(level, null, rest, line);

        // The grids see a point's neighbours only; the offset trials have the last word.
        int before = WindowScore(level, rest, line), after = WindowScore(level, rest, centred);
        if (after > before)
        {
            Solutions.Save(solutions, level, LevelPlay.Events(rest, centred));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} window={before} centred={after} {(after > before ? "stored" : "kept")}"));
        return 0;
    }

    private static int WindowScore(int level, System.Numerics.Vector2 rest, List<Shot> shots) =>
        AimWindow.Measure(level, LevelPlay.Events(rest, shots), sample: 0).Sum(w => w.Same.ThreeStars + w.PerShot.ThreeStars);

    /// <summary>The layout as its file will hold it: the search must see the rounded figures the game reads.</summary>
    public static LevelDesign AsStored(LevelDesign design)
    {
        var folder = Directory.CreateTempSubdirectory("vorrel-design-").FullName;
        try
        {
            design.Save(folder);
            return LevelDesign.Load(folder, design.LevelNumber);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static LevelDesign Eased(LevelDesign stored)
    {
        var row = Generator.Copy(stored);
        row.OneStart = Math.Min(stored.OneStart + 1, stored.TwoStar);
        return row;
    }
}
