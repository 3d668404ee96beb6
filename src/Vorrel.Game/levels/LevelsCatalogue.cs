using System.Globalization;
using System.Text.Json;
using Vorrel.Game.State;

namespace Vorrel.Game.Levels;

/// <summary>
/// The built-in catalogue: the design row of every level, read from the level files embedded in the
/// game, with the progress of a fresh install (only the first level of each difficulty playable).
/// </summary>
public static class LevelsCatalogue
{
    public const int LevelCount = 252;

    // The level files are built into the game, so each is parsed once per process (twice at most, when a read-ahead
    // and the load that wants it meet: both read the same).
    private static readonly LevelPiece[]?[] Pieces = new LevelPiece[LevelCount + 1][];
    private static List<Level>? rows;

    /// <summary>A fresh copy of every level's row, for the caller to change.</summary>
    public static List<Level> Load() => Level.CopyAll(rows ??= LoadRows());

    /// <summary>The layout of level <paramref name="number"/>: the pieces its level file lists.</summary>
    public static IReadOnlyList<LevelPiece> LoadPieces(int number) =>
        number is >= 1 and <= LevelCount ? Pieces[number] ??= ParsePieces(number) : ParsePieces(number);

    /// <summary>
    /// Reads level <paramref name="number"/>'s pieces on a worker thread, so that the first level screen of a
    /// process finds them read and the JSON reader ready: its first use in a process costs 4–5 ms. A bad file is
    /// left for the load that needs it to report.
    /// </summary>
    public static void ReadAhead(int number) => Task.Run(() =>
    {
        try
        {
            LoadPieces(number);
        }
        catch (Exception error) when (error is InvalidOperationException or JsonException)
        {
        }
    });

    private static List<Level> LoadRows()
    {
        var levels = new List<Level>();
        for (var number = 1; number <= LevelCount; number++)
        {
            levels.Add(LoadLevel(number));
        }

        return levels;
    }

    private static LevelPiece[] ParsePieces(int number)
    {
        using var document = OpenLevelFile(number, out var name);
        if (!document.RootElement.TryGetProperty("pieces", out var pieces))
        {
            throw new InvalidOperationException("The level file " + name + " has no pieces.");
        }

        try
        {
            return LevelPieceReader.ReadAll(pieces);
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException("The level file " + name + " has a bad piece: " + e.Message, e);
        }
    }

    private static JsonDocument OpenLevelFile(int number, out string name)
    {
        name = "levels/level" + number.ToString("000", CultureInfo.InvariantCulture) + ".json";
        using var stream = typeof(LevelsCatalogue).Assembly.GetManifestResourceStream(name)
                           ?? throw new InvalidOperationException("The game is missing its level file " + name + ".");
        var document = JsonDocument.Parse(stream);
        if (document.RootElement.GetProperty("levelNumber").GetInt32() != number)
        {
            document.Dispose();
            throw new InvalidOperationException("The level file " + name + " describes another level.");
        }

        return document;
    }

    private static Level LoadLevel(int number)
    {
        using var document = OpenLevelFile(number, out _);
        var row = document.RootElement;

        var enabled = number is 1 or 61 or 175
            ? GameConstants.LEVEL_BUTTON_ENABLED_YES
            : GameConstants.LEVEL_BUTTON_ENABLED_NO;
        return new Level(number, 0, GameConstants.LEVEL_COMPLETED_NO, enabled,
            row.GetProperty("cameraSize").GetInt32(),
            row.GetProperty("balls").GetInt32(),
            row.GetProperty("boxs").GetInt32(),
            row.GetProperty("x").GetSingle(),
            row.GetProperty("y").GetSingle(),
            0,
            row.GetProperty("oneStart").GetInt32(),
            row.GetProperty("twoStar").GetInt32(),
            row.GetProperty("threeStar").GetInt32(),
            row.GetProperty("hideBorder").GetBoolean(),
            0);
    }
}
