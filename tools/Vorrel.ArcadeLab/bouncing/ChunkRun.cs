using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>
/// One chunk on the real "MoveUpMainScene", with the spawner's catalogue narrowed to that chunk: the climb
/// starts on its entry stand and is proved when the ball bounces on the next chunk's entry stand, 30 up.
/// Either the bot plays (and its inputs are kept) or a stored proof is replayed.
/// </summary>
internal static class ChunkRun
{
    /// <summary>A chunk's climb may take this long before it counts as failed.</summary>
    public const int MaxFrames = 60 * 60;

    public static ClimbOutcome Play(int chunk, int seed, IReadOnlyList<ReplayEvent>? proof, List<System.Numerics.Vector2>? path = null)
    {
        var game = new LabArcadeGame(MoveUpMainSceneScreen.ScreenName, seed);
        var template = game.Runtime.Templates.Load(MoveUpChunkTemplates.Path(chunk))
                       ?? throw new InvalidOperationException($"There is no chunk {chunk}.");
        var spawner = game.Driver.Find<MoveUpChallengeController>("MoveUpChallengeController");
        spawner.challenges = [template, template, template, template, template];
        return Climb(game, proof, until: () => NextEntryReached(game.Driver), MaxFrames, path);
    }

    /// <summary>Drives the run until <paramref name="until"/> holds, the ball dies, or time runs out.</summary>
    public static ClimbOutcome Climb(LabArcadeGame game, IReadOnlyList<ReplayEvent>? proof, Func<bool> until, int maxFrames,
        List<System.Numerics.Vector2>? path = null)
    {
        var driver = game.Driver;
        var bot = proof is null ? new ClimbBot(driver) : null;
        var player = proof is null ? null : new ReplayPlayer(proof);
        var inputs = new List<ReplayEvent>();
        var ball = driver.Find<MoveUpBallController>("Ball");
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (bot?.Decide(frame) is { } input)
            {
                inputs.Add(input);
                driver.Apply(input);
                driver.Host.RunFrame();
            }
            else if (player is not null)
            {
                player.RunFrame(driver, frame);
            }
            else
            {
                driver.Host.RunFrame();
            }

            path?.Add(ball.Transform.Position);
            if (ball.IsDead)
            {
                return new ClimbOutcome(false, frame + 1, inputs, $"died at y = {ball.Transform.Position.Y:F1}");
            }

            if (until())
            {
                return new ClimbOutcome(true, frame + 1, inputs, null);
            }
        }

        return new ClimbOutcome(false, maxFrames, inputs, $"stuck at y = {ball.Transform.Position.Y:F1}");
    }

    private static bool NextEntryReached(GameDriver driver)
    {
        var spawner = driver.Find("MoveUpChallengeController");
        if (spawner.ChildCount < 2)
        {
            return false;
        }

        var entry = spawner.GetChild(1).GetChild(0).GetComponent<MoveUpStandEffect>();
        return entry is { IsBallJumpedFirstTime: true } && MoveUpGameController.STANDS_COUNT > 0;
    }
}
