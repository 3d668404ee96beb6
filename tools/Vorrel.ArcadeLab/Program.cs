/*
 * Builds a subcommand from each entry of LabCommands.All, then parses the arguments and returns
 * the invoked command's result as the exit code.
 */
using System.CommandLine;

namespace Vorrel.ArcadeLab;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Vorrel arcade lab: play the arcade games headless with autopilots, and prove their layouts fair.");
        foreach (var command in LabCommands.All)
        {
            root.Subcommands.Add(command.Build());
        }

        return root.Parse(args).Invoke();
    }
}
