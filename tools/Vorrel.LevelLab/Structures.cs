using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>The structures that hold a level's boxes, each laid out around a centre x and claiming its strip of floor.</summary>
public static class Structures
{
    public enum Kind
    {
        Tower,
        Pyramid,
        Shelf,
        Bridge,
        Carried,
        Dominoes,
    }

    /// <summary>Lays out one structure of <paramref name="boxes"/> boxes at <paramref name="x"/>; false when its strip is taken.</summary>
    public static bool TryBuild(Layout layout, Kind kind, float x, int boxes, float lift, bool tnt, float towerBase = 0.8f, bool narrow = false)
    {
        var r = layout.Random;
        switch (kind)
        {
            case Kind.Tower:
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
}
