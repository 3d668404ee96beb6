/*
 * Checks draw order, trails, particles, the animator and sprite building through their public
 * state, without drawing pixels. Most tests set up one component in a TestWorld scene, advance it
 * with the Driver and compare counts or positions with values worked out from the configured rates
 * and times. The sprite test needs no world and works on SpriteBuilder directly.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class RenderingTests
{
    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_then_arrival_and_leave_when_hidden()
    {
        var world = new TestWorld(scene =>
        {
            (string Name, string Layer, int Order)[] pieces = [("front", "Foreground", 0), ("sky", "Background", 9), ("b", "Default", 1), ("a", "Default", 1), ("first", "Default", 0)];
            // Creation order matters: "b" and "a" share layer and order, so arrival alone puts "b"
            // first. "sky" has the highest order, 9, yet is drawn first because the layer is
            // compared before the order.
            foreach (var (name, layer, order) in pieces)
            {
                var renderer = scene.CreateObject(name).AddComponent<SpriteRenderer>();
                renderer.SortingLayerName = layer;
                renderer.SortingOrder = order;
            }
        });

        string Order() => string.Join(" ", world.Runtime.Presentation.WorldInDrawOrder.Select(r => r.GameObject.Name));
        Assert.Equal("sky first b a front", Order());

        world.Driver.Find("b").SetActive(false);
        // In the same layer the order now decides, so "front" with 0 goes before "sky" with 9. No
        // frame runs in between, so the list must reflect both changes at once.
        world.Driver.Find<SpriteRenderer>("front").SortingLayerName = SortingLayers.Background;
        Assert.Equal("front sky first a", Order());
        // An unknown layer name is refused when it is set, not later when drawing.
        Assert.Throws<ArgumentException>(() => world.Driver.Find<SpriteRenderer>("a").SortingLayerName = "Sky");
    }

    [Fact]
    public void A_trail_drops_points_a_minimum_distance_apart_ages_them_out_and_narrows_towards_the_tail()
    {
        var world = new TestWorld(scene =>
        {
            var trail = scene.CreateObject("Ball").AddComponent<TrailRenderer>();
            trail.Time = 0.5f;
            trail.MinVertexDistance = 0.25f;
            trail.StartWidth = 1f;
            trail.EndWidth = 0f;
        });
        var ball = world.Driver.Find("Ball");
        var trail = ball.Require<TrailRenderer>();

        for (int frame = 0; frame < 60; frame++)
        {
            // At 0.1 a frame, the distance of 0.25 is first passed after three frames, so points
            // fall 0.3 apart. In 0.5 s, about 30 frames, the ball covers 3 units, which makes
            // about 10 points plus the moving head.
            ball.Transform.Position += new Vector2(0.1f, 0f);
            world.Driver.Frames(1);
        }

        var vertices = Enumerable.Range(0, trail.VertexCount).Select(trail.GetVertex).ToList();
        Assert.Equal(ball.Transform.Position, vertices[0].Position);
        Assert.InRange(vertices.Count, 10, 12);
        // Vertex 0 follows the ball and may be closer than the minimum to the last dropped point,
        // so the pairs start at vertices 1 and 2.
        Assert.All(vertices.Skip(2).Zip(vertices.Skip(1)), pair => Assert.True(Vector2.Distance(pair.First.Position, pair.Second.Position) >= 0.25f - 1e-4f));
        Assert.True(vertices[^1].Position.X > ball.Transform.Position.X - 3.1f, "points older than the trail time are dropped");
        Assert.All(vertices.Zip(vertices.Skip(1)), pair => Assert.True(pair.Second.Width <= pair.First.Width));

        // Longer than the trail time of 0.5 s, so each point dropped while moving has expired.
        world.Driver.Seconds(0.6f);
        Assert.True(trail.VertexCount <= 2, "a resting object keeps no ribbon once its points aged out");
    }

    [Fact]
    public void A_particle_play_emits_its_bursts_and_rate_then_reports_finished_once_after_the_last_particle()
    {
        int finished = 0;
        var world = new TestWorld(scene =>
        {
            var system = scene.CreateObject("Sparks").AddComponent<ParticleSystem>();
            system.Duration = 0.5f;
            system.StartLifetime = new FloatRange(0.2f, 0.4f);
            system.EmissionRate = 20f;
            system.AddBurst(0f, 15);
            system.GravityModifier = 1f;
            // With no starting speed, gravity is the only thing that can move a particle below 0.
            system.StartSpeed = 0f;
            system.Finished += _ => finished++;
        });
        var sparks = world.Driver.Find<ParticleSystem>("Sparks");

        sparks.Play();
        // The burst at time 0 is emitted inside Play, before any frame runs.
        Assert.Equal(15, sparks.ParticleCount);
        world.Driver.Frames(6);
        Assert.True(sparks.Particles[0].Position.Y < 0f, "gravity pulls particles down");
        // About 0.55 s have passed, beyond the 0.5 s of emission. Particles from its last moments
        // live at least 0.2 s, so the system is still alive and must not report finished.
        world.Driver.Seconds(0.45f);
        Assert.False(sparks.IsEmitting);
        Assert.True(sparks.IsAlive);
        Assert.Equal(0, finished);
        // This reaches about 1.05 s, past the latest possible death at 0.5 + 0.4 = 0.9 s. The
        // spare time would also expose a second Finished call.
        world.Driver.Seconds(0.5f);

        Assert.False(sparks.IsAlive);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Particle_emission_counts_and_positions_repeat_with_the_seed()
    {
        static (int Count, float X) Run(int seed)
        {
            var world = new TestWorld(
                scene =>
                {
                    var system = scene.CreateObject("Sparks").AddComponent<ParticleSystem>();
                    system.PlayOnAwake = true;
                    system.Looping = true;
                    // A rate of 100 for one second asks for far more than 30, and a lifetime of 5
                    // s lets none die, so the count must sit exactly at the cap.
                    system.MaxParticles = 30;
                    system.EmissionRate = 100f;
                    system.StartLifetime = 5f;
                },
                seed);
            world.Driver.Seconds(1f);
            var sparks = world.Driver.Find<ParticleSystem>("Sparks");
            return (sparks.ParticleCount, sparks.Particles[7].Position.X);
        }

        Assert.Equal(Run(3), Run(3));
        Assert.Equal(30, Run(3).Count);
        // A different seed must change the position, or the equality above would also pass with no
        // randomness at all.
        Assert.NotEqual(Run(3).X, Run(4).X);
    }

    [Fact]
    public void An_animator_spins_pulses_and_flashes_on_its_clock_and_restores_the_object_when_switched_off()
    {
        var world = new TestWorld(scene =>
        {
            var coin = scene.CreateObject("Coin");
            coin.AddComponent<SpriteRenderer>();
            var animator = coin.AddComponent<Animator>();
            animator.SpinSpeed = 90f;
            animator.PulseAmount = 0.5f;
            animator.FlashRate = 1f;
            animator.UseUnscaledTime = true;
        });
        var coin = world.Driver.Find("Coin");
        // With scaled time stopped, any motion must come from the unscaled clock.
        world.Runtime.Time.TimeScale = 0f;

        world.Driver.Seconds(0.75f);
        // 90 degrees a second for 0.75 s is 67.5; the range allows for about a frame either way.
        Assert.InRange(coin.Transform.Rotation, 66f, 69f);
        Assert.True(coin.Transform.LocalScale.X > 1.2f);
        Assert.True(coin.Require<SpriteRenderer>().Hidden);

        // No frame follows, so switching off must itself put back rotation, scale and visibility.
        coin.Require<Animator>().Enabled = false;
        Assert.Equal(0f, coin.Transform.Rotation);
        Assert.Equal(Vector2.One, coin.Transform.LocalScale);
        Assert.False(coin.Require<SpriteRenderer>().Hidden);
    }

    [Fact]
    public void A_sprite_keeps_its_shapes_in_order_and_refuses_impossible_ones()
    {
        var points = new[] { Vector2.Zero, new Vector2(10, 0), new Vector2(5, 8) };
        var sprite = new SpriteBuilder("tnt", 64, 32, pixelsPerUnit: 32)
            .Gradient(new Rect(0, 0, 64, 32), Color.FromHex("#D8342C"), Color.Black)
            .Polygon(Color.White, points)
            .Text("TNT", new Vector2(32, 16), 20, Color.Black, bold: true)
            .Build();
        // Changing the caller's array after Build must not reach the sprite, so the polygon has to
        // hold its own copy of the points.
        points[0] = new Vector2(99, 99);

        Assert.Equal([typeof(GradientCommand), typeof(PolygonCommand), typeof(TextCommand)], sprite.Commands.Select(c => c.GetType()));
        Assert.Equal(Vector2.Zero, ((PolygonCommand)sprite.Commands[1]).Points[0]);
        // 64 by 32 pixels at 32 pixels per unit is 2 by 1 world units.
        Assert.Equal(new Vector2(2, 1), sprite.WorldSize);
        // Bad shapes fail while building: a width of 0, a polygon with only two points, and an
        // outline whose last argument is 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteBuilder("empty", 0, 10));
        Assert.Throws<ArgumentException>(() => new SpriteBuilder("line", 8, 8).Polygon(Color.White, Vector2.Zero, Vector2.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteBuilder("ring", 8, 8).CircleOutline(Vector2.Zero, 4, Color.White, 0));
    }
}
