namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>
/// Which part of the chunk catalogue the next chunk is drawn from: the catalogue is ordered in bands
/// (openings, easy, middle, three special bands at fixed chunk numbers, hardest), read by the task level
/// and by how many chunks were built.
/// </summary>
public static class MoveUpChallengeBands
{
    /// <summary>The half-open index range [From, To) for chunk number <paramref name="h"/> at task level <paramref name="level"/>.</summary>
    public static (int From, int To) Range(int h, int level, int count, bool restarting)
    {
        if (h == 1 || restarting)
        {
            return (0, 5);
        }

        if (level <= 24)
        {
            return h <= 6 ? (0, 20)
                : h % 7 == 0 ? (48, 54)
                : h % 12 == 0 ? (39, 48)
                : h % 16 == 0 ? (54, 62)
                : h % 22 == 0 ? (62, count)
                : (8, count);
        }

        return h % 7 == 0 ? (48, 54)
            : h % 8 == 0 ? (39, 48)
            : h <= 9 ? (8, 39)
            : h % 13 == 0 ? (54, 62)
            : h % 16 == 0 ? (62, count)
            : level >= 50 && (h % 20 == 0 || h % 17 == 0 || h % 11 == 0) ? (54, count)
            : (20, count);
    }
}
