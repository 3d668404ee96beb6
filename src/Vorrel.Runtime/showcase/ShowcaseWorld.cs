/*
 * Builds the whole showcase scene in one call, in code. `Build` sizes the camera for the screen's
 * orientation, derives the view's half extents and the ground height from it, then places nearly
 * everything relative to those. `Sprite` makes each drawn object, and `Crate` adds physics on top
 * of it. The ball's body, the sparks, the waves and the crate list are gathered along the way and
 * handed at the end to a `ShowcaseDirector` on the camera object, which the caller receives.
 */
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>The showcase's world: sky, clouds, ground, a crate stack with TNT, water with moving waves,
/// a thrown ball with a trail, particle effects and animated pickups.</summary>
internal static class ShowcaseWorld
{
    /// <summary>
    /// Orientation and aspect are read once, so the layout holds the positions worked out for the
    /// screen as it was at this call.
    /// </summary>
    public static ShowcaseDirector Build(Scene scene, ShowcaseArt art)
    {
        bool portrait = scene.Runtime.Screen.Orientation == Orientation.Portrait;
        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = portrait ? 8.9f : 5f;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * scene.Runtime.Screen.Aspect;
        // Height of the ground's surface, the base for crates, water and ball: -5 + 1.4 = -3.6 in
        // landscape, -8.9 + 1.4 = -7.5 in portrait.
        float groundTop = -halfHeight + 1.4f;

        // Dividing the view's size by the sprite's world size stretches the sky over exactly the
        // full view, whatever the art's dimensions.
        Sprite(scene, "Sky", art.Sky, Vector2.Zero, SortingLayers.Background, 0).Transform.LocalScale =
            new Vector2(2f * halfWidth / art.Sky.WorldSize.X, 2f * halfHeight / art.Sky.WorldSize.Y);
        Vector2[] clouds = portrait ? [new(2.8f, -1.9f), new(-2.6f, -3.6f)] : [new(1.6f, 3.6f), new(-3f, 1.2f)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var cloud = Sprite(scene, $"Cloud{i}", art.Cloud, clouds[i], SortingLayers.Background, 1);
            var bob = cloud.AddComponent<Animator>();
            bob.BobHeight = 0.25f;
            // Rates of 0.3 and 0.45 keep the two clouds from bobbing in step.
            bob.BobRate = 0.3f + (i * 0.15f);
        }

        var ground = scene.CreateObject("Ground");
        ground.Tag = "Floor";
        // The collider is 1 high, so a centre half a unit down puts its top at `groundTop`. The
        // grass, 2 high and centred 1 down, meets the same line; move them together.
        ground.Transform.Position = new Vector2(0, groundTop - 0.5f);
        // Twice the view's width, so bodies leaving the screen sideways still have floor under
        // them for half a view on each side.
        ground.AddComponent<BoxCollider>().Size = new Vector2(4f * halfWidth, 1f);
        Sprite(scene, "Grass", art.Grass, new Vector2(0, groundTop - 1f), SortingLayers.Default, 0).Transform.LocalScale =
            new Vector2((2f * halfWidth) + 1f, 2f) / art.Grass.WorldSize;

        var crates = new List<GameObject>();
        float stackX = portrait ? 1.2f : 0.6f;
        // Rows of 3, 2 and 1 make a pyramid of six, each row shifted half a crate to rest over the
        // joints below. In landscape the TNT sits at x = 0.6 + 0 + 0.5 = 1.1, on the two leftmost
        // bottom crates.
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3 - row; column++)
            {
                bool tnt = row == 1 && column == 0;
                crates.Add(Crate(scene, $"Crate{row}-{column}", tnt ? art.Tnt : art.Crate,
                    new Vector2(stackX + column + (row * 0.5f), groundTop + 0.5f + row)));
            }
        }

        var water = Sprite(scene, "Water", art.Water, new Vector2(portrait ? -1.9f : -4.6f, groundTop - 0.45f), SortingLayers.Foreground, 0);
        water.Transform.LocalScale = new Vector2(1.4f, 0.9f);
        var waves = scene.CreateObject("Waves").AddComponent<LineRenderer>();
        waves.SortingLayerName = SortingLayers.Effects;
        waves.Width = 0.08f;
        waves.Color = Color.White.WithAlpha(0.85f);
        waves.PositionCount = 24;

        var ball = Sprite(scene, "Ball", art.Ball, new Vector2(-halfWidth + 1.5f, groundTop + 2.5f), SortingLayers.Default, 5);
        ball.Tag = "Ball";
        var body = ball.AddComponent<Rigidbody>();
        // Keeps a fast throw from passing through a crate between two physics steps.
        body.ContinuousCollision = true;
        ball.AddComponent<CircleCollider>().Radius = 0.45f;
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.6f;
        trail.StartColor = ShowcaseArt.Orange.WithAlpha(0.8f);
        trail.EndColor = ShowcaseArt.Gold.WithAlpha(0f);

        var launch = scene.CreateObject("LaunchSparks");
        launch.Transform.Position = ball.Transform.Position;
        var sparks = launch.AddComponent<ParticleSystem>();
        sparks.SortingLayerName = SortingLayers.Effects;
        sparks.StartColor = ShowcaseArt.Gold;
        sparks.EndColor = ShowcaseArt.Gold.WithAlpha(0f);
        sparks.StartSpeed = new FloatRange(2f, 5f);
        sparks.StartSize = new FloatRange(0.15f, 0.35f);
        sparks.StartLifetime = new FloatRange(0.5f, 1f);
        sparks.GravityModifier = 0.5f;
        // With no steady emission, the burst of 40 at time 0 is the only source of sparks.
        sparks.EmissionRate = 0f;
        sparks.Duration = 0.2f;
        sparks.AddBurst(0f, 40);

        var fountain = scene.CreateObject("Fountain");
        // Starts the drops 0.15 below the surface height given to the director, 0.75 above the
        // water's centre.
        fountain.Transform.Position = water.Transform.Position + new Vector2(0, 0.6f);
        var drops = fountain.AddComponent<ParticleSystem>();
        drops.SortingLayerName = SortingLayers.Effects;
        drops.Looping = true;
        drops.PlayOnAwake = true;
        drops.EmissionRate = 30f;
        drops.SpreadAngle = 30f;
        drops.StartSpeed = new FloatRange(3f, 4.5f);
        drops.StartSize = new FloatRange(0.1f, 0.2f);
        drops.StartLifetime = 1.1f;
        drops.GravityModifier = 1f;
        drops.StartColor = Color.FromHex("#CDEBFB");
        drops.EndColor = Color.FromHex("#2E8BD6").WithAlpha(0f);

        var pickups = portrait ? new Vector2(-2.6f, groundTop + 5f) : new Vector2(-7.4f, 0f);
        Sprite(scene, "SpinningStar", art.Star, pickups, SortingLayers.Default, 2).AddComponent<Animator>().SpinSpeed = 60f;
        var pulse = Sprite(scene, "PulsingCoin", art.Coin, pickups + new Vector2(1.4f, 0), SortingLayers.Default, 2).AddComponent<Animator>();
        pulse.PulseAmount = 0.2f;
        pulse.PulseRate = 1.5f;
        Sprite(scene, "FlashingCoin", art.Coin, pickups + new Vector2(2.6f, 0), SortingLayers.Default, 2).AddComponent<Animator>().FlashRate = 2f;

        var director = cameraObject.AddComponent<ShowcaseDirector>();
        director.Ball = body;
        director.Sparks = sparks;
        director.Waves = waves;
        director.WaterSurface = new Vector2(water.Transform.Position.X, water.Transform.Position.Y + 0.75f);
        // Repeats the water's horizontal scale of 1.4; change both together or the width no longer
        // matches the drawn water.
        director.WaterWidth = art.Water.WorldSize.X * 1.4f;
        director.Crates = crates;
        return director;
    }

    private static GameObject Sprite(Scene scene, string name, Sprite sprite, Vector2 position, string layer, int order)
    {
        var created = scene.CreateObject(name);
        created.Transform.Position = position;
        var renderer = created.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return created;
    }

    private static GameObject Crate(Scene scene, string name, Sprite sprite, Vector2 position)
    {
        var crate = Sprite(scene, name, sprite, position, SortingLayers.Default, 1);
        crate.Tag = "Box";
        crate.AddComponent<Rigidbody>();
        // Slightly under the 1-unit spacing, leaving 0.04 between neighbours so the stack starts
        // without overlapping colliders.
        crate.AddComponent<BoxCollider>().Size = new Vector2(0.96f, 0.96f);
        return crate;
    }
}
