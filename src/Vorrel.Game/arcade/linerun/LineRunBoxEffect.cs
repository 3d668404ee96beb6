using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>The face of a Line Run box: flashes when the ball touches it, bursts when the ball hits the box.</summary>
public sealed class LineRunBoxEffect : Behaviour
{
    private const float FlashSeconds = 0.25f;
    private const float ExplodeDelay = 0.05f;
    private const float DestroyDelay = 0.6f;

    public Sprite? currentBox;
    public Sprite? nextBox;
    public ObjectTemplate? particleEffect;
    public AudioClip? collideClip;
    public AudioSource? musicSource;

    private SpriteRenderer? spriteRenderer;
    private ParticleSystem? particles;

    protected override void OnCreate()
    {
        spriteRenderer = GameObject.GetComponent<SpriteRenderer>();
        currentBox = spriteRenderer?.Sprite;
        if (particleEffect is not null)
        {
            particles = Scene.Spawn(particleEffect, Transform.Position, 0f, Transform).GetComponentInChildren<ParticleSystem>();
        }

        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public void Effect()
    {
        spriteRenderer?.Sprite = nextBox;
        Invoke(nameof(ResetSprite), FlashSeconds);
    }

    public void ResetSprite() => spriteRenderer?.Sprite = currentBox;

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

    /// <summary>The whole box goes: the face's parent, the box root.</summary>
    public void DestroyBox()
    {
        if (Transform.Parent is { } root)
        {
            Scene.Destroy(root.GameObject);
        }
    }

    /// <summary>Bursts the box while it is still on screen, for a chunk that clears its own boxes.</summary>
    public void DestroyBoxFromChallenge()
    {
        if (!GameObject.IsDestroyed && Scene.MainCamera is { } camera && IsOnScreen(camera))
        {
            Explosion();
        }
    }

    private bool IsOnScreen(Camera camera)
    {
        var offset = Transform.Position - camera.Transform.Position;
        return MathF.Abs(offset.X) <= camera.HalfWidth && MathF.Abs(offset.Y) <= camera.OrthographicSize;
    }
}
