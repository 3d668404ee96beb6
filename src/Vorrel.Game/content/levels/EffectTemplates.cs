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

    /// <summary>A splintered plank, the shape of the crate's pieces flying off.</summary>
    private static readonly Lazy<Sprite> Plank = new(() => new SpriteBuilder("splinter", 32, 12, 64f)
        .RoundedRect(new Rect(0, 0, 32, 12), 3, Palette.Outline)
        .RoundedRect(new Rect(2, 2, 28, 8), 2, Color.White)
        .Build());

    public static void Register(GameRuntime runtime, AudioClip boom)
    {
        runtime.Templates.Register(BoxExplosionPath, new ObjectTemplate("BoxExplosion", root =>
        {
            Build(root, boom, Palette.Wood, 16);
            var points = root.AddChild("Points");
            var look = points.AddComponent<SpriteRenderer>();
            points.AddComponent<PointsFigure>();
            look.SortingLayerName = SortingLayers.Effects;
            look.SortingOrder = 5;
            points.AddComponent<FloatUp>();
        }));
        runtime.Templates.Register(TntExplosionPath, new ObjectTemplate("TntExplosion", root =>
        {
            Build(root, boom, Palette.Tnt, 32);
            root.AddComponent<ShakeOnSpawn>();
        }));
    }

    private static void Build(GameObject root, AudioClip boom, Color splinters, int count)
    {
        root.AddComponent<AudioSource>();
        root.AddComponent<ExplosionController>().destroyClip = boom;
        AddBurst(root, "Fire", Fire, Smoke, count, speed: new FloatRange(2f, 5f), size: new FloatRange(0.3f, 0.7f), gravity: -0.1f);
        var pieces = AddBurst(root, "Splinters", splinters, splinters.WithAlpha(0f), count, speed: new FloatRange(4f, 9f), size: new FloatRange(0.35f, 0.7f), gravity: 1.6f);
        pieces.Sprite = Plank.Value;
        pieces.StartLifetime = new FloatRange(0.5f, 0.8f);
        pieces.EndSizeFactor = 0.7f;
    }

    private static ParticleSystem AddBurst(GameObject root, string name, Color start, Color end, int count, FloatRange speed, FloatRange size, float gravity)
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
        return particles;
    }
}
