using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>Removes a one-off particle burst once its last particle has lived out.</summary>
public sealed class DestroyParticlesSystem : Behaviour
{
    protected override void OnFirstFrame()
    {
        var particles = GameObject.Require<ParticleSystem>();
        Scene.Destroy(GameObject, particles.Duration + particles.StartLifetime.Max);
    }
}
