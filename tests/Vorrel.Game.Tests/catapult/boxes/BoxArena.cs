using System.Numerics;
using Vorrel.Game.Content.Levels;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Boxes;

/// <summary>
/// A bare level screen for box tests: camera, gravity, a floor whose top is at y = −4.99 (where the level
/// screen puts it for camera size 14), the real level content registered, and pieces built by the real
/// level builder. Starts from the global state of a fresh run.
/// </summary>
internal sealed class BoxArena
{
    public const float FloorTop = -4.99f;

    public BoxArena(float frameTime = 1f / 60f)
    {
        GlobalState.Reset();
        Runtime = new GameRuntime(1);
        LevelTemplates.Register(Runtime);
        Runtime.Screens.Register("Arena", Build);
        Driver = new GameDriver(Runtime, frameTime);
        Driver.Load("Arena");
    }

    public GameRuntime Runtime { get; }

    public GameDriver Driver { get; }

    public Scene Scene => Runtime.Scene;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Runtime.Services.Get<IAudioBackend>();

    /// <summary>Builds pieces as a level file would list them, under one root, and lets them go live.</summary>
    public GameObject Add(params LevelPiece[] pieces)
    {
        var template = new ObjectTemplate("Pieces", root => LevelTemplates.Builder(Runtime).Build(root, pieces));
        return Scene.Spawn(template, Vector2.Zero);
    }

    /// <summary>A plain static slab with a tag, its top at <paramref name="top"/>.</summary>
    public GameObject Slab(string tag, float x, float top, float width = 6f, float friction = 0.4f)
    {
        using (Scene.Build())
        {
            var slab = Scene.CreateObject(tag + "Slab");
            slab.Tag = tag;
            slab.Transform.Position = new Vector2(x, top - 0.5f);
            var collider = slab.AddComponent<BoxCollider>();
            collider.Size = new Vector2(width, 1f);
            collider.Friction = friction;
            return slab;
        }
    }

    /// <summary>A dynamic ball with a tag, flying at <paramref name="velocity"/>.</summary>
    public GameObject Ball(string tag, Vector2 at, Vector2 velocity)
    {
        using (Scene.Build())
        {
            var ball = Scene.CreateObject(tag);
            ball.Tag = tag;
            ball.Transform.Position = at;
            var body = ball.AddComponent<Rigidbody>();
            body.Velocity = velocity;
            body.ContinuousCollision = true;
            ball.AddComponent<CircleCollider>().Radius = 0.5f;
            return ball;
        }
    }

    public int CountNamed(string name)
    {
        int count = 0;
        foreach (var root in Scene.Roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }

    public int SoundsPlayed(string clip)
    {
        int count = 0;
        foreach (var sound in Audio.Played)
        {
            if (sound.Clip == clip)
            {
                count++;
            }
        }

        return count;
    }

    private static void Build(Scene scene)
    {
        scene.Physics.Gravity = new Vector2(0f, -9.81f);
        scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 14f;
        var floor = scene.CreateObject("Floor");
        floor.Tag = "Floor";
        floor.Transform.Position = new Vector2(0f, FloorTop - 0.5f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(80f, 1f);
    }
}
