using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>The button click of the menu screens: one shot of the clip, only while sound is on.</summary>
public static class ClickSound
{
    public static void Play(AudioSource? source, AudioClip? clip)
    {
        if (GameConstants.IS_AUDIO_ENABLED && source is not null && clip is not null)
        {
            source.PlayOneShot(clip);
        }
    }
}
