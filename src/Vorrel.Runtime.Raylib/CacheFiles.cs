using System.Buffers.Binary;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Pictures the window prepared once (rasterised sprites, font atlases), kept in the cache folder under a key
/// that describes everything they were made from, so a later run reads them instead of making them again.
/// A file is used only when its key matches byte for byte and its payload has the length and checksum it
/// was written with; anything else (damaged, cut short, from another version) is ignored and made again.
/// Without a folder, or when the folder cannot be written, nothing is kept and the game only starts slower.
/// </summary>
internal sealed class CacheFiles(string? folder)
{
    private const uint Magic = 0x31435256; // "VRC1"
    private const int HeaderSize = 4 + 4 + 4 + 8;

    /// <summary>
    /// Font sizes follow the window's size, so a player who tries many sizes keeps adding files: past this the
    /// oldest go first.
    /// </summary>
    private const long MostBytes = 256L * 1024 * 1024;

    /// <summary>The payload stored under <paramref name="key"/>, or null when there is none that can be trusted.</summary>
    public ReadOnlyMemory<byte>? Read(string kind, ReadOnlySpan<byte> key)
    {
        if (folder is null)
        {
            return null;
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(PathOf(kind, key));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (file.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic)
        {
            return null;
        }

        int keyLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        int payloadLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        ulong checksum = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(12));
        if (keyLength != key.Length || payloadLength < 0 || (long)HeaderSize + keyLength + payloadLength != file.Length
            || !file.AsSpan(HeaderSize, keyLength).SequenceEqual(key))
        {
            return null;
        }

        var payload = file.AsMemory(HeaderSize + keyLength);
        return ContentHash.Of(payload.Span) == checksum ? payload : null;
    }

    /// <summary>Keeps <paramref name="payload"/> under <paramref name="key"/>; a file is replaced whole, never half written.</summary>
    public void Write(string kind, ReadOnlySpan<byte> key, ReadOnlySpan<byte> payload)
    {
        if (folder is null)
        {
            return;
        }

        var header = new byte[HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), key.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), payload.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(12), ContentHash.Of(payload));
        string path = PathOf(kind, key);
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(key);
                stream.Write(payload);
            }

            File.Move(temporary, path, overwrite: true);
            KeepUnderLimit(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Deletes the oldest files (never <paramref name="newest"/>) while the folder holds more than <see cref="MostBytes"/>.</summary>
    private void KeepUnderLimit(string newest)
    {
        var files = new DirectoryInfo(folder!).GetFiles("*.bin");
        long total = 0;
        foreach (var file in files)
        {
            total += file.Length;
        }

        Array.Sort(files, (a, b) => a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc));
        for (int i = 0; i < files.Length && total > MostBytes; i++)
        {
            if (files[i].FullName != Path.GetFullPath(newest))
            {
                TryDelete(files[i].FullName);
                total -= files[i].Length;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing was kept; the next run makes the picture again.
        }
    }

    private string PathOf(string kind, ReadOnlySpan<byte> key) => Path.Join(folder, $"{kind}-{ContentHash.Of(key):x16}.bin");
}
