using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>The hazards a layout can get: things that punish a wrong angle or throw a ball off line.</summary>
public static class Hazards
{
    /// <summary>The number of hazard kinds <see cref="Add"/> chooses from.</summary>
    public const int Kinds = 5;

    /// <summary>Adds hazard <paramref name="choice"/> (0 … <see cref="Kinds"/> − 1) where the layout has room for it.</summary>
    public static void Add(Layout layout, LevelDesign row, int choice)
    {
        var r = layout.Random;
        int side = Generator.SideFor(layout, row.X, r);
        float x = Layout.Snap(row.X + (side * (5f + (float)r.NextDouble() * 6f)));

        // Whatever moves or turns keeps below the banner strip at the top of the screen.
        float ceiling = GeometryLint.BannerStrip(row.CameraSize).Bottom - GeometryLint.BannerMargin - 0.1f;
        switch (choice)
        {
            case 0:
                if (layout.TryTake(x - 2.5f, x + 2.5f))
                {
                    layout.Add(LevelPieceKinds.Water, x, layout.FloorTop + 0.6f, 5f, 1.2f);
                }

                break;
            case 1:
                layout.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Rotator, X = x, Y = Layout.Snap(MathF.Min(layout.Top - 4f, ceiling - 1.76f) - ((float)r.NextDouble() * 3f)), W = 3.5f, H = 0.4f });
                break;
            case 2:
                layout.Pieces.Add(new LevelPiece
                {
                    Kind = LevelPieceKinds.MoverUpDown, X = x, Y = Layout.Snap((layout.Top + layout.FloorTop) / 2f), W = 0.6f, H = 3f, MoveSpeed = 2f,
                    Up = Layout.Snap(MathF.Min(layout.Top - 4f, ceiling - 1.6f)), Down = Layout.Snap(layout.FloorTop + 5f),
                });
                break;
            case 3:
                // A bar on a pin between the catapult and the boxes: a ball that clips it is thrown off line.
                layout.Pieces.Add(new LevelPiece
                {
                    Kind = LevelPieceKinds.Spinner, X = x, Y = Layout.Snap(MathF.Min(row.Y + 2f + ((float)r.NextDouble() * 4f), ceiling - 1.52f)), W = 3f, H = 0.4f,
                    Rotation = r.Next(0, 2) == 0 ? 0f : 90f,
                });
                break;
            default:
                PoolBeforeStructure(layout, row.X, r);
                break;
        }
    }

    /// <summary>Water right in front of a structure: boxes knocked back toward the catapult sink and fail the level.</summary>
    private static void PoolBeforeStructure(Layout layout, float catapultX, Random r)
    {
        var strips = layout.Taken;
        for (int tries = 0; tries < 4 && strips.Count > 1; tries++)
        {
            var (from, to) = strips[r.Next(1, strips.Count)];
            float width = 2.5f + r.Next(0, 3);
            bool beyond = (from + to) / 2f > catapultX;
            float near = beyond ? from - 0.15f - width : to + 0.15f;
            if (layout.TryTakeBeside(near, near + width))
            {
                layout.Add(LevelPieceKinds.Water, Layout.Snap(near + (width / 2f)), layout.FloorTop + 0.6f, width, 1.2f);
                return;
            }
        }
    }
}
