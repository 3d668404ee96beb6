using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>The structures that hold a level's boxes, each laid out around a centre x and claiming its strip of floor.</summary>
public static class Structures
{
    /// <summary>
    /// What a structure is, as the generator builds it and as <see cref="StructureClassifier"/> reads it
    /// back from any layout. <see cref="Column"/> and <see cref="Tower"/> are the single crate columns.
    /// </summary>
    public enum Kind
    {
        /// <summary>One or two crates in one column on a pillar.</summary>
        Column,

        /// <summary>Three or more crates in one column.</summary>
        Tower,

        /// <summary>Crates side by side in one row.</summary>
        Row,

        /// <summary>Two or more full rows of two or more crates.</summary>
        Block,
        Pyramid,

        /// <summary>Columns side by side whose heights rise one way.</summary>
        Staircase,

        /// <summary>A column whose crates step out, each beyond the one below.</summary>
        Overhang,

        /// <summary>Crates in no shape of their own.</summary>
        Heap,

        /// <summary>A row of crates on a thin ledge in the air.</summary>
        Shelf,

        /// <summary>Crates on a log laid across two pillars.</summary>
        Bridge,

        /// <summary>Two crate columns under a log lintel with crates on the lintel as its roof.</summary>
        Fort,

        /// <summary>Crates on a sloping stand.</summary>
        Slope,

        /// <summary>Crates behind TNT a shot must spare.</summary>
        TntWall,

        /// <summary>Crates behind a wall higher than they are: a drive hits the wall, a lob clears it.</summary>
        Walled,

        /// <summary>Crates riding a mover.</summary>
        Carried,

        /// <summary>Columns on their own pillars standing close enough that one falling knocks the next.</summary>
        Dominoes,

        /// <summary>A high stack close beside a lower one, which it brings down as it falls.</summary>
        Chain,
    }

