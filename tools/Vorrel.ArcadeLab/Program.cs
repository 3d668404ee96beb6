using System.CommandLine;
using Vorrel.ArcadeLab.LineRun;

namespace Vorrel.ArcadeLab;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Vorrel arcade lab: prove and check the arcade games' chunks.");
        foreach (var command in LineRunCommands.All())
        {
            root.Subcommands.Add(command);
        }

        return root.Parse(args).Invoke();
    }
}
