/*
 * Builds the prefs command with its show subcommand. CliRun.WithFolders hands Show the data
 * folders and two writers; Show reads the entries through PreferenceStoreOpener.Inspect and prints
 * a heading, an aligned row for each entry and a closing count. It returns 0 for a printed list or
 * a missing file, and 1 when the store cannot be read.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Database;
using Vorrel.Platform.Preferences;

namespace Vorrel.Desktop.Cli;

/// <summary>
/// <c>prefs show</c> prints every stored preference with its type and value, without changing the store; the
/// scoreboard credential is masked.
/// </summary>
internal static class PrefsCommand
{
    /// <summary>Stands in for the scoreboard credential, which is never shown.</summary>
    public const string Masked = "(secret, not shown)";

    public static Command Create()
    {
        var show = new Command("show", "Print every stored preference key with its type and value.");
        show.SetAction(result => CliRun.WithFolders(result, Show));
        return new Command("prefs", "Inspect the preference store (prefs.db in the data folder).") { show };
    }

    private static int Show(DataFolders folders, TextWriter output, TextWriter error)
    {
        var path = Path.Join(folders.Data, PreferenceStoreOpener.FileName);
        // Tested before Inspect, so a store that was never written counts as empty and not as a
        // read error.
        if (!File.Exists(path))
        {
            output.WriteLine($"No preferences are stored yet ({path} does not exist).");
            return 0;
        }

        try
        {
            var entries = PreferenceStoreOpener.Inspect(folders.Data);
            // Max throws on an empty sequence, so an empty store falls back to 3, the length of
            // the heading "key".
            var width = entries.Count == 0 ? 3 : entries.Max(e => e.Key.Length);
            output.WriteLine($"{"key".PadRight(width)}  type    value");
            foreach (var (key, value) in entries)
            {
                string shown = key == DatabaseCredential.PreferenceKey ? Masked : value.ToString();
                // The type is padded to 6 and followed by two spaces, which matches the 8 columns
                // from "type" to "value" in the heading.
                output.WriteLine($"{key.PadRight(width)}  {value.Type.ToString().ToLowerInvariant(),-6}  {shown}");
            }

            output.WriteLine($"{entries.Count} preferences in {path}.");
            return 0;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            error.WriteLine($"{path} cannot be read: {e.Message}");
            return 1;
        }
    }
}
