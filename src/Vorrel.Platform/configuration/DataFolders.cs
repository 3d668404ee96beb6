namespace Vorrel.Platform.Configuration;

/// <summary>Where the game keeps its files: the persistent data folder and the throw-away cache folder.</summary>
public sealed record DataFolders(string Data, string Cache)
{
    private const string AppFolder = "vorrel";

    /// <summary>
    /// The folders by the conventions of the OS (XDG on Linux), or <paramref name="dataDirOverride"/> with
    /// its "cache" subfolder when given.
    /// </summary>
    public static DataFolders Resolve(string? dataDirOverride, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            var data = Path.GetFullPath(dataDirOverride);
            return new(data, Path.Join(data, "cache"));
        }

        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return new(Path.Join(local, "Vorrel"), Path.Join(local, "Vorrel", "cache"));
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return new(Path.Join(home, "Library", "Application Support", "Vorrel"),
                Path.Join(home, "Library", "Caches", "Vorrel"));
        }

        return new(Path.Join(XdgBase(environment("XDG_DATA_HOME"), home, ".local", "share"), AppFolder),
            Path.Join(XdgBase(environment("XDG_CACHE_HOME"), home, ".cache"), AppFolder));
    }

    /// <summary>The levels file: the data folder followed by "/levels.lvl".</summary>
    public string LevelsFile => Path.Join(Data, "levels.lvl");

    public void Create()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Cache);
    }

    // The XDG rules ignore relative paths in these variables.
    private static string XdgBase(string? variable, string home, params string[] fallback) =>
        !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable) ? variable : Path.Join([home, .. fallback]);
}
