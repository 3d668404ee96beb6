using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>
/// On a pillar: when the ball hits it, the pillar stops colliding, the column's gap stops counting, and
/// its six boxes explode.
/// </summary>
public sealed class FlappyBoxExplosion : Behaviour
{
    public const int BoxCount = 6;

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            SetExplosion();
        }
    }

    public void SetExplosion()
    {
        Transform.Parent?.GameObject.GetComponent<BoxCollider>()?.Enabled = false;
        GameObject.GetComponent<BoxCollider>()?.Enabled = false;
        for (int i = 0; i < BoxCount && i < GameObject.ChildCount; i++)
        {
            GameObject.GetChild(i).GetComponent<FlappyBoxEffect>()?.Explosion();
        }
    }
}