    /// <summary>
    /// Lays out one structure of about <paramref name="boxes"/> boxes at <paramref name="x"/> (a shape may
    /// round the count to fill itself); false when its strip is taken. <paramref name="away"/> is the
    /// direction from the catapult, +1 or −1.
    /// </summary>
    public static bool TryBuild(Layout layout, Kind kind, float x, int boxes, float lift, bool tnt, float towerBase = 0.8f, bool narrow = false, int away = 1)
    {
        var r = layout.Random;
        float foot = layout.FloorTop + towerBase + lift;
        switch (kind)
        {
            case Kind.Row:
                return Row(layout, x, Math.Clamp(boxes, 2, 4), foot, tnt);
            case Kind.Block:
                return Block(layout, x, Math.Clamp((boxes + 1) / 2, 2, 3), foot);
            case Kind.Staircase:
                return Staircase(layout, x, boxes >= 5 ? 3 : 2, foot, away * (r.Next(0, 2) == 0 ? 1 : -1));
            case Kind.Overhang:
                return Overhang(layout, x, Math.Clamp(boxes, 2, 4), foot, away * (r.Next(0, 2) == 0 ? 1 : -1));
            case Kind.Fort:
                return Fort(layout, x, boxes, foot);
            case Kind.Walled:
                return Walled(layout, x, Math.Clamp(boxes, 1, 3), foot, away);
            case Kind.TntWall:
                return TntWall(layout, x, Math.Clamp(boxes, 1, 3), foot, away);
            case Kind.Slope:
                return Slope(layout, x, Math.Clamp(boxes, 1, 3), foot + 1.5f, away);
            case Kind.Chain:
                return Chain(layout, x, Math.Max(boxes, 3), foot, away);

            case Kind.Column or Kind.Tower:
            {
                // A narrow pillar balances its column: any hit brings the whole column down.
                float width = narrow ? 0.6f : 1.2f + (0.3f * r.Next(0, 3));
                if (!layout.TryTake(x - (width / 2f), x + (width / 2f)))
                {
                    return false;
                }

                float top = layout.Pillar(x, width, layout.FloorTop + towerBase + lift, r.Next(0, 4) == 0 ? LevelPieceKinds.RayStand : LevelPieceKinds.Platform);
                layout.Column(x, top, boxes, tnt);
                return true;
            }

            case Kind.Dominoes:
            {
                // Balanced columns close enough that one falling column knocks over the next.
                int columns = (boxes + 4) / 5;
                float spacing = 2.4f;
                float half = ((columns - 1) * spacing / 2f) + 0.75f;
                if (!layout.TryTake(x - half, x + half))
                {
                    return false;
                }

                for (int c = 0; c < columns; c++)
                {
                    float at = Layout.Snap(x - half + 0.75f + (c * spacing));
                    int inColumn = (boxes / columns) + (c < boxes % columns ? 1 : 0);
                    float top = layout.Pillar(at, 0.6f, layout.FloorTop + towerBase + lift);
                    layout.Column(at, top, inColumn);
                }

                return true;
            }

            case Kind.Pyramid:
            {
                int baseCount = 1;
                while (baseCount * (baseCount + 1) / 2 < boxes)
                {
                    baseCount++;
                }

                float width = baseCount * Layout.BoxSize;
                if (!layout.TryTake(x - (width / 2f), x + (width / 2f)))
                {
                    return false;
                }

                float top = layout.Pillar(x, width, layout.FloorTop + 0.8f + lift);
                layout.Pyramid(x, top, baseCount, boxes);
                if (tnt)
                {
                    layout.Add(LevelPieceKinds.Tnt, x - (width / 2f) - 1.1f, layout.FloorTop + 0.75f + 0.2f);
                    layout.Add(LevelPieceKinds.Platform, x - (width / 2f) - 1.1f, layout.FloorTop + 0.1f, 1.6f, 0.2f);
                }

                return true;
            }

            case Kind.Shelf:
            {
                float width = (boxes * Layout.BoxSize) + 0.4f;
                if (!layout.TryTake(x - (width / 2f), x + (width / 2f)))
                {
                    return false;
                }

                float top = layout.Ledge(x, width, layout.FloorTop + 3.5f + lift);
                float left = x - ((boxes - 1) * Layout.BoxSize / 2f);
                for (int i = 0; i < boxes; i++)
                {
                    layout.Add(LevelPieceKinds.Box, left + (i * Layout.BoxSize), top + (Layout.BoxSize / 2f));
                }

                if (tnt)
                {
                    layout.Add(LevelPieceKinds.Tnt, left + (boxes * Layout.BoxSize) - (Layout.BoxSize / 2f), top + Layout.BoxSize + (Layout.BoxSize / 2f));
                }

                return true;
            }

            case Kind.Bridge:
            {
                float span = Math.Max(3.2f, (boxes * Layout.BoxSize) + 0.6f);
                float pillarWidth = 0.8f;
                float half = (span / 2f) + pillarWidth - 0.2f;
                if (!layout.TryTake(x - half, x + half))
                {
                    return false;
                }

                float pillarTop = layout.FloorTop + 1.5f + lift;
                float offset = (span / 2f) + (pillarWidth / 2f) - 0.4f;
                layout.Pillar(x - offset, pillarWidth, pillarTop);
                float top = layout.Pillar(x + offset, pillarWidth, pillarTop);
                layout.Add(LevelPieceKinds.Log, x, top + 0.3f, span + 0.4f, 0.6f);
                float left = x - ((boxes - 1) * Layout.BoxSize / 2f);
                for (int i = 0; i < boxes; i++)
                {
                    layout.Add(LevelPieceKinds.Box, left + (i * Layout.BoxSize), top + 0.6f + (Layout.BoxSize / 2f));
                }

                return true;
            }

            default:
            {
                float width = (Math.Min(boxes, 3) * Layout.BoxSize) + 0.6f;
                float swing = 1.5f + r.Next(0, 3);
                if (!layout.TryTake(x - (width / 2f) - swing, x + (width / 2f) + swing))
                {
                    return false;
                }

                float y = Layout.Snap(layout.FloorTop + 4f + lift);
                var carried = new List<LevelPiece>();
                int columns = Math.Min(boxes, 3);
                float left = -((columns - 1) * Layout.BoxSize / 2f);
                for (int i = 0; i < boxes; i++)
                {
                    carried.Add(new LevelPiece
                    {
                        Kind = LevelPieceKinds.Box,
                        X = left + ((i % columns) * Layout.BoxSize),
                        Y = 0.3f + (Layout.BoxSize / 2f) + ((i / columns) * Layout.BoxSize),
                    });
                }

                layout.Pieces.Add(new LevelPiece
                {
                    Kind = LevelPieceKinds.MoverSides, X = x, Y = y, W = width, H = 0.6f,
                    MoveSpeed = 1.5f + r.Next(0, 3), Right = Layout.Snap(x + swing), Left = Layout.Snap(-(x - swing)), Pieces = carried,
                });
                return true;
            }
        }
    }

