/*
 * Decodes a PNG in one pass over its chunks: Read takes the size and format from IHDR, gathers the
 * IDAT data, inflates it and hands the rows to Unfilter, which rebuilds the pixel bytes. Tests
 * then compare Rgb directly or count its colours. Files in another format still yield their header
 * values, but with an empty Rgb.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorrel.Desktop.Tests;

/// <summary>A minimal reader of 8-bit RGB PNG files, enough to look at a screenshot's pixels.</summary>
internal sealed record PngFile(int Width, int Height, byte ColourType, byte BitDepth, byte[] Rgb)
{
    private const int BytesPerPixel = 3;

    public static PngFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG signature");
        int width = 0, height = 0;
        byte depth = 0, colourType = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at < bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                colourType = data[9];
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // in file order before inflating.
                compressed.Write(data);
            }

            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte CRC, which is
            // skipped; hence 12 more than the data length.
            at += 12 + length;
        }

        // Colour type 2 is RGB without alpha. An RGBA file (type 6) returns here, so its
        // DistinctColours is 0.
        if (depth != 8 || colourType != 2)
        {
            return new PngFile(width, height, colourType, depth, []);
        }

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngFile(width, height, colourType, depth, Unfilter(raw.ToArray(), width, height));
    }

    public int DistinctColours()
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < Rgb.Length; i += BytesPerPixel)
        {
            colours.Add((Rgb[i] << 16) | (Rgb[i + 1] << 8) | Rgb[i + 2]);
        }

        return colours.Count;
    }

    /// <summary>
    /// Each raw row is one filter byte followed by the stride. Rows must be rebuilt top to bottom
    /// and left to right, because a filter adds to neighbours that are already decoded.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        int stride = width * BytesPerPixel;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // Here a is the same channel one pixel to the left, b the one above and c the one
                // above left; outside the picture they count as 0.
                int a = x >= BytesPerPixel ? pixels[(y * stride) + x - BytesPerPixel] : 0;
                int b = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                int c = x >= BytesPerPixel && y > 0 ? pixels[((y - 1) * stride) + x - BytesPerPixel] : 0;
                int value = raw[(y * (stride + 1)) + 1 + x];
                // The cast keeps the low 8 bits, as PNG filters work modulo 256: 250 + 10 is
                // stored as 4.
                pixels[(y * stride) + x] = (byte)(filter switch
                {
                    1 => value + a,
                    2 => value + b,
                    3 => value + ((a + b) / 2),
                    4 => value + Paeth(a, b, c),
                    _ => value,
                });
            }
        }

        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the tests settles ties, a before b before c. For a = 10, b = 20, c = 15, p
        // is 15 and the distances are 5, 5 and 0, so c is chosen.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
