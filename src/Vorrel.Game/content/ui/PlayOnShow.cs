using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>Plays a clip each time its object is shown, while the sound is on: a panel's stinger.</summary>
public sealed class PlayOnShow : Behaviour
{
    public AudioClip clip = null!;

    private AudioSource source = null!;

    protected override void OnCreate() => source = GameObject.AddComponent<AudioSource>();

    protected override void OnEnabled()
    {
        if (GameConstants.IS_AUDIO_ENABLED)
        {
            source.PlayOneShot(clip);
        }
    }
}
