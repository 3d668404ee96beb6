namespace Vorrel.Game.Content.LineRun;

/// <summary>
/// One piece of a chunk. X is along the chunk from its origin, Y above the ground's top; boxes and
/// springs stand on Y, everything else is centred on it. Width and height only size boxes.
/// </summary>
public sealed record ChunkPiece(ChunkPieceKind Kind, float X, float Y = 0f, float Width = 1f, float Height = 1f);
