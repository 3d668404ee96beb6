namespace Vorrel.Game.Levels;

/// <summary>
/// The levels file's last content read or written, with its levels decoded: reading the same bytes again
/// hands out a copy instead of decoding the file anew, and a recorded result changes the decoded levels in
/// place and encodes them into a kept buffer, so the read-modify-write at a level's end makes no garbage.
/// It is keyed by the bytes themselves, so a file anyone else changed is decoded again.
/// </summary>
internal static class LevelsFileCache
{
    /// <summary>Held across a read-modify-write of <see cref="ReadForChange"/> and <see cref="Write"/>.</summary>
    public static readonly Lock Gate = new();

    private static readonly MemoryStream Encoded = new();
    private static readonly NrbfRecordWriter Encoder = new(Encoded);
    private static byte[] readBuffer = new byte[64 * 1024];
    private static byte[] cachedBytes = [];
    private static int cachedLength = -1;
    private static List<Level> cachedLevels = [];

    /// <summary>A copy of the file's levels, the caller's to change.</summary>
    public static List<Level> Read(string path)
    {
        lock (Gate)
        {
            return Level.CopyAll(Decoded(path));
        }
    }

    /// <summary>Decodes the file into the cache, so that the next read of the same bytes only compares them.</summary>
    public static void Load(string path)
    {
        lock (Gate)
        {
            Decoded(path);
        }
    }

    /// <summary>
    /// The decoded levels themselves, for a change that is written back at once: the caller holds
    /// <see cref="Gate"/> from this read until its <see cref="Write"/>.
    /// </summary>
    public static List<Level> ReadForChange(string path)
    {
        lock (Gate)
        {
            return Decoded(path);
        }
    }

    /// <summary>Replaces the file atomically with <paramref name="levels"/>; the bytes are encoded before the file is touched.</summary>
    public static void Write(string path, List<Level> levels)
    {
        lock (Gate)
        {
            Encoded.SetLength(0);
            LevelsFileWriter.Write(Encoder, levels);
            bool own = ReferenceEquals(levels, cachedLevels);
            try
            {
                AtomicFile.Write(path, static file => RandomAccess.Write(file, Encoded.GetBuffer().AsSpan(0, (int)Encoded.Length), 0));
            }
            catch when (own)
            {
                // The decoded levels were changed for a write that did not happen: they no longer match the file.
                Forget();
                throw;
            }

            Remember(Encoded.GetBuffer().AsSpan(0, (int)Encoded.Length), own ? levels : Level.CopyAll(levels));
        }
    }

    /// <summary>Drops the decoded levels, which a failed change may have left apart from the file.</summary>
    public static void Forget()
    {
        lock (Gate)
        {
            cachedLength = -1;
            cachedLevels = [];
        }
    }

    private static List<Level> Decoded(string path)
    {
        int length;
        using (var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            long size = RandomAccess.GetLength(file);
            if (size > Array.MaxLength)
            {
                throw new LevelsFileException($"The levels file is {size} bytes long, far more than any levels file.");
            }

            length = (int)size;
            if (readBuffer.Length < length)
            {
                readBuffer = new byte[length];
            }

            length = ReadAll(file, readBuffer.AsSpan(0, length));
        }

        var bytes = readBuffer.AsSpan(0, length);
        if (cachedLength >= 0 && bytes.SequenceEqual(cachedBytes.AsSpan(0, cachedLength)))
        {
            return cachedLevels;
        }

        var levels = LevelsFileReader.Read(new MemoryStream(readBuffer, 0, length, writable: false));
        Remember(bytes, levels);
        return levels;
    }

    // A file cut short while it is read gives fewer bytes, which then fail to decode.
    private static int ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into)
    {
        int total = 0;
        while (total < into.Length)
        {
            int read = RandomAccess.Read(file, into[total..], total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        return total;
    }

    private static void Remember(ReadOnlySpan<byte> bytes, List<Level> levels)
    {
        if (cachedBytes.Length < bytes.Length)
        {
            cachedBytes = new byte[bytes.Length];
        }

        bytes.CopyTo(cachedBytes);
        cachedLength = bytes.Length;
        cachedLevels = levels;
    }
}
