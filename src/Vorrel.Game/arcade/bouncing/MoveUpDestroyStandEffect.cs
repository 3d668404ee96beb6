using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>A decoration or chunk part that the rising destroyer eats on any touch.</summary>
public sealed class MoveUpDestroyStandEffect : Behaviour
{
    public override void OnTriggerEnter(Collision collision) => EatenBy(collision);

    public override void OnTriggerStay(Collision collision) => EatenBy(collision);

    public override void OnTriggerExit(Collision collision) => EatenBy(collision);

    public override void OnCollisionBegin(Collision collision) => EatenBy(collision);

    private void EatenBy(Collision collision)
    {
        if (collision.Tag == "Enemy")
        {
            Scene.Destroy(GameObject);
        }
    }
}
