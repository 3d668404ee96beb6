using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>A spinner: a contact with an object tagged "ball" gives its body a twist.</summary>
public sealed class TorqueController : Behaviour
{
    public Rigidbody? rgbd;
    public float speed;

    protected override void OnFirstFrame() => rgbd = GameObject.GetComponent<Rigidbody>();

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.GameObject.Tag == "ball")
        {
            rgbd?.AddTorqueImpulse(speed);
        }
    }
}
