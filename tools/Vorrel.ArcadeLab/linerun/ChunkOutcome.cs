namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// How one play of a chunk went. <see cref="FailedAt"/> is the first frame of a death or of the ball
/// falling behind its mark, or -1; <see cref="Grounded"/> lists, frame by frame, where a tap would jump.
/// </summary>
public sealed record ChunkOutcome(int FailedAt, string? Failure, float EndX, bool EndGrounded, bool[] Grounded)
{
    public bool Passed => FailedAt < 0;

    /// <summary>How far the play got: a pass beats every failure, a later failure an earlier one.</summary>
    public int Progress => Passed ? int.MaxValue : FailedAt;
}
