/*
 * Runs the climbing bot for every pairing of a task level and a seed, and prints how each run
 * ended. TowerClimb.Run does the climbing; the command picks the inputs, counts the failures and
 * returns 1 if there were any. With the defaults that is 3 levels by 20 seeds, or 60 runs.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>"bouncing-climb": whole runs by the bot over the random tower, on many seeds and task levels.</summary>
internal sealed class BouncingClimbCommand : ILabCommand
{
    public Command Build()
    {
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 20 };
        // Several levels may follow one option, as in --levels 1 30 60.
        var levels = new Option<int[]>("--levels") { DefaultValueFactory = _ => [1, 30, 60], AllowMultipleArgumentsPerToken = true };
        var chunks = new Option<int>("--chunks") { DefaultValueFactory = _ => 40 };
        var save = new Option<string?>("--save") { Description = "Folder for each run's inputs, as replay files (LEVEL-SEED.replay)." };
        var command = new Command("bouncing-climb", "Run the climbing bot from the start on seeds 1..N at each stored task level.") { seeds, levels, chunks, save };
        command.SetAction(parse =>
        {
            int failed = 0;
            foreach (int level in parse.GetValue(levels)!)
            {
                for (int seed = 1; seed <= parse.GetValue(seeds); seed++)
                {
                    var clock = Stopwatch.StartNew();
                    string? folder = parse.GetValue(save);
                    // A null path stands for no saving. Otherwise level 30 with seed 2 goes to
                    // 30-2.replay.
                    var outcome = TowerClimb.Run(seed, level, parse.GetValue(chunks), folder is null ? null : Path.Join(folder, $"{level}-{seed}.replay"));
                    failed += outcome.Passed ? 0 : 1;
                    // Play time counts 60 frames to the second, so 5400 frames print as 90 s, next
                    // to the real time taken.
                    Console.WriteLine($"level {level} seed {seed}: {(outcome.Passed ? "climbed" : "FAILED, " + outcome.Problem)} " +
                                      $"({outcome.Frames / 60f:F0} s of play in {clock.Elapsed.TotalSeconds:F1} s)");
                }
            }

            return failed == 0 ? 0 : 1;
        });
        return command;
    }
}
