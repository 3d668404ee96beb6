using System.Globalization;

namespace Vorrel.LevelLab;

/// <summary>
/// How varied a set of levels is: the structure kinds they use, the levels whose pattern another level
/// repeats, and the share of structures that are single crate columns; per difficulty and over all.
/// </summary>
public sealed class Variety
{
    public const int KindsGoal = 12;
    public const float SingleColumnGoal = 1f / 3f;

    private readonly Dictionary<int, Pattern> patterns;

    public Variety(IEnumerable<LevelDesign> designs)
    {
        patterns = designs.ToDictionary(d => d.LevelNumber, d => new Pattern(d));
        foreach (var (level, pattern) in patterns)
        {
            Twins[level] = [.. patterns.Where(p => p.Key != level && pattern.SameAs(p.Value)).Select(p => p.Key).Order()];
        }
    }

    /// <summary>For each level, the other levels with its pattern.</summary>
    public SortedDictionary<int, List<int>> Twins { get; } = [];

    public List<Structure> StructuresOf(int level) => patterns[level].Structures;

    public List<string> Lines()
    {
        var f = CultureInfo.InvariantCulture;
        var lines = new List<string> { "variety  levels  structures  kinds  shared-pattern  single-column" };
        foreach (var name in new[] { "easy", "medium", "hard", "all" })
        {
            var levels = Twins.Keys.Where(l => name == "all" || Catalogue.Difficulty(l) == name).ToList();
            if (levels.Count == 0)
            {
                continue;
            }

            var structures = levels.SelectMany(StructuresOf).ToList();
            int kinds = structures.Select(s => s.Kind).Distinct().Count();
            int shared = levels.Count(l => Twins[l].Count > 0);
            float single = structures.Count == 0 ? 0f : structures.Count(s => s.IsSingleColumn) / (float)structures.Count;
            lines.Add(string.Create(f, $"{name,-7} {levels.Count,7}  {structures.Count,10}  {kinds,5}{(name == "all" ? (kinds >= KindsGoal ? " met" : " not met") : ""),-8}  {shared,5} levels  {single * 100f,9:0}%{(single <= SingleColumnGoal ? " met" : " not met")}"));
        }

        return lines;
    }
}
