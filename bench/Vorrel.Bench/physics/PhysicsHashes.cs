using Vorrel.ArcadeLab.Bouncing;
using Vorrel.Game.Content.Bouncing;
using Vorrel.LevelLab;
using Vorrel.Runtime;

namespace Vorrel.Bench.Physics;

/// <summary>
/// Fingerprints of the physics, to show a change left it bit-identical: every level's stored solution played
/// to its end and 300 frames on, hashing every body's position, rotation and velocities after each frame; every
/// Bouncing Ball chunk's proof on each seed, hashing the ball's path; the climbing bot's three towers; and three
/// minutes of Flappy Ball's autopilot, hashing every body after each frame. Run it before and after a change on
/// the same content and compare the lines.
/// </summary>
internal static class PhysicsHashes
{
    public const string Command = "physics-hashes";

    private const int FramesAfterSolution = 300;
    private const int FlappyFrames = 3 * 60 * 60;
    private const ulong Start = 1469598103934665603UL;

    public static void Run()
    {
        ulong levels = Start;
        string solutions = Solutions.SolutionsFolder(Solutions.RepositoryRoot());
        for (int level = 1; level <= Game.Levels.LevelsCatalogue.LevelCount; level++)
        {
            ulong hash = Level(level, solutions);
            levels = Mix(levels, hash);
            Console.WriteLine($"level {level}: {hash:x16}");
        }

        ulong chunks = Start;
        string root = BouncingFolders.RepositoryRoot();
        for (int chunk = 0; chunk < MoveUpChunks.Count; chunk++)
        {
            var proof = ReplayFile.Load(BouncingFolders.ProofFile(root, chunk));
            foreach (int seed in ChunkProofs.Seeds)
            {
                var path = new List<System.Numerics.Vector2>();
                _ = ChunkRun.Play(chunk, seed, proof, path);
                ulong hash = Start;
                foreach (var point in path)
                {
                    hash = Mix(Mix(hash, point.X), point.Y);
                }

                chunks = Mix(chunks, hash);
                Console.WriteLine($"chunk {chunk} seed {seed}: {path.Count} frames {hash:x16}");
            }
        }

        foreach (var (seed, level) in new[] { (1, 1), (2, 30), (3, 60) })
        {
            var (passed, frames, problem) = TowerClimb.Run(seed, level, chunks: 40);
            Console.WriteLine($"tower seed {seed} level {level}: passed {passed} after {frames} frames {problem}");
        }

        Console.WriteLine($"flappy: {Flappy():x16}");
        Console.WriteLine($"levels: {levels:x16}");
        Console.WriteLine($"chunks: {chunks:x16}");
    }

    private static ulong Level(int level, string solutions)
    {
        using var game = new LabGame(level);
        var solution = ReplayFile.Load(Solutions.PathOf(solutions, level));
        var player = new ReplayPlayer(solution);
        ulong hash = Start;
        for (int frame = 0; frame <= solution[^1].Frame + FramesAfterSolution; frame++)
        {
            player.RunFrame(game.Driver, frame);
            hash = Bodies(hash, game.Driver.Scene);
        }

        return hash;
    }

    private static ulong Flappy()
    {
        var game = new Arcade.FlappyGame();
        ulong hash = Start;
        while (game.Run.Frame < FlappyFrames && game.Run.DeathFrame is null)
        {
            game.Run.Play(game.Run.Frame + 1);
            hash = Bodies(hash, game.Driver.Scene);
        }

        return Mix(hash, (ulong)game.Run.Frame);
    }

    private static ulong Bodies(ulong hash, Scene scene)
    {
        foreach (var body in scene.Physics.World.BodyList)
        {
            hash = Mix(Mix(Mix(hash, body.Position.X), body.Position.Y), body.Rotation);
            hash = Mix(Mix(Mix(hash, body.LinearVelocity.X), body.LinearVelocity.Y), body.AngularVelocity);
        }

        return hash;
    }

    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToUInt32Bits(value));

    private static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 1099511628211UL;
}
