using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// The explosions boxes spawn when they go: a bang, a flash of fire and a burst of splinters, and
/// nothing that pushes other bodies.
/// </summary>
internal static class EffectTemplates
{
    public const string BoxExplosionPath = "Vorrel/Effects/BoxExplosion";
    public const string TntExplosionPath = "Vorrel/Effects/TntExplosion";

    private static readonly Color Fire = Color.FromHex("#FFB020");
    private static readonly Color Smoke = new(90, 80, 70, 0);

    public static void Register(GameRuntime runtime, AudioClip boom)
    {
        runtime.Templates.Register(BoxExplosionPath, new ObjectTemplate("BoxExplosion", root => Build(root, boom, Palette.Wood, 24)));
        runtime.Templates.Register(TntExplosionPath, new ObjectTemplate("TntExplosion", root => Build(root, boom, Palette.Tnt, 48)));
    }

    private static void Build(GameObject root, AudioClip boom, Color splinters, int count)
    {
        root.AddComponent<AudioSource>();
        root.AddComponent<ExplosionController>().destroyClip = boom;
        AddBurst(root, "Fire", Fire, Smoke, count, speed: new FloatRange(2f, 5f), size: new FloatRange(0.3f, 0.7f), gravity: -0.1f);
        AddBurst(root, "Splinters", splinters, splinters.WithAlpha(0f), count / 2, speed: new FloatRange(3f, 7f), size: new FloatRange(0.12f, 0.25f), gravity: 1f);
    }

    private static void AddBurst(GameObject root, string name, Color start, Color end, int count, FloatRange speed, FloatRange size, float gravity)
    {
        var burst = root.AddChild(name);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.SortingLayerName = SortingLayers.Effects;
        particles.Duration = 0.3f;
        particles.PlayOnAwake = true;
        particles.EmissionRate = 0f;
        particles.AddBurst(0f, count);
        particles.StartLifetime = new FloatRange(0.35f, 0.8f);
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.EndSizeFactor = 0.3f;
        particles.StartColor = start;
        particles.EndColor = end;
        particles.GravityModifier = gravity;
        particles.MaxParticles = count;
        burst.AddComponent<DestroyParticlesSystem>();
    }
}
