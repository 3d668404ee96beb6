using System.Runtime.CompilerServices;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// A texture's mipmap chain, laid out as the GPU takes it: level 0, then each level half the size (never less
/// than one pixel) down to 1×1, every texel the average of the 2×2 texels under it.
/// </summary>
internal static class Mipmaps
{
    private const uint EvenChannels = 0x00FF00FF;

    /// <summary>How many RGBA texels the whole chain of a width × height texture holds.</summary>
    public static int ChainLength(int width, int height)
    {
        int levels = Levels(width, height);
        int length = 0;
        for (int level = 0, w = width, h = height; level < levels; level++)
        {
            length += w * h;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }

        return length;
    }

    /// <summary>Fills every level after the first from level 0 at the start of <paramref name="chain"/>; returns how many levels there are.</summary>
    public static int Build(uint[] chain, int width, int height)
    {
        int levels = Levels(width, height);
        int at = 0;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            int next = at + (w * h);
            int nextWidth = Math.Max(1, w / 2);
            int nextHeight = Math.Max(1, h / 2);
            Halve(chain.AsSpan(at, w * h), w, h, chain.AsSpan(next, nextWidth * nextHeight), nextWidth, nextHeight);
            (at, w, h) = (next, nextWidth, nextHeight);
        }

        return levels;
    }

    private static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    // Millions of texels on the first frame: compiled optimised at once rather than started unoptimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> target, int targetWidth, int targetHeight)
    {
        for (int y = 0; y < targetHeight; y++)
        {
            var top = source.Slice(Math.Min(2 * y, height - 1) * width, width);
            var bottom = source.Slice(Math.Min((2 * y) + 1, height - 1) * width, width);
            var row = target.Slice(y * targetWidth, targetWidth);
            for (int x = 0; x < targetWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1);
                int right = Math.Min((2 * x) + 1, width - 1);
                row[x] = Average(top[left], top[right], bottom[left], bottom[right]);
            }
        }
    }

    /// <summary>The rounded average of four RGBA texels, two channels at a time in 16-bit lanes.</summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        uint even = (a & EvenChannels) + (b & EvenChannels) + (c & EvenChannels) + (d & EvenChannels) + 0x00020002;
        uint odd = ((a >> 8) & EvenChannels) + ((b >> 8) & EvenChannels) + ((c >> 8) & EvenChannels) + ((d >> 8) & EvenChannels) + 0x00020002;
        return ((even >> 2) & EvenChannels) | (((odd >> 2) & EvenChannels) << 8);
    }
}
