using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>A rocket: it roars when its chunk is built and flies left faster than the scenery.</summary>
public sealed class MoveLeftController : Behaviour
{
    /// <summary>Units a frame on top of the chunk's own scrolling; the game runs at a fixed 60 frames a second.</summary>
    public const float StepPerFrame = 0.2f;
    private const float ThrustersVolume = 0.75f;
    private const float ExplodeDelay = 0.05f;
    private const float DestroyDelay = 0.6f;

    public ObjectTemplate? particleEffect;
    public AudioClip? collideClip;
    public AudioClip? rocketThrustersClip;
    public AudioSource? musicSource;

    private ParticleSystem? particles;

    protected override void OnCreate()
    {
        if (particleEffect is not null)
        {
            particles = Scene.Spawn(particleEffect, Transform.Position, 0f, Transform).GetComponentInChildren<ParticleSystem>();
        }

        musicSource = GameObject.GetComponent<AudioSource>();
        if (GameConstants.IS_AUDIO_ENABLED && rocketThrustersClip is not null)
        {
            musicSource?.PlayOneShot(rocketThrustersClip, ThrustersVolume);
        }
    }

    protected override void OnFrame() => Transform.Position -= new Vector2(StepPerFrame, 0f);

    public void Explosion() => Invoke(nameof(Explode), ExplodeDelay);

    public void Explode()
    {
        particles?.Play();
        if (GameConstants.IS_AUDIO_ENABLED && collideClip is not null)
        {
            musicSource?.PlayOneShot(collideClip);
        }

        Invoke(nameof(DestroyBox), DestroyDelay);
    }

    public void DestroyBox() => Scene.Destroy(GameObject);
}
