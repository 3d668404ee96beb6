using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>Plays a clip each time its object is shown, while the sound is on: a panel's stinger.</summary>
public sealed class PlayOnShow : Behaviour
{
    private AudioClip clip = null!;
    private AudioSource source = null!;

    /// <summary>Adds the stinger and its sound source to <paramref name="shown"/> when it is built, not when first shown.</summary>
    public static void Attach(GameObject shown, AudioClip clip)
    {
        var play = shown.AddComponent<PlayOnShow>();
        play.clip = clip;
        play.source = shown.AddComponent<AudioSource>();
    }

    protected override void OnEnabled()
    {
        if (GameConstants.IS_AUDIO_ENABLED)
        {
            source.PlayOneShot(clip);
        }
    }
}
