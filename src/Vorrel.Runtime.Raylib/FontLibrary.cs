using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// DejaVu Sans (and the display face for titles, where one is installed) at the pixel sizes the window needs, loaded once per size so text is drawn at its native
/// size and stays crisp at any window scale. Every size shares a few atlas pages, so a screen of labels
/// in several sizes and weights draws without switching textures. Falls back to raylib's built-in font
/// with a notice. The sizes the last start loaded by the end of its first frame are read from the cache folder and
/// laid out with the font files, on a worker while the window opens.
/// </summary>
internal sealed unsafe class FontLibrary(CacheFiles files) : IDisposable
{
    private const int GlyphPadding = 4;
    private const string Kind = "font";
    private const string ListKind = "startup";

    /// <summary>Raise it whenever the atlas a size is loaded into changes, so atlases cached by an older game are made again.</summary>
    private const int AtlasVersion = 1;

    private static readonly int[] Codepoints = FontCodepoints.Build();

    /// <summary>Names the list of sizes a first frame loaded; raise its version whenever the list's layout changes.</summary>
    private static readonly byte[] ListKey = "first frame font sizes, version 1"u8.ToArray();

    private readonly Dictionary<int, PlacedFont> regular = [];
    private readonly Dictionary<int, PlacedFont> bold = [];
    private readonly Dictionary<int, PlacedFont> titles = [];
    private HashSet<int> wantedThisFrame = [];
    private HashSet<int> wantedLastFrame = [];

    /// <summary>Sizes laid out ahead on the pages, by <see cref="SizeKey"/>, until they are asked for.</summary>
    private readonly Dictionary<int, (LoadedAtlas Font, AtlasSlot Slot)> ready = [];
    private byte[]? listRead;
    private List<int>? loadedByFirstFrame = [];
    private TextureAtlas pages = new();
    private byte[]? regularFile;
    private byte[]? boldFile;
    private byte[]? displayFile;
    private ulong regularHash;
    private ulong boldHash;
    private ulong displayHash;
    private Task<bool>? reading;
    private bool batching;

    /// <summary>Identifies the regular and bold faces sprites' text is drawn in, for the keys of cached pictures.</summary>
    public ulong FacesStamp => regularHash ^ (boldHash * 31);

    /// <summary>System fonts for the characters DejaVu Sans is not loaded with.</summary>
    public FallbackFonts Fallback { get; } = new();

    /// <summary>
    /// Starts finding and reading the font files on a worker thread (asking fontconfig takes a while), so it
    /// can overlap the window opening; it touches no raylib state.
    /// </summary>
    public void BeginReading() => reading = Task.Run(ReadFiles);

    /// <summary>Waits for the files of <see cref="BeginReading"/> (reading them now if it was not called).</summary>
    public void Open(GameLog log)
    {
        bool found = reading?.GetAwaiter().GetResult() ?? ReadFiles();
        if (!found)
        {
            log.Debug("font: DejaVu Sans was not found (install fonts-dejavu-core); using raylib's built-in font.");
        }
    }

    private bool ReadFiles()
    {
        string? regularPath = FontFiles.Find(bold: false);
        string? boldPath = FontFiles.Find(bold: true) ?? regularPath;
        if (regularPath is null || boldPath is null)
        {
            return false;
        }

        regularFile = File.ReadAllBytes(regularPath);
        boldFile = File.ReadAllBytes(boldPath);
        displayFile = FontFiles.FindDisplay() is { } displayPath ? File.ReadAllBytes(displayPath) : null;
        regularHash = ContentHash.Of(regularFile);
        boldHash = ContentHash.Of(boldFile);
        displayHash = displayFile is null ? 0 : ContentHash.Of(displayFile);
        LayOutListedSizes();
        return true;
    }

    private static int SizeKey(int pixelSize, bool title, bool isBold) => (pixelSize * 4) + (title ? 2 : isBold ? 1 : 0);

    /// <summary>The font file for a face and its content hash; the file is null where the face is not installed.</summary>
    private (byte[]? File, ulong Hash) Face(bool title, bool isBold) =>
        title ? (displayFile, displayHash) : isBold ? (boldFile, boldHash) : (regularFile, regularHash);

    /// <summary>Places the sizes the last start's first frame loaded, read from the cache folder, and makes the pages' mipmaps.</summary>
    private void LayOutListedSizes()
    {
        listRead = files.Read(ListKind, ListKey)?.ToArray();
        var keys = MemoryMarshal.Cast<byte, int>(listRead.AsSpan());
        foreach (int key in keys)
        {
            int size = key / 4;
            bool title = key % 4 == 2;
            var (file, fileHash) = Face(title, isBold: key % 4 == 1);
            if (size <= 0 || key % 4 == 3 || file is null || ready.ContainsKey(key)
                || files.Read(Kind, AtlasKey(fileHash, size)) is not { } payload || FromCache(payload) is not { } font)
            {
                continue;
            }

            ready[key] = (font, pages.Place(font.Atlas.Width, font.Atlas.Height, font.Pixels));
        }

        pages.BuildMipmaps();
    }

