using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>The solid root of a Line Run box; the ball hitting it bursts the box through its face, child 0.</summary>
public sealed class LineRunBoxPrefab : Behaviour
{
    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            SetEffect();
        }
    }

    public void SetEffect() => GameObject.GetChild(0).GetComponent<LineRunBoxEffect>()?.Explosion();
}
