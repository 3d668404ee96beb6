using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

/// <summary>
/// A multiplier pickup: half of them show, and none while a multiplier runs. The run controller does
/// what taking it means; Line Run explodes it.
/// </summary>
public sealed class ScoreMultiplierController : Behaviour
{
    public ObjectTemplate? particleEffect;
    public AudioClip? magicCharmClip;

    private AudioSource? musicSource;
    private ParticleSystem? particles;

    protected override void OnFirstFrame()
    {
        int draw = Random.Range(1, 3);
        if (draw != 2 || GameConstantsController.IS_SCORE_MULTIPLIER_ON)
        {
            GameObject.SetActive(false);
            return;
        }

        if (particleEffect is not null)
        {
            particles = Scene.Spawn(particleEffect, Transform.Position, 0f, Transform).GetComponentInChildren<ParticleSystem>();
        }

        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public void Explode()
    {
        GameObject.GetComponent<Collider>()?.Enabled = false;
        particles?.Play();
        if (GameConstants.IS_AUDIO_ENABLED && magicCharmClip is not null)
        {
            musicSource?.PlayOneShot(magicCharmClip);
        }

        GameObject.GetComponent<SpriteRenderer>()?.Sprite = null;
        Scene.Destroy(GameObject, 1f);
    }
}
