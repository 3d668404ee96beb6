using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>A spring on the ground; the ball throws itself up when it enters it, and the spring sounds.</summary>
public sealed class LineRunSpringController : Behaviour
{
    public AudioClip? collideClip;
    public AudioSource? musicSource;

    protected override void OnCreate() => musicSource = GameObject.GetComponent<AudioSource>();

    public void PlayAudio()
    {
        if (GameConstants.IS_AUDIO_ENABLED && collideClip is not null)
        {
            musicSource?.PlayOneShot(collideClip);
        }
    }
}
