using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>The gap's pass sound, which plays only in gaps without a coin: its trigger is off whenever a coin shows.</summary>
public sealed class FlappyPrefabAudio : Behaviour
{
    public AudioClip? audioClip;

    private AudioSource? musicSource;

    protected override void OnCreate() => musicSource = GameObject.GetComponent<AudioSource>();

    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag == "Ball" && GameConstants.IS_AUDIO_ENABLED)
        {
            PlayAudio();
        }
    }

    public void PlayAudio()
    {
        if (audioClip is not null)
        {
            musicSource?.PlayOneShot(audioClip, 0.25f);
        }
    }

    public void HideBoxCollider() => GameObject.GetComponent<BoxCollider>()?.Enabled = false;

    public void ResetBoxCollider() => GameObject.GetComponent<BoxCollider>()?.Enabled = true;
}
