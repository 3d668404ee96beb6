namespace Vorrel.Game.Content.LineRun;

/// <summary>One Line Run chunk as stored in its file: a name, and the pieces laid out along it.</summary>
public sealed record ChunkDesign(string Name, IReadOnlyList<ChunkPiece> Pieces);
