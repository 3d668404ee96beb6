using System.CommandLine;
using Vorrel.Platform.Configuration;

namespace Vorrel.Desktop.Cli;

/// <summary>Runs a tool subcommand with the settings of the command line, turning refused settings into a clear error.</summary>
internal static class CliRun
{
    public static int WithFolders(ParseResult result, Func<DataFolders, TextWriter, TextWriter, int> run)
    {
        var output = result.InvocationConfiguration.Output;
        var error = result.InvocationConfiguration.Error;
        var settings = SettingsOptions.Read(result, Environment.GetEnvironmentVariable, out var errors);
        if (errors.Count > 0)
        {
            errors.ForEach(error.WriteLine);
            return 2;
        }

        return run(SettingsOptions.Folders(settings, Environment.GetEnvironmentVariable), output, error);
    }
}
