/*
 * Registers three templates by path: the crate explosion, the TNT explosion and the splash. Both
 * explosions go through Build, which adds the sound, the controller and two calls to AddBurst, and
 * differ in splinter colour, particle count and extras: a points figure for the crate, a shake for
 * the TNT. The sprites are lazy and read inside the delegates, so each is drawn on first use and
 * then reused.
 */
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// The explosions boxes spawn when they go: a bang, a flash of fire and a burst of splinters, and
/// nothing that pushes other bodies; and the splash of something falling into water.
/// </summary>
internal static class EffectTemplates
{
    public const string BoxExplosionPath = "Vorrel/Effects/BoxExplosion";
    public const string TntExplosionPath = "Vorrel/Effects/TntExplosion";
    public const string SplashPath = "Vorrel/Effects/Splash";

    private static readonly Color Fire = Color.FromHex("#FFB020");
    /// <summary>
    /// The colour the flames fade towards; its zero alpha lets them darken and vanish without a
    /// separate smoke system.
    /// </summary>
    private static readonly Color Smoke = new(90, 80, 70, 0);

    /// <summary>A splintered plank, the shape of the crate's pieces flying off.</summary>
    private static readonly Lazy<Sprite> Plank = new(() => new SpriteBuilder("splinter", 32, 12, 64f)
        .RoundedRect(new Rect(0, 0, 32, 12), 3, Palette.Outline)
        .RoundedRect(new Rect(2, 2, 28, 8), 2, Color.White)
        .Build());

    /// <summary>A crown of water: a jet, two arcs of drops and foam at its foot; its pivot is the surface.</summary>
    private static readonly Lazy<Sprite> SplashSprite = new(() =>
    {
        var water = Color.Lerp(Palette.Water, Color.White, 0.55f);
        // Y runs downwards in the canvas, so a pivot of (0.5, 1) is the middle of the bottom edge,
        // where the jet's base at y = 80 sits.
        var b = new SpriteBuilder("splash", 120, 80, 26f).Pivot(0.5f, 1f)
            .Polygon(Palette.Outline, new(48f, 80f), new(72f, 80f), new(66f, 26f), new(54f, 26f));
        (float X, float Y, float R)[] drops =
        [
            (60f, 24f, 8f), (40f, 54f, 7f), (80f, 54f, 7f), (27f, 40f, 5.5f), (93f, 40f, 5.5f),
            (15f, 33f, 4f), (105f, 33f, 4f), (47f, 14f, 4f), (73f, 12f, 3.5f), (60f, 5f, 3f),
        ];
        // The outlines of all drops go down before any water, in a pass of their own; drawn drop
        // by drop, a later outline could cut into the fill of a neighbour or the jet.
        foreach (var (x, y, r) in drops)
        {
            b.Circle(new System.Numerics.Vector2(x, y), r + 2f, Palette.Outline);
        }

        b.RoundedRect(new Rect(20f, 68f, 80f, 12f), 6f, Palette.Outline)
            .Polygon(water, new(51f, 79f), new(69f, 79f), new(64f, 27f), new(56f, 27f));
        foreach (var (x, y, r) in drops)
        {
            b.Circle(new System.Numerics.Vector2(x, y), r, water);
        }

        return b.RoundedRect(new Rect(22f, 70f, 76f, 9f), 4.5f, Color.White).Build();
    });

    public static void Register(GameRuntime runtime, AudioClip boom)
    {
        runtime.Templates.Register(BoxExplosionPath, new ObjectTemplate("BoxExplosion", root =>
        {
            Build(root, boom, Palette.Wood, 16);
            // The points figure is a child of its own, so FloatUp is attached to it and not to the
            // root that carries the bursts. Order 5 is set to lift it over the particles, whose
            // order AddBurst leaves alone.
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
            // Strength is left at the component's own default here, whereas the bomb ball's
            // explosion sets it to 0.5.
            root.AddComponent<ShakeOnSpawn>();
        }));
        runtime.Templates.Register(SplashPath, new ObjectTemplate("Splash", root =>
        {
            var look = root.AddComponent<SpriteRenderer>();
            look.Sprite = SplashSprite.Value;
            look.SortingLayerName = SortingLayers.Effects;
            root.AddComponent<SplashRise>();
        }));
    }

    /// <summary>
    /// The count applies to each of the two bursts, so a crate's 16 gives 32 particles in total and
    /// the TNT's 32 gives 64.
    /// </summary>
    private static void Build(GameObject root, AudioClip boom, Color splinters, int count)
    {
        root.AddComponent<AudioSource>();
        root.AddComponent<ExplosionController>().destroyClip = boom;
        AddBurst(root, "Fire", Fire, Smoke, count, speed: new FloatRange(2f, 5f), size: new FloatRange(0.3f, 0.7f), gravity: -0.1f);
        // AddBurst presets a lifetime and shrink that suit flames, so the returned system is
        // adjusted afterwards: planks live at least 0.5 seconds and keep 0.7 of their size. Their
        // gravity of 1.6 makes them fall, while the fire's -0.1 lets it drift upwards.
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
        // The burst at time 0 is the sole emission, and the cap set below must not be less than
        // count or part of the burst would be lost.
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
