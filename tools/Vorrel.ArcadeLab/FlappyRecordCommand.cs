/*
 * Flies the autopilot on one seed and saves its taps as a replay file. The taps fit only the
 * random sequence they were flown on, so playback needs the same seed. Run stops the tapping at
 * the requested pillar count but keeps playing, so that the recording covers the fall as well.
 */
using System.CommandLine;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab;

/// <summary>Writes an autopilot run of Flappy Ball as a replay file that the game plays with --replay and the same --seed.</summary>
internal sealed class FlappyRecordCommand : ILabCommand
{
    public Command Build()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 };
        var pillars = new Option<int>("--pillars") { Description = "Stop tapping after this many pillars, so the ball falls.", DefaultValueFactory = _ => 12 };
        var output = new Option<string>("--output") { Description = "Replay file to write.", Required = true };
        var command = new Command("flappy-record", "Fly the autopilot until it has passed some pillars, let the ball fall, and write the taps.") { seed, pillars, output };
        command.SetAction(p => Run(p.GetValue(seed), p.GetValue(pillars), p.GetValue(output)!));
        return command;
    }

    private static int Run(int seed, int pillars, string output)
    {
        var game = new LabArcadeGame(BirdController.MainScreen, seed);
        var run = new FlappyAutopilotRun(game.Driver, FlappyLayout.Autopilot()) { TapUntilPillars = pillars };
        // The frame budget is for five pillars more than asked, which leaves time for the ball to
        // fall: 12 pillars get the frames of 17.
        run.Play(FlappyRuns.FramesFor(pillars + 5));
        ReplayFile.Save(output, run.Taps);
        Console.WriteLine($"seed {seed}: {run.Pillars} pillars, {run.Coins} coins, died at frame {run.DeathFrame}; {run.Taps.Count} taps written to {output}");
        return 0;
    }
}
