/*
 * Hands the text to an external program, chosen anew on each call from the environment variables
 * and the folders on PATH. TrySetText gets a start description from Choose, launches it and feeds
 * the text through the pipe. Its false result lets a caller such as DesktopShareSheet put the text
 * elsewhere.
 */
using System.Diagnostics;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Sharing;

/// <summary>
/// The desktop clipboard through wl-copy (Wayland) or xclip (X11) when one is installed. The text goes in
/// on standard input, never on a command line.
/// </summary>
public sealed class CommandClipboard(Func<string, string?> environment) : IClipboard
{
    public bool TrySetText(string text)
    {
        var command = Choose();
        if (command is null)
        {
            return false;
        }

        try
        {
            using var process = Process.Start(command);
            if (process is null)
            {
                return false;
            }

            process.StandardInput.Write(text);
            // Closing the pipe marks the end of the input; the program reads until then.
            process.StandardInput.Close();
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or IOException)
        {
            // Win32Exception means the program could not be started, IOException that the pipe
            // broke while writing.
            return false;
        }
    }

    private ProcessStartInfo? Choose()
    {
        // With both display variables set, wl-copy wins if installed; otherwise the choice falls
        // through to xclip.
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) && FindOnPath("wl-copy") is { } wlCopy)
        {
            return Start(wlCopy);
        }

        if (!string.IsNullOrEmpty(environment("DISPLAY")) && FindOnPath("xclip") is { } xclip)
        {
            var start = Start(xclip);
            // Without this option xclip fills the primary selection, which middle-click pastes,
            // not the clipboard.
            start.ArgumentList.Add("-selection");
            start.ArgumentList.Add("clipboard");
            return start;
        }

        return null;
    }

    private static ProcessStartInfo Start(string program) => new(program)
    {
        RedirectStandardInput = true,
        UseShellExecute = false,
    };

    private string? FindOnPath(string program)
    {
        foreach (var folder in (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Join(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
