using System.CommandLine;
using System.Globalization;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab;

/// <summary>
/// Measures the reachable band: for gap heights across the pool's range, the highest and the lowest next
/// gap (one column spacing on) that the autopilot still flies through. Every sequence of gaps is passable
/// when each band covers the whole range of heights the pool draws.
/// </summary>
internal sealed class FlappyBandCommand : ILabCommand
{
    private const float Limit = 8f;
    private const float SpawnX = 17f;

    public Command Build()
    {
        var step = new Option<float>("--step") { Description = "Spacing of the first gap's heights.", DefaultValueFactory = _ => 0.5f };
        var command = new Command("flappy-band", "Find the highest and lowest gap the autopilot reaches from each gap height.") { step };
        command.SetAction(p => Run(p.GetValue(step)));
        return command;
    }

    private static int Run(float step)
    {
        var pool = new FlappyColumnPool();
        bool covered = true;
        for (float from = pool.columnMin; from <= pool.columnMax + 1e-3f; from += step)
        {
            float highest = Extreme(from, +1f);
            float lowest = Extreme(from, -1f);
            bool full = highest >= pool.columnMax && lowest <= pool.columnMin;
            covered &= full;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"from {from,5:0.00}: reachable {lowest,6:0.00} … {highest,5:0.00}{(full ? "" : "  SHORT")}"));
        }

        Console.WriteLine(covered ? "every gap reaches every height the pool draws" : "some heights are out of reach");
        return covered ? 0 : 1;
    }

    /// <summary>The furthest next gap in <paramref name="direction"/> the autopilot passes, by bisection.</summary>
    private static float Extreme(float from, float direction)
    {
        float reached = from;
        float missed = from + (direction * Limit);
        if (Passes(from, missed))
        {
            return missed;
        }

        for (int i = 0; i < 12; i++)
        {
            float middle = (reached + missed) / 2f;
            if (Passes(from, middle))
            {
                reached = middle;
            }
            else
            {
                missed = middle;
            }
        }

        return reached;
    }

    /// <summary>Flies a gap at <paramref name="first"/>, then gaps at <paramref name="next"/>; passes when the second is passed alive.</summary>
    private static bool Passes(float first, float next)
    {
        var game = new LabArcadeGame(BirdController.MainScreen, seed: 1);
        var driver = game.Driver;
        var pool = driver.Find<FlappyColumnPool>("FlappyColumnPool");
        var ball = driver.Find<BirdController>("Ball");
        var pilot = FlappyLayout.Autopilot();
        var taps = new List<ReplayEvent>();
        var player = new ReplayPlayer(taps);
        int placed = 0;
        for (int frame = 0; frame < FlappyRuns.FramesFor(3); frame++)
        {
            if (pilot.ShouldTap(ball.Transform.Position, pool.Columns, driver.Host.FrameTime))
            {
                taps.Add(new ReplayEvent(frame, ReplayAction.Jump));
            }

            player.RunFrame(driver, frame);
            foreach (var column in pool.Columns)
            {
                // A column stands at the spawn x only in the frame the pool places it.
                if (column.Transform.Position.X == SpawnX)
                {
                    column.Transform.Position = new System.Numerics.Vector2(SpawnX, placed++ == 0 ? first : next);
                }
            }

            if (ball.IsDead)
            {
                return false;
            }
        }

        return Game.State.FlappyGameController.PILLARS >= 2;
    }
}
