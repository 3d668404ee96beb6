/*
 * Flies the autopilot through a fresh game for each seed in a range and compares the pillars
 * passed with a goal. Build turns the options into the arguments of Run, which prints a line for
 * each seed, then the number of passes and the fewest pillars reached. The exit code is 0 only
 * when no run fell short, so a script can use the command as a check.
 */
using System.CommandLine;
using System.Diagnostics;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;

namespace Vorrel.ArcadeLab;

/// <summary>
/// Plays Flappy Ball with the autopilot on many seeds and reports how far each run got: every sequence
/// of gaps is passable when every run reaches the goal.
/// </summary>
internal sealed class FlappyFairnessCommand : ILabCommand
{
    public Command Build()
    {
        var seeds = new Option<int>("--seeds") { Description = "Runs, seeded 1 to N.", DefaultValueFactory = _ => 20 };
        var first = new Option<int>("--first-seed") { Description = "Seed of the first run.", DefaultValueFactory = _ => 1 };
        var pillars = new Option<int>("--pillars") { Description = "Pillars each run must pass.", DefaultValueFactory = _ => 300 };
        var command = new Command("flappy-fairness", "Fly the Flappy Ball autopilot on many seeds; every run must pass the goal.") { seeds, first, pillars };
        command.SetAction(p => Run(p.GetValue(first), p.GetValue(seeds), p.GetValue(pillars)));
        return command;
    }

    private static int Run(int firstSeed, int seeds, int goal)
    {
        int failed = 0;
        int least = int.MaxValue;
        // The end is exclusive: --first-seed 5 with --seeds 3 plays 5, 6 and 7.
        for (int seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var clock = Stopwatch.StartNew();
            // Creating the game resets the static game state, so the runs must stay one after
            // another.
            var game = new LabArcadeGame(BirdController.MainScreen, seed);
            var run = new FlappyAutopilotRun(game.Driver, FlappyLayout.Autopilot());
            run.Play(FlappyRuns.FramesFor(goal));
            least = Math.Min(least, run.Pillars);
            bool passed = run.Pillars >= goal;
            failed += passed ? 0 : 1;
            string end = run.DeathFrame is { } death ? $"died at frame {death}" : "alive";
            Console.WriteLine($"seed {seed}: {run.Pillars} pillars, {run.Coins} coins, {run.Taps.Count} taps, {end} ({clock.Elapsed.TotalSeconds:0.0} s){(passed ? "" : "  FAILED")}");
        }

        Console.WriteLine($"{seeds - failed} of {seeds} runs passed {goal} pillars; fewest {least}");
        return failed == 0 ? 0 : 1;
    }
}
