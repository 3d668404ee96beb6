using System.CommandLine;
using Microsoft.Data.Sqlite;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Preferences;

namespace Vorrel.Desktop.Cli;

/// <summary><c>prefs show</c> prints every stored preference with its type and value, without changing the store.</summary>
internal static class PrefsCommand
{
    public static Command Create()
    {
        var show = new Command("show", "Print every stored preference key with its type and value.");
        show.SetAction(result => CliRun.WithFolders(result, Show));
        return new Command("prefs", "Inspect the preference store (prefs.db in the data folder).") { show };
    }

    private static int Show(DataFolders folders, TextWriter output, TextWriter error)
    {
        var path = Path.Join(folders.Data, PreferenceStoreOpener.FileName);
        if (!File.Exists(path))
        {
            output.WriteLine($"No preferences are stored yet ({path} does not exist).");
            return 0;
        }

        try
        {
            var entries = PreferenceStoreOpener.Inspect(folders.Data);
            var width = entries.Count == 0 ? 3 : entries.Max(e => e.Key.Length);
            output.WriteLine($"{"key".PadRight(width)}  type    value");
            foreach (var (key, value) in entries)
            {
                output.WriteLine($"{key.PadRight(width)}  {value.Type.ToString().ToLowerInvariant(),-6}  {value}");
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
