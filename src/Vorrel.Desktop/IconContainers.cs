using System.Buffers.Binary;
using System.Text;

namespace Vorrel.Desktop;

/// <summary>
/// Packs PNG pictures of the icon into Windows' .ico and macOS's .icns files, both of which take PNG entries
/// as they are.
/// </summary>
internal static class IconContainers
{
    /// <summary>The .icns entry type of each size macOS looks for.</summary>
    private static readonly Dictionary<int, string> IcnsTypes = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public static IReadOnlyCollection<int> IcoSizes { get; } = [16, 24, 32, 48, 64, 128, 256];

    public static IReadOnlyCollection<int> IcnsSizes => IcnsTypes.Keys;

    /// <summary>An .ico file: a directory of little-endian entries, then the pictures.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int header = 6;
        const int entry = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        int offset = header + (entry * images.Count);
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(images), size, "An .ico picture is 1 to 256 pixels wide.");
            }

            byte side = (byte)(size == 256 ? 0 : size);
            writer.Write(side);
            writer.Write(side);
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }

        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An .icns file: big-endian, a typed block per picture after the file's own header.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int block = 8;
        var file = new byte[block + images.Sum(image => block + image.Png.Length)];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        int at = block;
        foreach (var (size, png) in images)
        {
            if (!IcnsTypes.TryGetValue(size, out var type))
            {
                throw new ArgumentOutOfRangeException(nameof(images), size, $"An .icns picture is one of {string.Join(", ", IcnsSizes)} pixels wide.");
            }

            Encoding.ASCII.GetBytes(type, file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), block + png.Length);
            png.CopyTo(file, at + block);
            at += block + png.Length;
        }

        return file;
    }
}
