/*
 * Turns one level into JSON text and back. Load parses the file strictly into the properties, and
 * callers may then change them freely, since nothing here checks them. Save writes the row by hand
 * and leaves each piece to PieceJson, which PiecesText also uses, so comparing layouts and saving
 * them follow the same rounding and omissions.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vorrel.Game.Levels;

namespace Vorrel.LevelLab;

/// <summary>A level file: the catalogue row and the pieces, read from and written to the game's source folder.</summary>
public sealed class LevelDesign
{
    /// <summary>
    /// Web defaults match the camelCase names Save writes. An unknown name throws a JsonException,
    /// so a name added to the writer needs a matching property here or on LevelPiece.
    /// </summary>
    private static readonly JsonSerializerOptions ReadOptions = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public int LevelNumber { get; set; }
    public int CameraSize { get; set; }
    public int Balls { get; set; }
    public int Boxs { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public int OneStart { get; set; }
    public int TwoStar { get; set; }
    public int ThreeStar { get; set; }
    public bool HideBorder { get; set; }
    public List<LevelPiece> Pieces { get; set; } = [];

    /// <summary>
    /// Pads the number to three digits: 7 gives level007.json, while 1234 keeps its four.
    /// </summary>
    public static string PathOf(string levelsFolder, int number) =>
        Path.Join(levelsFolder, "level" + number.ToString("000", CultureInfo.InvariantCulture) + ".json");

    public static LevelDesign Load(string levelsFolder, int number)
    {
        var path = PathOf(levelsFolder, number);
        // Deserialize returns null only when the file's JSON is the literal null; a missing file
        // or malformed JSON throws its own exception.
        return JsonSerializer.Deserialize<LevelDesign>(File.ReadAllText(path), ReadOptions)
               ?? throw new InvalidDataException(path + " holds no level.");
    }

    /// <summary>Counts the boxes to bring down: every box, carried ones too, never TNT.</summary>
    public static int CountBoxes(IEnumerable<LevelPiece> pieces) =>
        pieces.Sum(p => (p.Kind == LevelPieceKinds.Box ? 1 : 0) + CountBoxes(p.Pieces));

    /// <summary>The pieces as the file writes them: equal for layouts that play the same.</summary>
    public string PiecesText => string.Join('\n', Pieces.Select(PieceJson));

    /// <summary>
    /// Replaces the file named by LevelNumber. Boxs is written as it stands, not recounted from
    /// Pieces.
    /// </summary>
    public void Save(string levelsFolder)
    {
        var f = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append(f, $"  \"levelNumber\": {LevelNumber},\n  \"cameraSize\": {CameraSize},\n  \"balls\": {Balls},\n  \"boxs\": {Boxs},\n");
        text.Append(f, $"  \"x\": {Num(X)},\n  \"y\": {Num(Y)},\n");
        text.Append(f, $"  \"oneStart\": {OneStart},\n  \"twoStar\": {TwoStar},\n  \"threeStar\": {ThreeStar},\n");
        text.Append(f, $"  \"hideBorder\": {(HideBorder ? "true" : "false")},\n  \"pieces\": [\n");
        for (int i = 0; i < Pieces.Count; i++)
        {
            text.Append("    ").Append(PieceJson(Pieces[i])).Append(i < Pieces.Count - 1 ? ",\n" : "\n");
        }

        text.Append("  ]\n}\n");
        File.WriteAllText(PathOf(levelsFolder, LevelNumber), text.ToString());
    }

    /// <summary>
    /// Names come in a fixed order and unset values are left out, so equal pieces give equal text.
    /// Carried pieces recurse onto the same line.
    /// </summary>
    private static string PieceJson(LevelPiece p)
    {
        var parts = new List<string> { $"\"kind\": \"{p.Kind}\"", $"\"x\": {Num(p.X)}", $"\"y\": {Num(p.Y)}" };
        void Add(string name, float? value)
        {
            if (value is { } v)
            {
                parts.Add($"\"{name}\": {Num(v)}");
            }
        }

        Add("w", p.W);
        Add("h", p.H);
        // No turn is written as no entry, like a null.
        Add("rotation", p.Rotation == 0 ? null : p.Rotation);
        Add("moveSpeed", p.MoveSpeed);
        Add("right", p.Right);
        Add("left", p.Left);
        Add("up", p.Up);
        Add("down", p.Down);
        if (p.MoveRight is { } moveRight)
        {
            parts.Add($"\"moveRight\": {(moveRight ? "true" : "false")}");
        }

        Add("rotationSpeed", p.RotationSpeed);
        Add("speed", p.Speed);
        if (p.Tag is not null)
        {
            parts.Add($"\"tag\": \"{p.Tag}\"");
        }

        if (p.Pieces.Count > 0)
        {
            parts.Add("\"pieces\": [" + string.Join(", ", p.Pieces.Select(PieceJson)) + "]");
        }

        return "{" + string.Join(", ", parts) + "}";
    }

    /// <summary>
    /// Keeps three decimals at most and a point in any culture: -4.2346 becomes -4.235 and 2 stays
    /// 2. Smaller differences vanish from both the file and PiecesText.
    /// </summary>
    private static string Num(float value) => MathF.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
