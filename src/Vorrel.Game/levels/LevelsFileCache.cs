namespace Vorrel.Game.Levels;

/// <summary>
/// The levels file's last content read or written, with its levels decoded: reading the same bytes again
/// hands out a copy instead of decoding the file anew, so the read-modify-write of a recorded result
/// allocates little. It is keyed by the bytes themselves, so a file anyone else changed is decoded again.
/// </summary>
internal static class LevelsFileCache
{
    private static readonly Lock Gate = new();
    private static readonly MemoryStream Encoded = new();
    private static byte[] readBuffer = new byte[64 * 1024];
    private static byte[] cachedBytes = [];
    private static int cachedLength = -1;
    private static List<Level> cachedLevels = [];

    public static List<Level> Read(string path)
    {
        lock (Gate)
        {
            int length;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            {
                length = checked((int)file.Length);
                if (readBuffer.Length < length)
                {
                    readBuffer = new byte[length];
                }

                length = file.ReadAtLeast(readBuffer.AsSpan(0, length), length, throwOnEndOfStream: false);
            }

            var bytes = readBuffer.AsSpan(0, length);
            if (cachedLength >= 0 && bytes.SequenceEqual(cachedBytes.AsSpan(0, cachedLength)))
            {
                return Level.CopyAll(cachedLevels);
            }

            var levels = LevelsFileReader.Read(new MemoryStream(readBuffer, 0, length, writable: false));
            Remember(bytes, levels);
            return levels;
        }
    }

    /// <summary>Replaces the file atomically with <paramref name="levels"/>; the bytes are encoded before the file is touched.</summary>
    public static void Write(string path, List<Level> levels)
    {
        lock (Gate)
        {
            Encoded.SetLength(0);
            LevelsFileWriter.Write(Encoded, levels);
            AtomicFile.Write(path, static stream => stream.Write(Encoded.GetBuffer(), 0, (int)Encoded.Length));
            Remember(Encoded.GetBuffer().AsSpan(0, (int)Encoded.Length), levels);
        }
    }

    private static void Remember(ReadOnlySpan<byte> bytes, List<Level> levels)
    {
        if (cachedBytes.Length < bytes.Length)
        {
            cachedBytes = new byte[bytes.Length];
        }

        bytes.CopyTo(cachedBytes);
        cachedLength = bytes.Length;
        cachedLevels = Level.CopyAll(levels);
    }
}
