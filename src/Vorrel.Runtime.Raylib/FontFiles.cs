namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Finds DejaVu Sans (regular and bold) and the display face: in the "fonts" folder beside the executable, where the Windows and macOS
/// packages carry it, else through fontconfig, or at the path Debian installs it to.
/// </summary>
internal static class FontFiles
{
    private const string KnownFolder = "/usr/share/fonts/truetype/dejavu/";

    public static string? Find(bool bold)
    {
        string pattern = bold ? "DejaVu Sans:style=Bold" : "DejaVu Sans:style=Book";
        string expected = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        string bundled = Path.Join(AppContext.BaseDirectory, "fonts", expected);
        if (File.Exists(bundled))
        {
            return bundled;
        }

        string? matched = AskFontconfig(pattern);
        if (matched is not null && Path.GetFileName(matched) == expected && File.Exists(matched))
        {
            return matched;
        }

        string known = KnownFolder + expected;
        return File.Exists(known) ? known : null;
    }

    /// <summary>
    /// The display face for titles, Dosis ExtraBold (SIL Open Font License; Debian's fonts-dosis): beside the
    /// executable, at Debian's path, else through fontconfig. Null when none is installed.
    /// </summary>
    public static string? FindDisplay()
    {
        const string file = "Dosis-ExtraBold.otf";
        string bundled = Path.Join(AppContext.BaseDirectory, "fonts", file);
        if (File.Exists(bundled))
        {
            return bundled;
        }

        string known = "/usr/share/fonts/opentype/dosis/" + file;
        if (File.Exists(known))
        {
            return known;
        }

        string? matched = AskFontconfig("Dosis:style=ExtraBold");
        return matched is not null && Path.GetFileName(matched) == file && File.Exists(matched) ? matched : null;
    }

    private static string? AskFontconfig(string pattern) => Fontconfig.Run("fc-match", "-f", "%{file}", pattern);
}
