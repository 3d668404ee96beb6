using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>
/// Lays out a level to its row, deterministically for a seed: easy levels teach with one or two plain
/// structures, medium ones combine structures with TNT, water, movers and rotating bars, hard ones put
/// several structures far off behind hazards. Higher variants are plainer, for levels the solver could
/// not finish.
/// </summary>
public static class Generator
{
    /// <summary>
    /// Lays out <paramref name="row"/>; with <paramref name="chosen"/> (and a variant below 2) the boxes go into one
    /// structure of each chosen kind, where it has room.
    /// </summary>
    public static LevelDesign Generate(LevelDesign row, int seed, int variant, IReadOnlyList<Structures.Kind>? chosen = null)
    {
        var random = new Random((seed * 7919) + (row.LevelNumber * 31) + variant);
        var layout = new Layout(row.CameraSize, random);
        int tier = row.LevelNumber <= 60 ? 0 : row.LevelNumber <= 174 ? 1 : 2;
        int hazards = Math.Max(0, tier + (row.LevelNumber % 60 > 20 ? 1 : 0) - variant);

        layout.Add(LevelPieceKinds.Destroyer, 0f, layout.FloorTop - 0.25f, 2f * (layout.HalfWidth + 10f), 0.5f);
        float foot = Layout.Snap(row.Y - 1.6f);
        if (foot > layout.FloorTop + 0.05f)
        {
            layout.Pillar(row.X, 1f, foot);
        }

        layout.TryTake(row.X - 2.5f, row.X + 2.5f);
        bool choose = chosen is { Count: > 0 } && variant < 2;
        var groups = choose ? Even(row.Boxs, chosen!.Count) : Split(row.Boxs, row.OneStart, tier, random);
        var kinds = KindsFor(tier, variant);
        for (int i = 0; i < groups.Count; i++)
        {
            Place(layout, row, groups[i], choose ? [chosen![i]] : kinds, tier, variant, hazards-- > 0 && random.Next(0, 2) == 0);
        }

        // Easy levels meet TNT alone; water and what moves come with the medium levels.
        AddHazards(layout, row, tier == 0 ? 0 : hazards, tier);
        var design = Copy(row);
        design.Pieces = layout.Pieces;
        design.Boxs = LevelDesign.CountBoxes(layout.Pieces);
        return design;
    }

    private static void Place(Layout layout, LevelDesign row, int boxes, Structures.Kind[] kinds, int tier, int variant, bool tnt)
    {
        var r = layout.Random;

        // A ball resting just above the floor is pulled into it and only rolls: its boxes sit on low slabs near by.
        bool low = row.Y < layout.FloorTop + 1.5f;
        for (int attempt = 0; attempt < 400; attempt++)
        {
            if (low)
            {
                float at = Layout.Snap(row.X + (SideFor(layout, row.X, r) * (6f + (attempt / 20f) + (float)r.NextDouble() * 6f)));
                if (Structures.TryBuild(layout, Structures.Kind.Tower, at, boxes, 0f, false, 0.2f))
                {
                    return;
                }

                continue;
            }

            var kind = boxes <= 6 || kinds.Length == 1 ? kinds[r.Next(kinds.Length)] : variant < 2 ? Structures.Kind.Pyramid : Structures.Kind.Dominoes;
            int side = SideFor(layout, row.X, r);
            float near = 7f + (tier * 2f) - variant;
            float far = Math.Min(16f + (tier * 8f) - (variant * 3f), 34f) + (attempt / 40f);
            float x = Layout.Snap(row.X + (side * (near + ((float)r.NextDouble() * (far - near)))));
            float lift = (float)r.NextDouble() * (2f + (tier * 2.5f)) * MathF.Max(0f, 1f - (variant * 0.3f));
            if (Structures.TryBuild(layout, kind, x, boxes, lift, tnt && kind != Structures.Kind.Carried, narrow: variant >= 2 && boxes > 1, away: side))
            {
                return;
            }
        }

        throw new InvalidOperationException($"Level {row.LevelNumber}: no room for a structure of {boxes} boxes.");
    }

    public static int SideFor(Layout layout, float catapultX, Random r)
    {
        float rightRoom = layout.HalfWidth - catapultX;
        float leftRoom = layout.HalfWidth + catapultX;
        if (Math.Abs(catapultX) < 1f)
        {
            return r.Next(0, 2) == 0 ? -1 : 1;
        }

        return rightRoom > leftRoom ? 1 : -1;
    }

    private static Structures.Kind[] KindsFor(int tier, int variant) => variant >= 2 ? [Structures.Kind.Tower] : (tier - variant) switch
    {
        <= 0 => [Structures.Kind.Tower, Structures.Kind.Row, Structures.Kind.Block, Structures.Kind.Shelf, Structures.Kind.Pyramid, Structures.Kind.Staircase, Structures.Kind.Overhang, Structures.Kind.Walled, Structures.Kind.Chain],
        1 => [Structures.Kind.Tower, Structures.Kind.Pyramid, Structures.Kind.Shelf, Structures.Kind.Bridge, Structures.Kind.Carried, Structures.Kind.Fort, Structures.Kind.Staircase, Structures.Kind.Walled, Structures.Kind.TntWall, Structures.Kind.Slope, Structures.Kind.Chain],
        _ => [Structures.Kind.Tower, Structures.Kind.Pyramid, Structures.Kind.Shelf, Structures.Kind.Bridge, Structures.Kind.Carried, Structures.Kind.Carried, Structures.Kind.Fort, Structures.Kind.Walled, Structures.Kind.TntWall, Structures.Kind.Slope, Structures.Kind.Chain, Structures.Kind.Overhang],
    };

    /// <summary>Splits the boxes into structures: no more structures than three-star balls, none over ten boxes.</summary>
    private static List<int> Split(int boxes, int oneStart, int tier, Random r)
    {
        int perStructure = tier switch { 0 => 3, 1 => 4, _ => 5 };
        int count = Math.Clamp((boxes + perStructure - 1) / perStructure, 1, Math.Max(1, oneStart));
        count = Math.Max(count, (boxes + 9) / 10);
        var groups = Enumerable.Repeat(boxes / count, count).ToList();
        for (int i = 0; i < boxes % count; i++)
        {
            groups[r.Next(count)]++;
        }

        return groups;
    }

    private static List<int> Even(int boxes, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Math.Max(1, (boxes / count) + (i < boxes % count ? 1 : 0)))];

    private static void AddHazards(Layout layout, LevelDesign row, int hazards, int tier)
    {
        for (int i = 0; i < hazards; i++)
        {
            Hazards.Add(layout, row, layout.Random.Next(0, (2 * tier) + 1));
        }
    }

    public static LevelDesign Copy(LevelDesign row) => new()
    {
        LevelNumber = row.LevelNumber, CameraSize = row.CameraSize, Balls = row.Balls, Boxs = row.Boxs, X = row.X, Y = row.Y,
        OneStart = row.OneStart, TwoStar = row.TwoStar, ThreeStar = row.ThreeStar, HideBorder = row.HideBorder,
    };
}
