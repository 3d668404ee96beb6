/*
 * Exercises replay in both directions: text lines are parsed into events, and live input is
 * captured as events, written as text, parsed again and played through a driver. The two recording
 * tests feed the recorder's own text to the parser, so a change to the text form has to be made on
 * both sides. Input is captured at chosen frame numbers, and the player is then run from frame 0
 * upwards against a test world.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class ReplayTests
{
    [Fact]
    public void ParsesEveryActionAndWritesItBack()
    {
        // The comment and the blank line yield no event, so nine lines give seven events, and
        // Skip(2) below lines the rest up with them.
        string[] lines = ["# a comment", "", "0 press -9.5 -4.25", "3 drag -11 -5", "5 release -11 -5", "9 tap 1 2", "12 jump", "13 click NextButton", "14 key Escape"];
        var events = ReplayFile.Parse(lines);
        Assert.Equal(7, events.Count);
        Assert.Equal(new ReplayEvent(0, ReplayAction.Press, new Vector2(-9.5f, -4.25f)), events[0]);
        Assert.Equal(lines.Skip(2), events.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData("x press 1 2", "frame number")]
    [InlineData("1 fly 1 2", "the action must be")]
    [InlineData("1 press 1", "world point")]
    [InlineData("1 press 1 NaN", "world point")]
    [InlineData("1 click", "object name")]
    [InlineData("1 key Banana", "key name")]
    [InlineData("1 jump now", "nothing more")]
    public void RejectsBadLinesNamingTheLine(string line, string reason)
    {
        var error = Assert.Throws<FormatException>(() => ReplayFile.Parse(["0 jump", line]));
        Assert.Contains("line 2", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each line is valid alone; only the step back from frame 5 to frame 4 makes the parser throw.
    /// </summary>
    [Fact]
    public void RejectsEventsOutOfFrameOrder() =>
        Assert.Throws<FormatException>(() => ReplayFile.Parse(["5 jump", "4 jump"]));

    [Fact]
    public void RecordedInputReplaysToTheSamePointerCalls()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            TestWorld.Camera(scene);
            var target = scene.CreateObject("Target");
            target.AddComponent<CircleCollider>();
            target.AddComponent<Journal>().Lines = lines;
        });
        var recorder = new InputRecorder();
        var input = new InputSnapshot();
        var camera = world.Scene.MainCamera!;
        input.PointerDown = true;
        // The snapshot holds screen coordinates, so world points go through the camera first.
        input.Pointer = camera.WorldToScreen(Vector2.Zero);
        recorder.Capture(2, input, camera);
        input.Pointer = camera.WorldToScreen(new Vector2(-2, 0));
        recorder.Capture(3, input, camera);
        input.PointerDown = false;
        recorder.Capture(4, input, camera);
        input.SetKey(Key.Space, true);
        recorder.Capture(5, input, camera);

        var player = new ReplayPlayer(ReplayFile.Parse(recorder.Events.Select(e => e.ToString())));
        for (int frame = 0; frame <= player.LastFrame; frame++)
        {
            player.RunFrame(world.Driver, frame);
        }

        Assert.True(player.IsFinished);
        Assert.Equal(["j:down", "j:drag", "j:up"], lines.Where(l => l is "j:down" or "j:drag" or "j:up"));
        // The recording ends with Space still down, yet once the last frame has run the key must
        // not stay held.
        Assert.False(world.Runtime.Input.GetKey(Key.Space));
    }

    [Fact]
    public void AKeyHeldWhileRecordingIsHeldForTheSameFramesOnReplay()
    {
        var world = new TestWorld(scene => TestWorld.Camera(scene));
        var recorder = new InputRecorder();
        var input = new InputSnapshot();
        var camera = world.Scene.MainCamera!;
        input.SetKey(Key.Left, true);
        recorder.Capture(2, input, camera);
        // The key is still down here, and an unchanged key adds no event: only the press at 2 and
        // the release at 6 are recorded.
        recorder.Capture(3, input, camera);
        input.SetKey(Key.Left, false);
        recorder.Capture(6, input, camera);
        Assert.Equal(["2 hold Left", "6 letgo Left"], recorder.Events.Select(e => e.ToString()));

        var player = new ReplayPlayer(ReplayFile.Parse(recorder.Events.Select(e => e.ToString())));
        var held = new List<int>();
        // Runs two frames past the release at 6, so a key that stayed down would show up in the
        // list. The release frame itself already reads as not held.
        for (int frame = 0; frame <= 8; frame++)
        {
            player.RunFrame(world.Driver, frame);
            if (world.Runtime.Input.GetKey(Key.Left))
            {
                held.Add(frame);
            }
        }

        Assert.Equal([2, 3, 4, 5], held);
    }
}