    /// <summary>
    /// The pillar under a row of crates: a little narrower than the row, so a crate pushed off its end
    /// falls to the floor rather than resting on the pillar.
    /// </summary>
    private static float RowPillar(Layout layout, float x, int crates, float foot) =>
        layout.Pillar(x, (crates * Layout.BoxSize) - 0.6f, foot);

    private static void Crates(Layout layout, float x, float supportTop, int count)
    {
        float left = x - ((count - 1) * Layout.BoxSize / 2f);
        for (int i = 0; i < count; i++)
        {
            layout.Add(LevelPieceKinds.Box, Layout.Snap(left + (i * Layout.BoxSize)), supportTop + (Layout.BoxSize / 2f));
        }
    }

    private static bool Row(Layout layout, float x, int crates, float foot, bool tnt)
    {
        float half = crates * Layout.BoxSize / 2f;
        if (!layout.TryTake(x - half, x + half))
        {
            return false;
        }

        float top = RowPillar(layout, x, crates, foot);
        Crates(layout, x, top, crates);
        if (tnt)
        {
            layout.Add(LevelPieceKinds.Tnt, x, top + (Layout.BoxSize * 1.5f));
        }

        return true;
    }

    private static bool Block(Layout layout, float x, int rows, float foot)
    {
        if (!layout.TryTake(x - Layout.BoxSize, x + Layout.BoxSize))
        {
            return false;
        }

        float top = RowPillar(layout, x, 2, foot);
        for (int row = 0; row < rows; row++)
        {
            Crates(layout, x, top + (row * Layout.BoxSize), 2);
        }

        return true;
    }

    /// <summary>Columns of one, two (and three) crates side by side, rising toward <paramref name="rising"/>.</summary>
    private static bool Staircase(Layout layout, float x, int steps, float foot, int rising)
    {
        float half = steps * Layout.BoxSize / 2f;
        if (!layout.TryTake(x - half, x + half))
        {
            return false;
        }

        float top = RowPillar(layout, x, steps, foot);
        float first = x - (rising * (steps - 1) * Layout.BoxSize / 2f);
        for (int step = 0; step < steps; step++)
        {
            layout.Column(Layout.Snap(first + (rising * step * Layout.BoxSize)), top, step + 1);
        }

        return true;
    }

    /// <summary>
    /// A column whose every crate steps out beyond the one below toward <paramref name="lean"/>, as far as it
    /// stands: the crates above any crate keep their centre of mass well inside it, and the pillar sits under
    /// the whole column's.
    /// </summary>
    private static bool Overhang(Layout layout, float x, int crates, float foot, int lean)
    {
        float step = crates switch { 2 => 0.5f, 3 => 0.4f, _ => 0.3f };
        float reach = ((crates - 1) * step / 2f) + (Layout.BoxSize / 2f);
        if (!layout.TryTake(x - reach, x + reach))
        {
            return false;
        }

        float top = layout.Pillar(x, 1.2f, foot);
        float bottom = x - (lean * (crates - 1) * step / 2f);
        for (int i = 0; i < crates; i++)
        {
            layout.Add(LevelPieceKinds.Box, Layout.Snap(bottom + (lean * i * step)), top + (Layout.BoxSize / 2f) + (i * Layout.BoxSize));
        }

        return true;
    }

    /// <summary>Two crate columns under a log lintel, one or two crates on the lintel as its roof.</summary>
    private static bool Fort(Layout layout, float x, int boxes, float foot)
    {
        int roof = boxes >= 6 || boxes == 4 ? 2 : 1;
        int high = Math.Clamp((boxes - roof) / 2, 1, 2);
        if (!layout.TryTake(x - 1.65f, x + 1.65f))
        {
            return false;
        }

        float top = layout.Pillar(x, 3f, foot);
        float wallTop = layout.Column(x - 0.9f, top, high);
        layout.Column(x + 0.9f, top, high);
        layout.Add(LevelPieceKinds.Log, x, wallTop + 0.3f, 3.3f, 0.6f);
        Crates(layout, x, wallTop + 0.6f, roof);
        return true;
    }

