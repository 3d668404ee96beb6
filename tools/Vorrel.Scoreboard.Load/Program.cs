/*
 * Turns the command line into a LoadPlan and a list of addresses, hands them to LoadRun, prints
 * the report and returns the verdict as the exit code. The cancellation token supplied by the
 * command-line library is passed down, so an interrupted run can stop its work.
 */
using System.CommandLine;

namespace Vorrel.Scoreboard.Load;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to write", DefaultValueFactory = _ => 30 };
        var rate = new Option<int>("--writes-per-second") { Description = "Target write rate", DefaultValueFactory = _ => 2000 };
        var streams = new Option<int>("--streams") { Description = "Concurrent event streams on /users", DefaultValueFactory = _ => 200 };
        var targets = new Option<string[]>("--target")
        {
            Description = "A running server's address; repeat it to spread writers and streams over several instances "
                + "(default: an in-process server on SQLite)",
        };
        var root = new RootCommand("Bounded load run against scoreboard servers on loopback")
        {
            seconds, rate, streams, targets,
        };
        root.SetAction(async (parsed, cancellation) =>
        {
            var plan = new LoadPlan(parsed.GetValue(seconds), parsed.GetValue(rate), parsed.GetValue(streams));
            // Without any --target the array is empty, which makes LoadRun start its own server.
            // Text that isn't an absolute address throws here, before any load is sent.
            Uri[] addresses = (parsed.GetValue(targets) ?? []).Select(target => new Uri(target)).ToArray();
            LoadReport report = await LoadRun.RunAsync(plan, addresses, cancellation);
            report.Print(Console.Out);
            // A script can rely on 0 meaning that every check in Passed held.
            return report.Passed ? 0 : 1;
        });
        return await root.Parse(args).InvokeAsync();
    }
}
