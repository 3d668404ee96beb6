using System.Diagnostics;
using System.Globalization;

namespace Vorrel.Runtime.Raylib;

/// <summary>The system's font catalogue, asked through its command-line tools (fc-match, fc-list, fc-query).</summary>
internal static class Fontconfig
{
    /// <summary>The output of <paramref name="tool"/> with <paramref name="arguments"/>, or null when it failed or is not installed.</summary>
    public static string? Run(string tool, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            _ = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// The font files that hold a glyph for <paramref name="codepoint"/>, those closest to DejaVu Sans Book
    /// (fontconfig's own order of preference) first, so a script DejaVu Sans has is drawn in its regular face.
    /// </summary>
    public static IEnumerable<string> FilesCovering(int codepoint, IReadOnlyList<string> preference)
    {
        string? listed = Run("fc-list", "-f", "%{file}\n", ":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture));
        if (listed is null)
        {
            return [];
        }

        var covering = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal);
        var rest = covering.Except(preference, StringComparer.Ordinal).Order(StringComparer.Ordinal);
        return preference.Where(covering.Contains).Concat(rest).ToArray();
    }

    /// <summary>Every font file, best match for DejaVu Sans Book first.</summary>
    public static string[] PreferenceOrder() =>
        Run("fc-match", "-s", "-f", "%{file}\n", "DejaVu Sans:style=Book")?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Distinct(StringComparer.Ordinal).ToArray() ?? [];

    /// <summary>
    /// The characters the first face of <paramref name="file"/> holds, from fontconfig's ranges ("20-7e a0 …");
    /// empty when it cannot say.
    /// </summary>
    public static CodepointRanges Charset(string file)
    {
        string? query = Run("fc-query", "-f", "%{charset}\n", file);
        return CodepointRanges.Parse(query?.Split('\n')[0] ?? "");
    }
}
