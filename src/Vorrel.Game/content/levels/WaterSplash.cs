using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>Throws up a splash where a ball, a box or a log breaks the water's surface.</summary>
internal sealed class WaterSplash : Behaviour
{
    public ObjectTemplate splash = null!;

    /// <summary>Height of the surface above the water's centre, in world units.</summary>
    public float surface;

    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag is "Ball" or "Box" or "WoodenLog")
        {
            Scene.Spawn(splash, new Vector2(collision.GameObject.Transform.Position.X, Transform.Position.Y + surface));
        }
    }
}
