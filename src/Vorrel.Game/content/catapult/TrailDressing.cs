using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>Swaps the trail a spawned ball-on-catapult wears, for previews of a trail not yet chosen.</summary>
public static class TrailDressing
{
    public static void Wear(GameObject assembly, int trail)
    {
        var ball = assembly.FindOrThrow("Ball");
        for (int i = 0; i < ball.ChildCount; i++)
        {
            var child = ball.GetChild(i);
            if (child.GetComponent<TrailRenderer>() is not null)
            {
                assembly.Scene.Destroy(child);
            }
        }

        float radius = ball.Require<CircleCollider>().Radius;
        assembly.Scene.Spawn(TrailTemplate.Create(TrailLooks.Get(trail), radius), ball.Transform.Position, 0f, ball.Transform);
    }
}
