namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Finds DejaVu Sans (regular and bold): in the "fonts" folder beside the executable, where the Windows and macOS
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

    private static string? AskFontconfig(string pattern) => Fontconfig.Run("fc-match", "-f", "%{file}", pattern);
}
