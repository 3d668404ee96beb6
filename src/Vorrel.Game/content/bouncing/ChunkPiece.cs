using System.Text.Json.Serialization;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>One piece of a Bouncing Ball chunk file: a stand, a springy stand or an enemy, maybe moving.</summary>
public sealed record ChunkPiece
{
    [JsonRequired]
    public string Kind { get; init; } = "";

    public float X { get; init; }

    public float Y { get; init; }

    public float? W { get; init; }

    public float? H { get; init; }

    /// <summary>The stand vanishes 0.5 s after its first bounce.</summary>
    public bool Vanish { get; init; }

    /// <summary>The stand shrinks after its first bounce until it is gone.</summary>
    public bool Shrink { get; init; }

    /// <summary>The stand always shows its coin (otherwise two in three do).</summary>
    public bool Coin { get; init; }

    /// <summary>Sideways speed in units per second; 0 stands still.</summary>
    public float Move { get; init; }

    /// <summary>A mover turns back right of x = <see cref="Right"/> and left of x = −<see cref="Left"/>.</summary>
    public float Left { get; init; } = 3f;

    public float Right { get; init; } = 3f;

    /// <summary>A mover starts towards the left.</summary>
    public bool StartLeft { get; init; }
}
