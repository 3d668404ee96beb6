/*
 * Gives the ball its tail and tint once, at creation, by spawning the trail as a child so that it
 * moves with the ball. SetTrail instead adopts a trail object that already exists.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>The ball's tail: always the eighth trail, whatever trail is selected, on a yellow-tinted ball.</summary>
public sealed class MoveUpBallTailController : Behaviour
{
    public ObjectTemplate? trail1;
    public ObjectTemplate? trail2;
    public ObjectTemplate? trail3;
    public ObjectTemplate? trail4;
    public ObjectTemplate? trail5;
    public ObjectTemplate? trail6;
    public ObjectTemplate? trail7;
    public ObjectTemplate? trail8;

    protected override void OnCreate()
    {
        // Without a template the ball gets no tail but is still tinted below.
        if (trail8 is not null)
        {
            Scene.Spawn(trail8, Transform.Position, 0f, Transform);
        }

        GameObject.GetComponent<SpriteRenderer>()?.Color = new Color(255, 216, 0, 255);
    }

    public void SetTrail(GameObject trail)
    {
        // An object without a trail renderer skips these settings yet is still attached to the
        // ball.
        if (trail.GetComponent<TrailRenderer>() is { } renderer)
        {
            renderer.Time = 0.3f;
            renderer.MinVertexDistance = 0.1f;
            renderer.StartWidth = 0.7f;
        }

        trail.Transform.SetParent(Transform);
    }
}
