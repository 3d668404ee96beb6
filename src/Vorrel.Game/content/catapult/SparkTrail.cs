using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>Sheds a trail's sparks only while its ball moves, so a ball waiting on the catapult stays clean.</summary>
public sealed class SparkTrail : Behaviour
{
    /// <summary>Movement per frame, squared, below which the ball counts as still.</summary>
    private const float StillSqr = 0.0025f;

    public ParticleSystem? sparks;

    private Vector2 last;

    protected override void OnCreate() => last = Transform.Position;

    protected override void OnFrame()
    {
        var here = Transform.Position;
        bool moving = Vector2.DistanceSquared(here, last) > StillSqr;
        last = here;
        if (sparks is null)
        {
            return;
        }

        if (moving && !sparks.IsEmitting)
        {
            sparks.Play();
        }
        else if (!moving && sparks.IsEmitting)
        {
            sparks.Stop();
        }
    }
}
