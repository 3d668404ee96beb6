using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>
/// Pieces being laid out for one level: the view and floor of its camera size, the strips of floor
/// already taken, and helpers that put static supports and boxes exactly where they rest.
/// </summary>
public sealed class Layout(int cameraSize, Random random)
{
    public const float BoxSize = 1.5f;

    private readonly List<(float From, float To)> taken = [];

    public Random Random { get; } = random;

    public List<LevelPiece> Pieces { get; } = [];

    public float FloorTop { get; } = cameraSize switch { 13 => -4.23f, 14 => -4.99f, 15 => -5.79f, _ => -6.55f };

    public float HalfWidth { get; } = cameraSize * 16f / 9f;

    public float Top { get; } = cameraSize;

    /// <summary>A layout holding <paramref name="design"/>'s pieces, with the floor under the catapult and under each piece taken.</summary>
    public static Layout Around(LevelDesign design, Random random)
    {
        var layout = new Layout(design.CameraSize, random);
        layout.taken.Add((design.X - 2.5f, design.X + 2.5f));
        foreach (var piece in design.Pieces)
        {
            layout.Pieces.Add(piece);
            if (piece.Kind is not (LevelPieceKinds.Destroyer or LevelPieceKinds.Rest or LevelPieceKinds.Hidden))
            {
                float half = (piece.W ?? BoxSize) / 2f;
                layout.taken.Add((piece.X - half, piece.X + half));
            }
        }

        return layout;
    }

    public static float Snap(float value) => MathF.Round(value * 100f) / 100f;

    /// <summary>Claims the floor strip [from, to] when it is free and inside the view, keeping a walkway to its neighbours.</summary>
    public bool TryTake(float from, float to) => TryClaim(from, to, 1.2f);

    /// <summary>Claims [from, to] right beside what is laid out (no gap kept), when it overlaps nothing.</summary>
    public bool TryTakeBeside(float from, float to) => TryClaim(from, to, 0f);

    /// <summary>The floor strips claimed so far, in the order they were claimed.</summary>
    public IReadOnlyList<(float From, float To)> Taken => taken;

    private bool TryClaim(float from, float to, float gap)
    {
        if (from < -HalfWidth + 0.8f || to > HalfWidth - 0.8f)
        {
            return false;
        }

        foreach (var (a, b) in taken)
        {
            if (from < b + gap && to > a - gap)
            {
                return false;
            }
        }

        taken.Add((from, to));
        return true;
    }

    public void Add(string kind, float x, float y, float? w = null, float? h = null) =>
        Pieces.Add(new LevelPiece { Kind = kind, X = x, Y = y, W = w, H = h });

    /// <summary>A static block from the floor up to <paramref name="top"/>; answers its top.</summary>
    public float Pillar(float x, float width, float top, string kind = LevelPieceKinds.Platform)
    {
        top = Snap(top);
        float height = Snap(top - FloorTop);
        Add(kind, x, (top + FloorTop) / 2f, width, height);
        return top;
    }

    /// <summary>A thin static ledge in the air whose top is <paramref name="top"/>.</summary>
    public float Ledge(float x, float width, float top, string kind = LevelPieceKinds.Platform)
    {
        top = Snap(top);
        Add(kind, x, top - 0.3f, width, 0.6f);
        return top;
    }

    /// <summary>A column of <paramref name="count"/> boxes on a support top; the top one may be TNT.</summary>
    public float Column(float x, float supportTop, int count, bool tntOnTop = false)
    {
        for (int i = 0; i < count; i++)
        {
            Add(LevelPieceKinds.Box, x, supportTop + (BoxSize / 2f) + (i * BoxSize));
        }

        float top = supportTop + (count * BoxSize);
        if (tntOnTop)
        {
            Add(LevelPieceKinds.Tnt, x, top + (BoxSize / 2f));
            top += BoxSize;
        }

        return top;
    }

    /// <summary>A pyramid with <paramref name="baseCount"/> boxes at the bottom, centred on x; answers the boxes used.</summary>
    public int Pyramid(float x, float supportTop, int baseCount, int limit)
    {
        int used = 0;
        for (int row = 0; row < baseCount && used < limit; row++)
        {
            int inRow = baseCount - row;
            float left = x - ((inRow - 1) * BoxSize / 2f);
            for (int i = 0; i < inRow && used < limit; i++, used++)
            {
                Add(LevelPieceKinds.Box, left + (i * BoxSize), supportTop + (BoxSize / 2f) + (row * BoxSize));
            }
        }

        return used;
    }
}
