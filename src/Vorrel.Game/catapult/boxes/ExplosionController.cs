using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>An explosion effect: one bang, then it removes itself.</summary>
public sealed class ExplosionController : Behaviour
{
    private const float Lifetime = 1.2f;

    public AudioClip? destroyClip;
    public AudioSource? musicSource;

    /// <summary>The points the exploded box earned, for the burst to show.</summary>
    public int points;

    protected override void OnCreate() => musicSource = GameObject.GetComponent<AudioSource>();

    protected override void OnFirstFrame()
    {
        if (GameConstants.IS_AUDIO_ENABLED && destroyClip is not null)
        {
            musicSource?.PlayOneShot(destroyClip);
        }

        Scene.Destroy(GameObject, Lifetime);
    }
}
