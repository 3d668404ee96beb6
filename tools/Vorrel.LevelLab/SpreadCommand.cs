using System.Globalization;
using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>
/// Moves structures standing close together apart, away from the catapult: a crate knocked off one
/// column then falls to the floor instead of lodging against its neighbour or on its pillar, where it
/// could never count. Rewrites the level file when the moved layout passes the lint; re-solve it then.
/// </summary>
public static class SpreadCommand
{
    /// <summary>Room kept between the crates of neighbouring structures: a crate and a half.</summary>
    public const float Gap = 2.25f;

    public static int SpreadLevel(int level)
    {
        var levels = Solutions.LevelsFolder(Solutions.RepositoryRoot());
        var design = LevelDesign.Load(levels, level);
        var layout = new Layout(design.CameraSize, new Random(0));
        var groups = Groups(design, layout.FloorTop);
        bool moved = false;
        foreach (int side in new[] { -1, 1 })
        {
            // Outward from the catapult, each structure keeps the gap to the one before it.
            var row = groups.Where(g => Math.Sign(g.Centre - design.X) == side).OrderBy(g => MathF.Abs(g.Centre - design.X)).ToList();
            float shift = 0f;
            for (int i = 1; i < row.Count; i++)
            {
                float gap = side > 0 ? row[i].Left + shift - row[i - 1].Right - row[i - 1].Shift : row[i - 1].Left + row[i - 1].Shift - (row[i].Right + shift);
                if (gap < Gap)
                {
                    shift += side * (Gap - gap);
                }

                row[i].Shift = shift;
                moved |= shift != 0f;
            }
        }

        if (!moved)
        {
            return 0;
        }

        var pieces = design.Pieces.ToList();
        foreach (var group in groups.Where(g => g.Shift != 0f))
        {
            foreach (int index in group.Members)
            {
                pieces[index] = pieces[index] with { X = Layout.Snap(pieces[index].X + group.Shift) };
            }
        }

        var spread = Generator.Copy(design);
        spread.Pieces = pieces;
        if (GeometryLint.Check(spread) is [var fault, ..])
        {
            Console.WriteLine($"RESULT level={level} not spread: {fault}");
            return 1;
        }

        spread.Save(levels);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} spread {string.Join(',', groups.Select(g => g.Shift.ToString("0.##", CultureInfo.InvariantCulture)))}"));
        return 0;
    }

    private sealed class Group(float left, float right, List<int> members)
    {
        public float Left { get; } = left;
        public float Right { get; } = right;
        public float Centre => (Left + Right) / 2f;
        public List<int> Members { get; } = members;
        public float Shift { get; set; }
    }

    /// <summary>Each pillar standing on the floor with the crates, TNT and logs above it (water before it stays).</summary>
    private static List<Group> Groups(LevelDesign design, float floorTop)
    {
        var groups = new List<Group>();
        var pieces = design.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            float h = p.H ?? 0.6f, w = p.W ?? 4f;
            bool pillar = p.Kind is LevelPieceKinds.Platform or LevelPieceKinds.RayStand && MathF.Abs(p.Y - (h / 2f) - floorTop) < 0.05f;
            if (!pillar || MathF.Abs(p.X - design.X) < 0.6f)
            {
                continue;
            }

            float left = p.X - (w / 2f), right = p.X + (w / 2f);
            var members = new List<int> { i };
            for (int j = 0; j < pieces.Count; j++)
            {
                var q = pieces[j];
                if (q.Kind is LevelPieceKinds.Box or LevelPieceKinds.Tnt or LevelPieceKinds.Log && q.X > left - 0.8f && q.X < right + 0.8f && q.Y > p.Y)
                {
                    members.Add(j);
                    float half = (q.W ?? Layout.BoxSize) / 2f;
                    left = MathF.Min(left, q.X - half);
                    right = MathF.Max(right, q.X + half);
                }
            }

            if (members.Count > 1)
            {
                groups.Add(new Group(left, right, members));
            }
        }

        return groups;
    }
}
