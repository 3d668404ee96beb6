using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>On the column: when the ball enters the gap, all twelve boxes of its two pillars flash.</summary>
public sealed class FlappyPrefabEffect : Behaviour
{
    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            SetEffect();
        }
    }

    public void SetEffect()
    {
        for (int pillar = 0; pillar < 2; pillar++)
        {
            var boxes = GameObject.GetChild(pillar);
            for (int i = 0; i < FlappyBoxExplosion.BoxCount && i < boxes.ChildCount; i++)
            {
                boxes.GetChild(i).GetComponent<FlappyBoxEffect>()?.Effect();
            }
        }
    }
}
