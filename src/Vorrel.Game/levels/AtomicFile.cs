using Microsoft.Win32.SafeHandles;

namespace Vorrel.Game.Levels;

/// <summary>
/// Replaces a file so that a crash or power loss leaves either the old or the new content: the bytes go
/// to a temporary file in the same folder, reach the disk, the temporary file then takes the name, and the
/// folder's new entry reaches the disk too. The names derived from the path are kept for the next write
/// to the same file, so a write makes no garbage.
/// </summary>
internal static class AtomicFile
{
    private static Names names = new("", "", "");

    /// <summary>
    /// Called with the temporary file's path just before it takes the file's name: tests throw here to stand
    /// for a disk or file system failing in ways its interface does not promise.
    /// </summary>
    internal static Action<string>? Replacing { get; set; }

    /// <summary>Replaces <paramref name="path"/> with what <paramref name="write"/> writes to the handle of the new file.</summary>
    public static void Write(string path, Action<SafeFileHandle> write)
    {
        var (temporary, folder) = NamesFor(path);
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(file);
                RandomAccess.FlushToDisk(file);
            }

            Replacing?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
            FolderSync.Flush(folder);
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

    private static (string Temporary, string Folder) NamesFor(string path)
    {
        var known = names;
        if (known.Path != path)
        {
            known = new Names(path, path + ".tmp", Path.GetDirectoryName(Path.GetFullPath(path))!);
            names = known;
        }

        return (known.Temporary, known.Folder);
    }

    private sealed record Names(string Path, string Temporary, string Folder);
}
