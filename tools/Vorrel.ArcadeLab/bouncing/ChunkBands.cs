namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>The catalogue's bands as the spawner reads them, each with the style its chunks are laid out in.</summary>
internal static class ChunkBands
{
    /// <summary>Chunks in the catalogue: the hardest band (62 on) holds four.</summary>
    public const int Count = 66;

    public static string NameOf(int index) => index switch
    {
        < 5 => "opening",
        < 20 => "easy",
        < 39 => "middle",
        < 48 => "moving",
        < 54 => "vanishing",
        < 62 => "shrinking-enemies",
        _ => "hardest",
    };
}
