/*
 * Plays one bot run and prints the first frame on which each of a few conditions holds. RunBot
 * calls the lambda after each frame with the game and that frame's number; the lambda reads the
 * ball's upward speed and the rockets' positions. The set of names seen lives for the whole run
 * and keeps each name to one line.
 */
using System.CommandLine;
using Vorrel.Game.Arcade.LineRun;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Finds the frames of a bot run worth looking at (a jump, a spring's throw, a rocket's warning, the
/// death), to aim the game's screenshots with --replay and --frames.
/// </summary>
internal sealed class LineRunMomentsCommand : ILabCommand
{
    public Command Build()
    {
        var seed = new Option<int>("--seed") { Description = "The run's seed.", DefaultValueFactory = _ => 1 };
        var command = new Command("linerun-moments", "Print the frames of a bot run's first jump, spring throw, rocket warning and landing on a box.") { seed };
        command.SetAction(p => Print(p.GetValue(seed)));
        return command;
    }

    private static int Print(int seed)
    {
        var seen = new HashSet<string>();
        var rockets = new List<MoveLeftController>();
        // The limit is 3 * 60 * 60 = 10800 frames, three minutes at 60 frames a second; a death
        // ends the run sooner.
        var result = new RunBot(ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot())).Play(seed, 3 * 60 * 60, (game, frame) =>
        {
            float rise = game.Ball.GameObject.Require<Vorrel.Runtime.Rigidbody>().Velocity.Y;
            Note(seen, "jump", frame, rise > 15f && rise < 21f);
            Note(seen, "spring", frame, rise > 25f);
            // The list is reused between frames, so it is emptied before this frame's rockets are
            // collected.
            rockets.Clear();
            game.Driver.Scene.FindAll(rockets);
            Note(seen, "rocket warning", frame, rockets.Exists(r => r.Transform.Position.X is > 14f and < 30f));
            Note(seen, "rocket in view", frame, rockets.Exists(r => r.Transform.Position.X is > 2f and < 8f));
        });
        Console.WriteLine($"seed {seed}: {result.Frames} frames, died {result.Died}");
        return 0;
    }

    private static void Note(HashSet<string> seen, string what, int frame, bool now)
    {
        // The order matters: Add runs only when the condition holds, so a frame without the event
        // does not use up its name.
        if (now && seen.Add(what))
        {
            Console.WriteLine($"{what}: frame {frame}");
        }
    }
}
