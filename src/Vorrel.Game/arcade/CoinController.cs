using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

/// <summary>
/// A coin pickup: it bursts and chimes when taken, and can be hidden and shown again so that pooled
/// columns reuse it. The object stays; only its sprite, animation and collider come and go.
/// </summary>
public class CoinController : Behaviour
{
    public ObjectTemplate? particleEffect;
    public AudioClip? magicCharmClip;

    protected AudioSource? musicSource;
    protected Sprite? currentBox;
    protected Animator? anim;
    private ParticleSystem? particles;

    protected override void OnCreate()
    {
        currentBox = GameObject.GetComponent<SpriteRenderer>()?.Sprite;
        anim = GameObject.GetComponent<Animator>();
        if (particleEffect is not null)
        {
            particles = Scene.Spawn(particleEffect, Transform.Position, 0f, Transform).GetComponentInChildren<ParticleSystem>();
        }

        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public void Explode()
    {
        SetCollider(false);
        anim?.Enabled = false;
        particles?.Play();
        if (GameConstants.IS_AUDIO_ENABLED && magicCharmClip is not null)
        {
            musicSource?.PlayOneShot(magicCharmClip);
        }

        SetSprite(null);
    }

    public void HideSprite()
    {
        anim?.Enabled = false;
        SetSprite(null);
        SetCollider(false);
    }

    public void ResetSprite()
    {
        anim?.Enabled = true;
        SetSprite(currentBox);
        SetCollider(true);
    }

    private void SetCollider(bool enabled) => GameObject.GetComponent<BoxCollider>()?.Enabled = enabled;

    private void SetSprite(Sprite? sprite) => GameObject.GetComponent<SpriteRenderer>()?.Sprite = sprite;
}
