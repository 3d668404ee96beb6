namespace Vorrel.Game.Levels;

/// <summary>
/// Replaces a file so that a crash or power loss leaves either the old or the new content: the bytes go
/// to a temporary file in the same folder, reach the disk, the temporary file then takes the name, and the
/// folder's new entry reaches the disk too.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }

            throw;
        }
    }
}
