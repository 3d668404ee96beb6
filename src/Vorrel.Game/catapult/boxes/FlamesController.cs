using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>Burning flames: their looping sound stays quiet while sounds are off.</summary>
public sealed class FlamesController : Behaviour
{
    public AudioSource? musicSource;

    protected override void OnCreate()
    {
        if (GameConstants.IS_AUDIO_ENABLED)
        {
            return;
        }

        musicSource = GameObject.GetComponent<AudioSource>();
        if (musicSource is not null)
        {
            musicSource.Loop = false;
            musicSource.Stop();
        }
    }
}