    /// <summary>Crates behind a wall higher than they stand, on the catapult's side: only a lob reaches them.</summary>
    private static bool Walled(Layout layout, float x, int crates, float foot, int away)
    {
        float wallX = x - (away * ((crates * Layout.BoxSize / 2f) + 1.8f));
        if (!layout.TryTake(MathF.Min(x, wallX) - (crates * Layout.BoxSize / 2f) - 0.3f, MathF.Max(x, wallX) + (crates * Layout.BoxSize / 2f) + 0.3f))
        {
            return false;
        }

        float top = crates == 3 ? layout.Pillar(x, 0.9f, foot) : RowPillar(layout, x, crates, foot);
        float cratesTop = crates == 3 ? layout.Column(x, top, 3) : top + Layout.BoxSize;
        if (crates < 3)
        {
            Crates(layout, x, top, crates);
        }

        layout.Pillar(Layout.Snap(wallX), 0.6f, cratesTop + 0.8f);
        return true;
    }

    /// <summary>Two TNT crates stacked at the catapult's end of a pillar, crates behind them: a drive sets them off.</summary>
    private static bool TntWall(Layout layout, float x, int crates, float foot, int away)
    {
        float half = (crates + 1) * Layout.BoxSize / 2f;
        if (!layout.TryTake(x - half, x + half))
        {
            return false;
        }

        float top = RowPillar(layout, x, crates + 1, foot);
        float tntX = Layout.Snap(x - (away * crates * Layout.BoxSize / 2f));
        layout.Add(LevelPieceKinds.Tnt, tntX, top + (Layout.BoxSize / 2f));
        layout.Add(LevelPieceKinds.Tnt, tntX, top + (Layout.BoxSize * 1.5f));
        Crates(layout, Layout.Snap(x + (away * Layout.BoxSize / 2f)), top, crates);
        return true;
    }

    /// <summary>Crates on a stand sloping down away from the catapult, where a knock slides them off.</summary>
    private static bool Slope(Layout layout, float x, int crates, float top, int away)
    {
        const float Angle = 10f;
        float width = (crates * Layout.BoxSize) + 0.8f;
        if (!layout.TryTake(x - (width / 2f), x + (width / 2f)))
        {
            return false;
        }

        float rotation = -away * Angle;
        float radians = rotation * MathF.PI / 180f;
        var along = new System.Numerics.Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new System.Numerics.Vector2(-along.Y, along.X);
        var centre = new System.Numerics.Vector2(x, Layout.Snap(top - 0.3f));
        layout.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Platform, X = centre.X, Y = centre.Y, W = width, H = 0.6f, Rotation = rotation });
        for (int i = 0; i < crates; i++)
        {
            var at = centre + (along * ((i - ((crates - 1) / 2f)) * Layout.BoxSize)) + (up * (0.3f + (Layout.BoxSize / 2f)));
            layout.Pieces.Add(new LevelPiece { Kind = LevelPieceKinds.Box, X = Layout.Snap(at.X), Y = Layout.Snap(at.Y), Rotation = rotation });
        }

        return true;
    }

    /// <summary>A high column on a narrow pillar close before a lower row, which it brings down as it falls.</summary>
    private static bool Chain(Layout layout, float x, int boxes, float foot, int away)
    {
        int high = Math.Min(boxes - 1, 3);
        int low = Math.Clamp(boxes - high, 1, 2);
        float lowX = Layout.Snap(x + (away * ((low * Layout.BoxSize / 2f) + 0.4f)));
        float highX = Layout.Snap(x - (away * (Layout.BoxSize / 2f + 0.4f)));
        if (!layout.TryTake(MathF.Min(lowX, highX) - (low * Layout.BoxSize / 2f) - 0.2f, MathF.Max(lowX, highX) + (low * Layout.BoxSize / 2f) + 0.2f))
        {
            return false;
        }

        float lowTop = RowPillar(layout, lowX, low, foot);
        Crates(layout, lowX, lowTop, low);
        float highTop = layout.Pillar(highX, 0.6f, lowTop + 2f);
        layout.Column(highX, highTop, high);
        return true;
    }
}
