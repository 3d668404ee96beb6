/*
 * Prints the ball's velocity, position and stand count to the test output, first for 120 frames
 * without input and then during a drag. It asserts nothing, so it fails only when something
 * throws.
 */
using System.Numerics;
using Vorrel.Game.Content;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Xunit.Abstractions;

namespace Vorrel.Game.Tests.Arcade.Bouncing;

[Collection(GlobalStateCollection.Name)]
public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var game = new GameScenario(GameContent.Register);
        game.Driver.Load("MoveUpMainScene");
        var ball = game.Driver.Find("Ball");
        for (int i = 0; i < 120; i++)
        {
            game.Driver.Frames(1);
            output.WriteLine($"{i} v={game.Driver.Find("Ball").GetComponent<Vorrel.Runtime.Rigidbody>()!.Velocity} y={ball.Transform.Position.Y:F2} x={ball.Transform.Position.X:F2} stands={MoveUpGameController.STANDS_COUNT}");
        }
        // steer right with the finger
        game.Driver.PressAt(new Vector2(0f, 0f));
        for (int i = 0; i < 60; i++)
        {
            // The finger's x goes from 0 down to -2.95 in steps of 0.05, towards negative x.
            game.Driver.DragTo(new Vector2(-i * 0.05f, 0f));
            output.WriteLine($"d{i} y={ball.Transform.Position.Y:F2} x={ball.Transform.Position.X:F2} stands={MoveUpGameController.STANDS_COUNT}");
        }
    }
}
