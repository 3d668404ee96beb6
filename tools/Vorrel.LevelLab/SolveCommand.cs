using System.Diagnostics;
using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>Solves one level in this process, laying it out again in plainer variants when the search fails.</summary>
public static class SolveCommand
{
    public static int SolveLevel(int level, int beam, int redesigns, int seed, bool onlyMissing)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        if (onlyMissing && File.Exists(Solutions.PathOf(Solutions.SolutionsFolder(root), level)))
        {
            return 0;
        }

        var stored = LevelDesign.Load(levels, level);
        var clock = Stopwatch.StartNew();
        int attempts = redesigns + 1;
        bool mayEase = !Catalogue.TellingRows.Contains(level) && stored.OneStart < stored.TwoStar;
        for (int attempt = 0; attempt < (mayEase ? 2 * attempts : attempts); attempt++)
        {
            // Past the plainer layouts, a row free to change gives three stars for one more ball.
            int variant = attempt % attempts;
            var row = attempt < attempts ? stored : Eased(stored);
            var design = attempt == 0 ? stored : Generator.Generate(row, seed, variant);
            var shots = new Solver(level, design, beam, Console.WriteLine).Solve();
            if (shots is null)
            {
                Console.WriteLine($"level {level}: variant {variant} unsolved after {clock.Elapsed.TotalSeconds:F0} s");
                continue;
            }

            if (attempt > 0)
            {
                design.Save(levels);
            }

            Solutions.Save(Solutions.SolutionsFolder(root), level, LevelPlay.Events(new System.Numerics.Vector2(design.X, design.Y), shots));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"RESULT level={level} difficulty={Catalogue.Difficulty(level)} balls={shots.Count} oneStart={design.OneStart} variant={variant} eased={attempt >= attempts} seconds={clock.Elapsed.TotalSeconds:F1}"));
            return 0;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT level={level} difficulty={Catalogue.Difficulty(level)} unsolved seconds={clock.Elapsed.TotalSeconds:F1}"));
        return 1;
    }

    private static LevelDesign Eased(LevelDesign stored)
    {
        var row = Generator.Copy(stored);
        row.OneStart = Math.Min(stored.OneStart + 1, stored.TwoStar);
        return row;
    }
}
