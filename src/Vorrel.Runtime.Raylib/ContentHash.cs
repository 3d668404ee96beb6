using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// A fast 64-bit hash of bytes, stable across runs and machines: names cache files after their key and
/// checks that a cache file's pixels are the ones written. Not for anything an attacker chooses.
/// </summary>
internal static class ContentHash
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;

    // Hashes megabytes on the first frame: compiled optimised at once rather than started unoptimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong Of(ReadOnlySpan<byte> data)
    {
        ulong hash = Prime2 ^ (ulong)data.Length;
        int i = 0;
        for (; i + 8 <= data.Length; i += 8)
        {
            hash = Mix(hash, BinaryPrimitives.ReadUInt64LittleEndian(data[i..]));
        }

        ulong tail = 0;
        for (int shift = 0; i < data.Length; i++, shift += 8)
        {
            tail |= (ulong)data[i] << shift;
        }

        hash = Mix(hash, tail);
        hash ^= hash >> 33;
        hash *= Prime2;
        return hash ^ (hash >> 29);
    }

    private static ulong Mix(ulong hash, ulong lane) => BitOperations.RotateLeft(hash ^ (lane * Prime1), 31) * Prime2;
}
