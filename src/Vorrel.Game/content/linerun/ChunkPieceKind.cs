namespace Vorrel.Game.Content.LineRun;

/// <summary>What a chunk piece is; the file names them in camel case ("extraCoins").</summary>
public enum ChunkPieceKind
{
    /// <summary>A crate: stand on it (it bursts under the ball), jump over it, or be pushed back by it.</summary>
    Box,

    /// <summary>Spikes on the ground or on a box: touching them kills.</summary>
    Spike,

    /// <summary>A spinning saw in the air: touching it kills.</summary>
    Saw,

    /// <summary>Throws the ball up at 30 units a second, in the air too.</summary>
    Spring,

    /// <summary>Flies left faster than the scenery; touching it kills.</summary>
    Rocket,

    Coin,

    /// <summary>Fifty coins at once.</summary>
    ExtraCoins,

    /// <summary>Doubles the score for a few seconds; half of them show.</summary>
    Multiplier,
}
