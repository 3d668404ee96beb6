/*
 * Describes the blast as a delegate that dresses a root object, so the clip passed to Create is
 * captured and reaches BombBlast when the delegate runs. Both particle systems come from Burst,
 * which fixes the shared timing, shape and layer and takes only what tells fire from smoke. Fire
 * sits on the root and smoke on a child, because each call adds a ParticleSystem to the object it
 * is given.
 */
using Vorrel.Game.Catapult.Ball;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>The blast ball's explosion: a radial push on nearby bodies, a fireball of particles and a boom.</summary>
public static class BombExplosionTemplate
{
    public const string Path = "Vorrel/CatapultBall/BombExplosion";

    public static ObjectTemplate Create(AudioClip boom) => new("BombExplosion", root =>
    {
        root.AddComponent<AudioSource>();
        // The fire is drawn over its own smoke.
        Burst(root, order: 1, count: 45, lifetime: new FloatRange(0.25f, 0.6f), speed: new FloatRange(3f, 11f), size: new FloatRange(0.8f, 1.7f),
            endSize: 0.3f, from: new Color(255, 236, 140), to: new Color(232, 84, 30, 0));
        // Smoke swells where fire shrinks: a puff that starts 1 unit wide ends at 2.4, a flame of
        // 1 unit at 0.3.
        Burst(root.AddChild("Smoke"), order: 0, count: 30, lifetime: new FloatRange(0.8f, 1.2f), speed: new FloatRange(1f, 4.5f), size: new FloatRange(0.6f, 1.2f),
            endSize: 2.4f, from: new Color(96, 90, 86, 210), to: new Color(160, 160, 160, 0));
        root.AddComponent<BombBlast>().explosionClip = boom;
        root.AddComponent<Levels.ShakeOnSpawn>().Strength = 0.5f;
    });

    private static void Burst(GameObject owner, int order, int count, FloatRange lifetime, FloatRange speed, FloatRange size, float endSize, Color from, Color to)
    {
        var particles = owner.AddComponent<ParticleSystem>();
        particles.Duration = 0.2f;
        // With no steady rate, the burst at time 0 is the only source of particles; MaxParticles
        // below equals its count, so the whole burst fits under the cap.
        particles.EmissionRate = 0f;
        particles.AddBurst(0f, count);
        particles.MaxParticles = count;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.EndSizeFactor = endSize;
        particles.StartColor = from;
        particles.EndColor = to;
        particles.ShapeRadius = 0.4f;
        particles.GravityModifier = -0.1f;
        particles.SortingLayerName = SortingLayers.Effects;
        particles.SortingOrder = order;
        particles.PlayOnAwake = true;
    }
}
