namespace Vorrel.LevelLab;

/// <summary>Facts about the catalogue the lab must keep.</summary>
public static class Catalogue
{
    public const int LevelCount = 252;

    /// <summary>Rows whose design columns are fixed; only their pieces may change.</summary>
    public static readonly int[] TellingRows = [1, 2, 44, 60, 61, 75, 174, 175, 181, 202, 251, 252];

    /// <summary>Levels laid out by hand; the generator leaves them alone.</summary>
    public static readonly int[] HandMade = [1, 2, 44];

    public static string Difficulty(int level) => level <= 60 ? "easy" : level <= 174 ? "medium" : "hard";
}
