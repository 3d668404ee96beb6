using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>How far one tap of a proof may move, the other taps kept, with the chunk still passed at every phase.</summary>
public static class ChunkSlack
{
    /// <summary>Frames looked at on either side of a tap: a fifth of a second.</summary>
    public const int Reach = 12;

    /// <summary>The frames tap <paramref name="i"/> may come earlier and later, each at most <see cref="Reach"/>.</summary>
    public static (int Early, int Late) Window(ObjectTemplate chunk, IReadOnlyList<int> taps, int i) =>
        (Stretch(chunk, taps, i, -1), Stretch(chunk, taps, i, 1));

    /// <summary>The taps with each one moved, in turn, to the middle of its window, so that a proof is as forgiving as it can be.</summary>
    public static List<int> Centred(ObjectTemplate chunk, IReadOnlyList<int> taps)
    {
        var centred = new List<int>(taps);
        for (int i = 0; i < centred.Count; i++)
        {
            var (early, late) = Window(chunk, centred, i);
            centred[i] += (late - early) / 2;
        }

        return centred;
    }

    private static int Stretch(ObjectTemplate chunk, IReadOnlyList<int> taps, int i, int direction)
    {
        for (int step = 1; step <= Reach; step++)
        {
            var moved = new List<int>(taps) { [i] = taps[i] + (direction * step) };
            bool ordered = moved[i] >= 1 && (i == 0 || moved[i] > moved[i - 1] + 1) && (i == moved.Count - 1 || moved[i] < moved[i + 1] - 1);
            if (!ordered || !ChunkPlay.PlayAllPhases(chunk, moved).Passed)
            {
                return step - 1;
            }
        }

        return Reach;
    }
}
