using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// The sprites the last start's first frame drew, laid out on atlas pages with their mipmaps before this start's
/// first frame: a worker reads their cached pictures while the window opens (the longest wait of a start), so that
/// frame only sends the pages to the GPU. The cache folder lists them by key after each first frame; a listed
/// picture serves only a sprite with the same key, and one the cache no longer holds is left out, so what is drawn
/// never depends on the list.
/// </summary>
internal sealed class StartupPictures
{
    private const string Kind = "startup";

    /// <summary>Raise it whenever the list's layout changes.</summary>
    private static readonly byte[] ListKey = "first frame sprites, version 1"u8.ToArray();

    private readonly Dictionary<string, AtlasSlot> slots;
    private readonly byte[]? list;

    private StartupPictures(TextureAtlas atlas, Dictionary<string, AtlasSlot> slots, byte[]? list)
    {
        Atlas = atlas;
        this.slots = slots;
        this.list = list;
    }

    /// <summary>The pages holding the listed pictures, not yet uploaded; the sprite cache goes on filling them.</summary>
    public TextureAtlas Atlas { get; }

    /// <summary>Reads the list and the pictures on it, places them and makes the pages' mipmaps; needs no window.</summary>
    public static StartupPictures Read(CacheFiles files)
    {
        var atlas = new TextureAtlas();
        var slots = new Dictionary<string, AtlasSlot>(StringComparer.Ordinal);
        byte[]? list = files.Read(Kind, ListKey)?.ToArray();
        var rest = list.AsSpan();
        while (Next(ref rest, out int width, out int height, out var key))
        {
            if (SpritePictures.Cached(files, key, width, height) is { } pixels)
            {
                slots.TryAdd(Name(key), atlas.Place(width, height, MemoryMarshal.Cast<byte, uint>(pixels.Span)));
            }
        }

        atlas.BuildMipmaps();
        return new StartupPictures(atlas, slots, list);
    }

    /// <summary>Where the picture of the sprite with <paramref name="key"/> was placed, if it was listed.</summary>
    public bool TryGet(byte[] key, out AtlasSlot slot) => slots.TryGetValue(Name(key), out slot);

    /// <summary>Lists the sprites this start's first frame drew (key, width, height) for the next start, unless the list is unchanged.</summary>
    public void Remember(CacheFiles files, List<(byte[] Key, int Width, int Height)> drawn)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var (key, width, height) in drawn)
        {
            writer.Write(width);
            writer.Write(height);
            writer.Write(key.Length);
            writer.Write(key);
        }

        writer.Flush();
        if (list is null || !bytes.GetBuffer().AsSpan(0, (int)bytes.Length).SequenceEqual(list))
        {
            files.Write(Kind, ListKey, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        }
    }

    /// <summary>Takes one entry off the front of a list; false at its end or where it stops making sense.</summary>
    private static bool Next(ref Span<byte> rest, out int width, out int height, out byte[] key)
    {
        (width, height, key) = (0, 0, []);
        if (rest.Length < 3 * sizeof(int))
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32LittleEndian(rest);
        height = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(rest[8..]);
        if (width <= 0 || height <= 0 || length <= 0 || length > rest.Length - (3 * sizeof(int)))
        {
            return false;
        }

        key = rest.Slice(3 * sizeof(int), length).ToArray();
        rest = rest[((3 * sizeof(int)) + length)..];
        return true;
    }

    private static string Name(byte[] key) => Convert.ToBase64String(key);
}
