using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Content.LineRun;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// "LineRunMainScene" open in a lab game; with <paramref name="only"/> every chunk the run draws is that one.
/// </summary>
public sealed class LineRunGame
{
    /// <summary>The spawner's bands reach index 48.</summary>
    public const int MinimumCatalogue = 49;

    public LineRunGame(int seed, ObjectTemplate? only = null)
    {
        Lab = new LabArcadeGame(LineRunBallController.MainScreen, seed, runtime =>
        {
            if (only is not null)
            {
                // Every draw of the spawner lands on the one chunk, whatever band the run is in.
                var catalogue = Enumerable.Repeat(only, MinimumCatalogue).ToArray();
                runtime.Screens.Register(LineRunBallController.MainScreen, scene => LineRunMainScreen.Build(scene, catalogue));
            }
        });
        Ball = Driver.Find<LineRunBallController>("Ball");
        Spawner = Driver.Find<LineRunChallengeController>("Challenges");
    }

    public LabArcadeGame Lab { get; }

    public GameDriver Driver => Lab.Driver;

    public LineRunBallController Ball { get; }

    public LineRunChallengeController Spawner { get; }

    public bool IsDead => Ball.IsDead;

    public float BallX => Ball.Transform.Position.X;

    /// <summary>Runs one frame, pressing the pointer at <see cref="ChunkPlay.TapPoint"/> for it when <paramref name="tap"/>.</summary>
    public void RunFrame(bool tap)
    {
        var input = Driver.Host.Input;
        if (tap)
        {
            input.Pointer = Driver.Scene.MainCamera!.WorldToScreen(ChunkPlay.TapPoint);
        }

        input.PointerDown = tap;
        Driver.Host.RunFrame();
    }
}
