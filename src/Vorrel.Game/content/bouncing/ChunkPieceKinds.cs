namespace Vorrel.Game.Content.Bouncing;

/// <summary>The kinds of piece a chunk file may hold.</summary>
public static class ChunkPieceKinds
{
    public const string Stand = "stand";
    public const string Spring = "spring";
    public const string Enemy = "enemy";

    public const float StandWidth = 2.4f;
    public const float StandHeight = 0.35f;
    public const float EnemySize = 0.8f;
}
