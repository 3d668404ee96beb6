using System.CommandLine;

namespace Vorrel.Desktop.Cli;

/// <summary>Adds the settings flags and the tool subcommands to the root command.</summary>
internal static class CommandLineSetup
{
    public static void AddTo(RootCommand root)
    {
        foreach (var option in SettingsOptions.Create())
        {
            root.Options.Add(option);
        }

        root.Subcommands.Add(LevelsCommand.Create());
        root.Subcommands.Add(PrefsCommand.Create());
        root.Subcommands.Add(IconCommand.Create());
    }
}
