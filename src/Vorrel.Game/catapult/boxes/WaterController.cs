using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>Water: a box that falls in fails the level; logs and balls sink at once.</summary>
public sealed class WaterController : Behaviour
{
    public override void OnTriggerEnter(Collision collision)
    {
        switch (collision.Tag)
        {
            case "Box":
                collision.GameObject.GetComponent<BoxController>()?.DestroyBoxThroughWater();
                break;
            case "WoodenLog" or "Ball":
                Scene.Destroy(collision.GameObject);
                break;
        }
    }
}
