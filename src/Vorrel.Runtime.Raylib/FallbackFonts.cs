using System.Text;
using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Finds, through fontconfig, a system font for each character DejaVu Sans is not loaded with, so names in
/// any script a font on the system covers are drawn instead of as "?". Each character is looked up once;
/// a face found for one character is asked first for the next.
/// </summary>
internal sealed class FallbackFonts : IDisposable
{
    private readonly Dictionary<int, FallbackFace?> faceOf = [];
    private readonly Dictionary<string, FallbackFace> faces = new(StringComparer.Ordinal);
    private readonly List<FallbackFace> prepared = [];
    private string[]? preference;

    /// <summary>Rasterises the characters of <paramref name="text"/> not drawn yet at <paramref name="size"/>.</summary>
    public void Prepare(ReadOnlySpan<char> text, int size)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!FontCodepoints.Contains(rune.Value) && FaceFor(rune.Value) is { } face)
            {
                face.Want(size, rune.Value);
                if (!prepared.Contains(face))
                {
                    prepared.Add(face);
                }
            }
        }

        foreach (var face in prepared)
        {
            face.LoadWanted(size);
        }

        prepared.Clear();
    }

    /// <summary>The font that draws <paramref name="codepoint"/> as its only glyph, once <see cref="Prepare"/> loaded it.</summary>
    public bool TryGlyph(int codepoint, int size, out Font font)
    {
        if (faceOf.TryGetValue(codepoint, out var face) && face is not null)
        {
            return face.TryGlyph(size, codepoint, out font);
        }

        font = default;
        return false;
    }

    public void Clear()
    {
        foreach (var face in faces.Values)
        {
            face.Clear();
        }
    }

    public void Dispose() => Clear();

    private FallbackFace? FaceFor(int codepoint)
    {
        if (faceOf.TryGetValue(codepoint, out var known))
        {
            return known;
        }

        FallbackFace? found = null;
        foreach (var face in faces.Values)
        {
            if (face.Covers(codepoint))
            {
                found = face;
                break;
            }
        }

        if (found is null && !Rune.IsControl(new Rune(codepoint)))
        {
            found = Discover(codepoint);
        }

        faceOf[codepoint] = found;
        return found;
    }

    private FallbackFace? Discover(int codepoint)
    {
        preference ??= Fontconfig.PreferenceOrder();
        foreach (var file in Fontconfig.FilesCovering(codepoint, preference))
        {
            if (!IsOutlineFont(file) || faces.ContainsKey(file))
            {
                continue;
            }

            var face = new FallbackFace(file, Fontconfig.Charset(file));
            faces[file] = face;
            if (face.Covers(codepoint))
            {
                return face;
            }
        }

        return null;
    }

    // raylib reads TrueType and OpenType outlines (and the first face of a collection), not bitmap or Type 1 fonts.
    private static bool IsOutlineFont(string file) =>
        Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc";
}
