using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>A TNT box: a ball sets it off, and its going fails the level. It never counts as a box.</summary>
public sealed class BoxTntController : Behaviour
{
    private const float DestroyDelay = 0.7f;

    public ObjectTemplate? explosion;
    public bool shouldBoxDestroy = true;

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Tag != "Ball")
        {
            return;
        }

        GameObject.GetComponent<SpriteRenderer>()?.Sprite = null;
        DestroyBox();
    }

    public void DestroyBox()
    {
        if (!shouldBoxDestroy)
        {
            return;
        }

        shouldBoxDestroy = false;
        GameObject.SetActive(false);
        if (explosion is not null)
        {
            Scene.Spawn(explosion, Transform.Position);
        }

        Scene.Destroy(GameObject, DestroyDelay);
    }

    protected override void OnDestroyed()
    {
        GameConstants.NO_OF_BOXS = 100;
        GameConstants.NO_OF_BALLS = 0;
    }
}
