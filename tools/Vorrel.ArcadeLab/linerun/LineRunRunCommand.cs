/*
 * Plays one run per seed, from 1 up to the number asked for, and prints how far each got. A single
 * RunBot loads the proofs once and resets its run state at the start of each Play. A run ends at
 * the ball's death or at the frame limit, and one death is enough to make the exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>Plays whole Line Run runs with the proofs' bot, one per seed, and reports how long each lasted.</summary>
internal sealed class LineRunRunCommand : ILabCommand
{
    public Command Build()
    {
        var seeds = new Option<int>("--seeds") { Description = "Runs to play, with seeds 1 … N.", DefaultValueFactory = _ => 20 };
        var minutes = new Option<float>("--minutes") { Description = "Game time after which a run stops.", DefaultValueFactory = _ => 3f };
        var record = new Option<string?>("--record") { Description = "Folder to write each run's taps to, as replay files for the game's --replay." };
        var command = new Command("linerun-run", "Play whole runs with the bot that taps the chunks' proofs; report the time and chunks each lasted.") { seeds, minutes, record };
        command.SetAction(p => Run(p.GetValue(seeds), p.GetValue(minutes), p.GetValue(record)));
        return command;
    }

    private static int Run(int seeds, float minutes, string? record)
    {
        var bot = new RunBot(ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot()));
        // Minutes become frames at 60 a second: 3 * 60 * 60 = 10800.
        int maxFrames = (int)(minutes * 60f * 60f);
        int endedEarly = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var clock = Stopwatch.StartNew();
            var result = bot.Play(seed, maxFrames);
            // The bot lists a chunk as soon as it is built, ahead of the ball, so the last one
            // listed may not be the one that killed it.
            string end = result.Died ? $"died in chunk {result.Chunks.Count} \"{result.Chunks[^1]}\" (or the one before)" : "alive";
            Console.WriteLine($"seed {seed}: {result.Seconds:F1} s of game time, {result.Chunks.Count} chunks, {result.Meters} m, {end}; {clock.Elapsed.TotalSeconds:F2} s wall");
            endedEarly += result.Died ? 1 : 0;
            // Runs that ended in death are recorded too. The taps are the ones the bot really
            // made, counted from the run's first frame.
            if (record is not null)
            {
                Directory.CreateDirectory(record);
                ReplayFile.Save(Path.Join(record, $"linerun-seed{seed}.replay"), ChunkPlay.ToEvents(result.Taps));
            }
        }

        Console.WriteLine(endedEarly == 0 ? $"every run lasted {minutes} min" : $"{endedEarly} run(s) ended early");
        return endedEarly == 0 ? 0 : 1;
    }
}
