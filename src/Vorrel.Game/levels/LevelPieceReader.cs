/*
 * Turns the "pieces" element of a level file into LevelPiece records. ReadAll checks the array and
 * calls Read for each entry, and Read calls ReadAll again for the pieces a mover carries. Small
 * helpers convert the values and throw JsonException on a wrong type, which LevelsCatalogue
 * catches to add the file's name. No state is kept between calls.
 */
using System.Text.Json;

namespace Vorrel.Game.Levels;

/// <summary>
/// Reads a level file's pieces member by member: the serializer's first use, its metadata readied for every
/// property type, cost the first level screen of a process 15–30 ms. Unknown members are errors, so a typo in
/// a level file is caught rather than ignored.
/// </summary>
internal static class LevelPieceReader
{
    /// <summary>The pieces of a JSON array; a malformed piece throws <see cref="JsonException"/>.</summary>
    public static LevelPiece[] ReadAll(JsonElement array)
    {
        // An explicit null counts as no pieces, matching how LevelPiece.Pieces turns null into an
        // empty list.
        if (array.ValueKind == JsonValueKind.Null)
        {
            return [];
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException($"The pieces must be an array, not {array.ValueKind}.");
        }

        var pieces = new LevelPiece[array.GetArrayLength()];
        int i = 0;
        foreach (var element in array.EnumerateArray())
        {
            pieces[i++] = Read(element);
        }

        return pieces;
    }

    private static LevelPiece Read(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"A piece must be an object, not {element.ValueKind}.");
        }

        // These values stand for members the file omits: a null kind is rejected at the end, while
        // a null size or speed leaves the choice to the kind.
        string? kind = null;
        float x = 0f, y = 0f, rotation = 0f;
        float? w = null, h = null, moveSpeed = null, right = null, left = null, up = null, down = null, rotationSpeed = null, speed = null;
        bool? moveRight = null;
        string? tag = null;
        LevelPiece[] carried = [];
        // A repeated member overwrites the earlier one, so "x": 1 followed by "x": 2 gives 2.
        // Names match by exact case, so "X" is an unknown member.
        foreach (var member in element.EnumerateObject())
        {
            var value = member.Value;
            switch (member.Name)
            {
                case "kind": kind = Text(value, member.Name); break;
                case "x": x = Number(value, member.Name); break;
                case "y": y = Number(value, member.Name); break;
                case "w": w = OptionalNumber(value, member.Name); break;
                case "h": h = OptionalNumber(value, member.Name); break;
                case "rotation": rotation = Number(value, member.Name); break;
                // A null tag means no override, whereas a null kind fails in Text.
                case "tag": tag = value.ValueKind == JsonValueKind.Null ? null : Text(value, member.Name); break;
                case "moveSpeed": moveSpeed = OptionalNumber(value, member.Name); break;
                case "right": right = OptionalNumber(value, member.Name); break;
                case "left": left = OptionalNumber(value, member.Name); break;
                case "up": up = OptionalNumber(value, member.Name); break;
                case "down": down = OptionalNumber(value, member.Name); break;
                case "moveRight": moveRight = OptionalFlag(value, member.Name); break;
                case "rotationSpeed": rotationSpeed = OptionalNumber(value, member.Name); break;
                case "speed": speed = OptionalNumber(value, member.Name); break;
                // Carried pieces keep the coordinates written in the file, relative to the mover;
                // nothing is added to them here.
                case "pieces": carried = ReadAll(value); break;
                default: throw new JsonException($"A piece has an unknown member '{member.Name}'.");
            }
        }

        // The kind is checked only after the loop, so it may stand anywhere among the members.
        return new LevelPiece
        {
            Kind = kind ?? throw new JsonException("A piece has no kind."),
            X = x,
            Y = y,
            W = w,
            H = h,
            Rotation = rotation,
            Tag = tag,
            MoveSpeed = moveSpeed,
            Right = right,
            Left = left,
            Up = up,
            Down = down,
            MoveRight = moveRight,
            RotationSpeed = rotationSpeed,
            Speed = speed,
            Pieces = carried,
        };
    }

    private static string Text(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(name, "text", value);

    /// <summary>
    /// The kind test must come first, because TryGetSingle throws InvalidOperationException on a
    /// non-number instead of returning false, and that would bypass the JsonException handling in
    /// LevelsCatalogue.
    /// </summary>
    private static float Number(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) ? number : throw Wrong(name, "a number", value);

    /// <summary>
    /// Null and zero stay distinct: "w": null takes the kind's width, "w": 0 is a width of 0.
    /// </summary>
    private static float? OptionalNumber(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Null ? null : Number(value, name);

    private static bool? OptionalFlag(JsonElement value, string name) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => throw Wrong(name, "true or false", value),
    };

    /// <summary>
    /// Quotes the value as written in the file, so "x": "5" reports that 'x' must be a number, not
    /// "5", with the quotes showing the mistake.
    /// </summary>
    private static JsonException Wrong(string name, string expected, JsonElement value) =>
        new($"A piece's '{name}' must be {expected}, not {value.GetRawText()}.");
}
