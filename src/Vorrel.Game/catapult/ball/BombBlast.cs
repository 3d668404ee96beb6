using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>
/// The bomb ball's blast: when it appears it throws every dynamic body within <see cref="radius"/> away from
/// its centre, harder the closer it is, plays its sound, and clears itself away after <see cref="lifetime"/>.
/// </summary>
public sealed class BombBlast : Behaviour
{
    private const int AllLayers = ~0;

    // A little lift, so a push from the side topples a stack instead of sliding it along the floor.
    private static readonly Vector2 Lift = new(0f, 0.35f);

    public float radius = 4.5f;
    public float strength = 14f;
    public float lifetime = 1.2f;
    public AudioClip? explosionClip;

    private readonly List<Collider> reached = [];
    private readonly List<Rigidbody> pushed = [];

    protected override void OnCreate()
    {
        PushBodiesAround(Transform.Position);
        if (GameConstants.IS_AUDIO_ENABLED)
        {
            GameObject.Require<AudioSource>().PlayOneShot(explosionClip ?? throw new InvalidOperationException($"'{GameObject.Name}' has no explosion sound."));
        }

        Scene.Destroy(GameObject, lifetime);
    }

    private void PushBodiesAround(Vector2 centre)
    {
        reached.Clear();
        pushed.Clear();
        Scene.Physics.OverlapCircle(centre, radius, AllLayers, reached);
        foreach (var collider in reached)
        {
            if (collider.AttachedRigidbody is not { Kind: BodyKind.Dynamic } body || pushed.Contains(body))
            {
                continue;
            }

            pushed.Add(body);
            var away = body.Position - centre;
            float distance = away.Length();
            var direction = distance > 0f ? away / distance : Vector2.UnitY;
            float falloff = 1f - Math.Min(distance / radius, 1f);
            body.AddImpulse(Vector2.Normalize(direction + Lift) * (strength * falloff));
        }
    }
}
