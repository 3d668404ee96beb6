/*
 * Runs two timed sequences on a box through named, delayed calls. Effect swaps in nextBox, and 0.4
 * seconds later ResetSprite restores the sprite that OnCreate read. Explosion waits explodeTime,
 * Explode plays particles and sound, and DestroyBox follows 0.6 seconds after that, so by default
 * a box goes 0.65 seconds after the hit.
 */
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>One box of a pillar: it flashes when the ball passes, and bursts and goes when the ball hits its pillar.</summary>
public sealed class FlappyBoxEffect : Behaviour
{
    public Sprite? nextBox;
    public ObjectTemplate? explosionParticleSystem;
    public AudioClip? collideClip;
    public float explodeTime = 0.05f;

    private Sprite? currentBox;
    private AudioSource? musicSource;
    private ParticleSystem? particles;
    private SpriteRenderer? look;

    protected override void OnCreate()
    {
        look = GameObject.GetComponent<SpriteRenderer>();
        currentBox = look?.Sprite;
        if (explosionParticleSystem is not null)
        {
            // Spawned ahead of time as a child of the box, so Explode has nothing left to build
            // and just plays it.
            particles = Scene.Spawn(explosionParticleSystem, Transform.Position, 0f, Transform).GetComponentInChildren<ParticleSystem>();
        }

        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public void Effect()
    {
        look?.Sprite = nextBox;
        Invoke(nameof(ResetSprite), 0.4f);
    }

    public void ResetSprite() => look?.Sprite = currentBox;

    public void Explosion() => Invoke(nameof(Explode), explodeTime);

    public void Explode()
    {
        particles?.Play();
        if (GameConstants.IS_AUDIO_ENABLED && collideClip is not null)
        {
            musicSource?.PlayOneShot(collideClip);
        }

        Invoke(nameof(DestroyBox), 0.6f);
    }

    public void DestroyBox() => Scene.Destroy(GameObject);
}
