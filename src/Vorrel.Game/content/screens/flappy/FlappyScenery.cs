using System.Numerics;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Arcade.Scenery;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// The world around the pillars, in depth: a still sky with the moon, a cloud layer and a hill layer that
/// drift slower than the play and never stop, a few loose clouds, and the grass that scrolls with the
/// pillars and stops at the ball's death. The ground and a lid above the view are solid.
/// </summary>
internal static class FlappyScenery
{
    private const float CloudLayerSpeed = -0.4f;
    private const float HillLayerSpeed = -1.2f;

    /// <summary>Where the moon's and the loose clouds' local heights are measured from, so they sit high in this view.</summary>
    private static readonly Vector2 SkyAnchor = new(0f, 5f);

    public static void Build(Scene scene, bool solid)
    {
        var sky = scene.CreateObject("Sky");
        sky.Transform.Position = FlappyLayout.CameraCentre;
        sky.Transform.LocalScale = new Vector2(2f, 1f);
        Look(sky, FlappyArt.Sky.Value, SortingLayers.Background, 0);

        var anchor = scene.CreateObject("SkyAnchor");
        anchor.Transform.Position = SkyAnchor;
        var moon = anchor.AddChild("Moon");
        Look(moon, FlappyArt.Moon.Value, SortingLayers.Background, 1);
        moon.AddComponent<RandomMoonPosition>();
        for (int i = 0; i < 3; i++)
        {
            var cloud = anchor.AddChild("Cloud" + i);
            cloud.Transform.LocalPosition = new Vector2(-6f + (9f * i), -3f);
            Look(cloud, FlappyArt.Cloud.Value, SortingLayers.Background, 3);
            cloud.AddComponent<RandomCloudPosition>();
            cloud.AddComponent<MoveObjectForward>().randomSpeed = true;
        }

        Layer(scene, "Clouds", FlappyArt.Clouds.Value, new Vector2(0f, 2.4f), FlappyArt.LayerLength, CloudLayerSpeed, order: 2);
        Layer(scene, "Hills", FlappyArt.Hills.Value, new Vector2(0f, FlappyLayout.GroundTop), FlappyArt.LayerLength, HillLayerSpeed, order: 4);

        for (int i = 0; i < 2; i++)
        {
            var ground = scene.CreateObject("Ground" + i);
            ground.Transform.Position = new Vector2(i * FlappyArt.GroundLength, FlappyLayout.GroundTop);
            Look(ground, FlappyArt.Ground.Value, SortingLayers.Foreground, 0);
            ground.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
            var collider = ground.AddComponent<BoxCollider>();
            collider.Size = new Vector2(FlappyArt.GroundLength, FlappyArt.GroundHeight);
            collider.Offset = new Vector2(0f, -FlappyArt.GroundHeight / 2f);
            collider.Enabled = solid;
            ground.Tag = "Floor";
            if (solid)
            {
                ground.AddComponent<FlappyScrollingObject>();
            }
            else
            {
                ground.AddComponent<FlappyScrollingObject2>();
            }

            ground.AddComponent<FlappyRepeatingBackground>();
        }

        if (solid)
        {
            var lid = scene.CreateObject("Ceiling");
            lid.Tag = "BorderTop";
            lid.Transform.Position = new Vector2(0f, FlappyLayout.Ceiling + 0.5f);
            lid.AddComponent<BoxCollider>().Size = new Vector2(40f, 1f);
        }
    }

    /// <summary>Two pieces of a wide strip that leapfrog at <paramref name="speed"/>; their colliders only give the length.</summary>
    private static void Layer(Scene scene, string name, Sprite sprite, Vector2 at, float length, float speed, int order)
    {
        for (int i = 0; i < 2; i++)
        {
            var piece = scene.CreateObject(name + i);
            piece.Transform.Position = at + new Vector2(i * length, 0f);
            Look(piece, sprite, SortingLayers.Background, order);
            piece.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
            var span = piece.AddComponent<BoxCollider>();
            span.Size = new Vector2(length, 1f);
            span.Enabled = false;
            piece.AddComponent<FlappyScrollingObject2>().scrollSpeed = speed;
            piece.AddComponent<FlappyRepeatingBackground>();
        }
    }

    private static void Look(GameObject owner, Sprite sprite, string layer, int order)
    {
        var look = owner.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.SortingLayerName = layer;
        look.SortingOrder = order;
    }
}
