/*
 * Picks the folder for shared pictures from three sources in order, the first usable one winning.
 * It only works out a path; DesktopShareSheet creates the folder when it saves.
 */
namespace Vorrel.Platform.Sharing;

/// <summary>The user's pictures folder by the XDG user-dirs rules: the variable, then user-dirs.dirs, then ~/Pictures.</summary>
public static class PicturesFolder
{
    public static string Resolve(Func<string, string?> environment)
    {
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fromVariable = environment("XDG_PICTURES_DIR");
        // A relative path counts as unset, so the search goes on to the file.
        if (IsUsable(fromVariable))
        {
            return fromVariable!;
        }

        var config = environment("XDG_CONFIG_HOME");
        var configHome = IsUsable(config) ? config! : Path.Join(home, ".config");
        var fromFile = ReadUserDirs(Path.Join(configHome, "user-dirs.dirs"), home);
        return fromFile ?? Path.Join(home, "Pictures");
    }

    private static string? ReadUserDirs(string file, string home)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        foreach (var line in File.ReadLines(file))
        {
            const string prefix = "XDG_PICTURES_DIR=";
            var trimmed = line.Trim();
            if (!trimmed.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            // With home "/home/a", the line XDG_PICTURES_DIR="$HOME/Art" gives "/home/a/Art".
            var value = trimmed[prefix.Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
            // Trailing separators are dropped on both sides, so "/home/a/" equals "/home/a".
            bool isHome = Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home);
            // The first matching line decides, even when its value is refused; null then makes
            // Resolve use "Pictures" under the home folder.
            return IsUsable(value) && !isHome ? value : null;
        }

        return null;
    }

    // The rules accept absolute paths only; "$HOME/" (the home folder itself) means the folder is switched off.
    private static bool IsUsable(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);
}
