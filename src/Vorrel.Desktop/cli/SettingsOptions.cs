using System.CommandLine;
using Vorrel.Platform.Configuration;

namespace Vorrel.Desktop.Cli;

/// <summary>The command-line flags of every setting; each can also come from its <c>VORREL_*</c> variable.</summary>
internal static class SettingsOptions
{
    public const string OfflineFlag = "--offline";
    public const string OfflineVariable = "VORREL_OFFLINE";

    /// <summary>One option per setting plus <c>--offline</c>, recursive so that subcommands accept them too.</summary>
    public static IEnumerable<Option> Create()
    {
        foreach (var definition in SettingDefinitions.All)
        {
            yield return new Option<string>(definition.Flag)
            {
                Description = $"{definition.Description} [env: {definition.EnvironmentVariable}]",
                HelpName = definition.IsAddress ? "url" : "value",
                Recursive = true,
            };
        }

        yield return new Option<bool>(OfflineFlag)
        {
            Description = $"Make every network check fail, as without a network. [env: {OfflineVariable}=1]",
            Recursive = true,
        };
    }

    /// <summary>The settings of this run; <paramref name="errors"/> names every refused value.</summary>
    public static Settings Read(ParseResult result, Func<string, string?> environment, out List<string> errors)
    {
        var settings = SettingDefinitions.Resolve(d => result.GetValue<string>(d.Flag), environment, out errors);
        var offlineVariable = environment(OfflineVariable);
        var offline = result.GetValue<bool>(OfflineFlag) || offlineVariable is "1" or "true" or "yes";
        return settings with { Offline = offline };
    }

    public static DataFolders Folders(Settings settings, Func<string, string?> environment) =>
        DataFolders.Resolve(settings.DataDir.Length > 0 ? settings.DataDir : null, environment);
}
