using System.CommandLine;
using Vorrel.Desktop.Cli;

namespace Vorrel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Vorrel: a catapult level game and three arcade games.");
        CommandLineSetup.AddTo(root);
        return root.Parse(args).Invoke();
    }
}