    /// <summary>Lists the sizes this start loaded by the end of its first frame for the next start, unless the list is unchanged.</summary>
    private void RememberSizes(List<int> keys)
    {
        var bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(keys));
        if (listRead is null || !bytes.SequenceEqual(listRead))
        {
            files.Write(ListKind, ListKey, bytes);
        }
    }

    /// <summary>
    /// The font for text drawn <paramref name="pixelSize"/> window pixels high. An inexact request for a size
    /// not loaded yet gets the nearest loaded size (raylib scales it) unless the size was also wanted last
    /// frame: sizes that only pass by while a popup scales in are never loaded, sizes that stay are.
    /// </summary>
    public Font Get(int pixelSize, bool isBold, bool exact, bool display = false)
    {
        // Without a display face, titles are drawn in DejaVu Sans Bold.
        bool title = display && displayFile is not null;
        isBold |= display;
        var fonts = title ? titles : isBold ? bold : regular;
        if (fonts.TryGetValue(pixelSize, out var placed))
        {
            return Current(placed);
        }

        int key = SizeKey(pixelSize, title, isBold);
        wantedThisFrame.Add(key);
        if (!exact && !wantedLastFrame.Contains(key) && Nearest(fonts, pixelSize) is { } near)
        {
            return Current(near);
        }

        var (file, fileHash) = Face(title, isBold);
        placed = file is null ? new PlacedFont(GetFontDefault(), -1) : Load(key, file, fileHash, pixelSize);
        fonts[pixelSize] = placed;
        return Current(placed);
    }

    /// <summary>Until <see cref="EndBatch"/>, sizes loaded wait to be sent to the GPU together; measure with them, draw after.</summary>
    public void BeginBatch() => batching = true;

    /// <summary>Sends the sizes loaded since <see cref="BeginBatch"/> to the GPU.</summary>
    public void EndBatch()
    {
        batching = false;
        pages.Upload();
    }

    /// <summary>Once a frame: what was wanted this frame is what the next frame remembers.</summary>
    public void EndFrame()
    {
        if (loadedByFirstFrame is not null)
        {
            RememberSizes(loadedByFirstFrame);
            loadedByFirstFrame = null;
        }

        (wantedLastFrame, wantedThisFrame) = (wantedThisFrame, wantedLastFrame);
        wantedThisFrame.Clear();
    }

    /// <summary>Drops every loaded size, e.g. after the window's scale changed; they load again on use.</summary>
    public void Clear()
    {
        if (regularFile is not null)
        {
            Unload(regular);
            Unload(bold);
            Unload(titles);
            foreach (var (font, _) in ready.Values)
            {
                UnloadFontData(font.Glyphs, Codepoints.Length);
                MemFree(font.Recs);
            }

            ready.Clear();
            pages.Dispose();
            pages = new TextureAtlas();
        }

        regular.Clear();
        bold.Clear();
        titles.Clear();
        Fallback.Clear();
    }

    public void Dispose() => Clear();

    private static PlacedFont? Nearest(Dictionary<int, PlacedFont> fonts, int pixelSize)
    {
        PlacedFont? nearest = null;
        int distance = int.MaxValue;
        foreach (var (size, font) in fonts)
        {
            if (Math.Abs(size - pixelSize) < distance)
            {
                distance = Math.Abs(size - pixelSize);
                nearest = font;
            }
        }

        return nearest;
    }

    /// <summary>
    /// The face at <paramref name="size"/> on the shared pages: its atlas read from the cache folder when an
    /// earlier run made it from the same file, else rasterised glyph by glyph (the slow part) and kept there.
    /// </summary>
    private PlacedFont Load(int sizeKey, byte[] file, ulong fileHash, int size)
    {
        loadedByFirstFrame?.Add(sizeKey);
        if (!ready.Remove(sizeKey, out var laidOut))
        {
            var key = AtlasKey(fileHash, size);
            var cached = files.Read(Kind, key);
            var made = (cached is { } payload ? FromCache(payload) : null) ?? Rasterize(file, size, key);
            laidOut = (made, pages.Place(made.Atlas.Width, made.Atlas.Height, made.Pixels));
        }

        var (font, slot) = laidOut;
        if (!batching)
        {
            pages.Upload();
        }

        for (int i = 0; i < Codepoints.Length; i++)
        {
            font.Recs[i].X += slot.Source.X;
            font.Recs[i].Y += slot.Source.Y;
        }

        var loaded = new Font
        {
            BaseSize = size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Recs = font.Recs,
            Glyphs = font.Glyphs,
        };
        return new PlacedFont(loaded, slot.Page);
    }

    /// <summary>The font drawing from its page's texture as last uploaded (pages are uploaded again as sizes join them).</summary>
    private Font Current(PlacedFont placed)
    {
        var font = placed.Font;
        if (placed.Page >= 0)
        {
            font.Texture = pages.Texture(placed.Page);
        }

        return font;
    }

    private LoadedAtlas Rasterize(byte[] file, int size, byte[] key)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, FontType.Default);
        }

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
        ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<uint>(atlas.Data, atlas.Width * atlas.Height).ToArray();
        UnloadImage(atlas);
        files.Write(Kind, key, AtlasPayload(glyphs, recs, atlas.Width, atlas.Height, pixels));
        return new LoadedAtlas(glyphs, recs, (atlas.Width, atlas.Height), pixels);
    }

    /// <summary>Glyph metrics, their places on the atlas and its pixels, as <see cref="FromCache"/> reads them.</summary>
    private static byte[] AtlasPayload(GlyphInfo* glyphs, Rectangle* recs, int width, int height, uint[] pixels)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(width);
        writer.Write(height);
        for (int i = 0; i < Codepoints.Length; i++)
        {
            writer.Write(glyphs[i].Value);
            writer.Write(glyphs[i].OffsetX);
            writer.Write(glyphs[i].OffsetY);
            writer.Write(glyphs[i].AdvanceX);
            writer.Write(recs[i].X);
            writer.Write(recs[i].Y);
            writer.Write(recs[i].Width);
            writer.Write(recs[i].Height);
        }

        writer.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        writer.Flush();
        return bytes.ToArray();
    }

    /// <summary>
    /// The atlas of <see cref="AtlasPayload"/>, in memory raylib frees as its own; null when the payload does not
    /// fit the characters loaded. Glyphs keep no pictures of their own: drawing needs only the atlas.
    /// </summary>
    private static LoadedAtlas? FromCache(ReadOnlyMemory<byte> payload)
    {
        const int GlyphBytes = 8 * sizeof(int);
        int pixelsAt = 8 + (Codepoints.Length * GlyphBytes);
        if (payload.Length < pixelsAt)
        {
            return null;
        }

        int width = BitConverter.ToInt32(payload.Span);
        int height = BitConverter.ToInt32(payload.Span[4..]);
        if (width <= 0 || height <= 0 || (long)width * height * sizeof(uint) != payload.Length - pixelsAt)
        {
            return null;
        }

        var glyphs = (GlyphInfo*)MemAlloc((uint)(Codepoints.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)MemAlloc((uint)(Codepoints.Length * sizeof(Rectangle)));
        var glyphData = payload[8..pixelsAt].Span;
        for (int i = 0; i < Codepoints.Length; i++)
        {
            var values = MemoryMarshal.Cast<byte, int>(glyphData.Slice(i * GlyphBytes, GlyphBytes));
            glyphs[i] = new GlyphInfo { Value = values[0], OffsetX = values[1], OffsetY = values[2], AdvanceX = values[3] };
            var place = MemoryMarshal.Cast<int, float>(values[4..]);
            recs[i] = new Rectangle(place[0], place[1], place[2], place[3]);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(payload.Span[pixelsAt..]).ToArray();
        return new LoadedAtlas(glyphs, recs, (width, height), pixels);
    }

    private static byte[] AtlasKey(ulong fileHash, int size)
    {
        var key = new byte[(5 * sizeof(int)) + sizeof(ulong) + (Codepoints.Length * sizeof(int))];
        var ints = MemoryMarshal.Cast<byte, int>(key.AsSpan(0, 5 * sizeof(int)));
        (ints[0], ints[1], ints[2], ints[3], ints[4]) = (AtlasVersion, size, GlyphPadding, (int)FontType.Default, Codepoints.Length);
        BitConverter.TryWriteBytes(key.AsSpan(5 * sizeof(int)), fileHash);
        MemoryMarshal.AsBytes(Codepoints.AsSpan()).CopyTo(key.AsSpan((5 * sizeof(int)) + sizeof(ulong)));
        return key;
    }

    private static void Unload(Dictionary<int, PlacedFont> fonts)
    {
        foreach (var (font, _) in fonts.Values)
        {
            UnloadFontData(font.Glyphs, font.GlyphCount);
            MemFree(font.Recs);
        }
    }
}
