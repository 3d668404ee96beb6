using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>On a catapult ball: once it is launched, drops a dot of the level's <see cref="ShotTrace"/> every few frames of its flight.</summary>
public sealed class ShotTracer : Behaviour
{
    private const int FramesPerDot = 4;

    private Rigidbody body = null!;
    private ShotTrace? trace;
    private bool launched;
    private int frames;

    protected override void OnCreate() => body = GameObject.Require<Rigidbody>();

    protected override void OnFrame()
    {
        if (!launched)
        {
            if (body.Kind != BodyKind.Dynamic)
            {
                return;
            }

            launched = true;
            trace = Scene.Find(ShotTrace.ObjectName)?.GetComponent<ShotTrace>();
            trace?.Restart();
        }

        if (trace is not null && frames++ % FramesPerDot == 0)
        {
            trace.Mark(Transform.Position);
        }
    }
}
