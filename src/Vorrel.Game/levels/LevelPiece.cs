namespace Vorrel.Game.Levels;

/// <summary>
/// One piece of a level's layout as its level file describes it: a kind, a centre and a size in world
/// units, and the values that kind reads. Unset values take the kind's defaults.
/// </summary>
public sealed record LevelPiece
{
    public required string Kind { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Width; null takes the kind's own.</summary>
    public float? W { get; init; }

    /// <summary>Height; null takes the kind's own.</summary>
    public float? H { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Overrides the kind's own tag.</summary>
    public string? Tag { get; init; }

    public float? MoveSpeed { get; init; }

    public float? Right { get; init; }

    public float? Left { get; init; }

    public float? Up { get; init; }

    public float? Down { get; init; }

    public bool? MoveRight { get; init; }

    public float? RotationSpeed { get; init; }

    public float? Speed { get; init; }

    /// <summary>Pieces a mover carries, placed relative to the mover's centre.</summary>
    public IReadOnlyList<LevelPiece> Pieces { get; init => field = value ?? []; } = [];
}
