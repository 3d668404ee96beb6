namespace Vorrel.LevelLab;

/// <summary>
/// A level's structure pattern: its structures' kinds and counts, and where each stands from the ball
/// (mirrored so that the nearest lies to the right). Two levels share a pattern when their structures
/// pair up, nearest with nearest, in kind and counts and within a few units of placement.
/// </summary>
public sealed class Pattern
{
    /// <summary>Placements closer than this, across and up, are the same to a player's eye.</summary>
    public const float AcrossTolerance = 3f;

    public const float UpTolerance = 2f;

    private readonly List<(Structure Structure, float Across, float Up)> placed;

    public Pattern(LevelDesign design)
    {
        Structures = StructureClassifier.Classify(design);
        float side = Structures.Count > 0 && Structures[0].X < design.X ? -1f : 1f;
        placed = [.. Structures.Select(s => (s, side * (s.X - design.X), s.Base - design.Y))];
    }

    /// <summary>The structures, nearest the catapult first.</summary>
    public List<Structure> Structures { get; }

    public bool SameAs(Pattern other)
    {
        if (placed.Count != other.placed.Count)
        {
            return false;
        }

        for (int i = 0; i < placed.Count; i++)
        {
            var (a, across, up) = placed[i];
            var (b, otherAcross, otherUp) = other.placed[i];
            if (a.Kind != b.Kind || a.Boxes != b.Boxes || a.Tnt != b.Tnt || a.Logs != b.Logs
                || MathF.Abs(across - otherAcross) > AcrossTolerance || MathF.Abs(up - otherUp) > UpTolerance)
            {
                return false;
            }
        }

        return true;
    }
}
