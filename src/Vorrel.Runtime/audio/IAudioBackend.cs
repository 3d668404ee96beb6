namespace Vorrel.Runtime;

/// <summary>
/// Plays what audio sources ask for. The window host plays through the sound device (or stays silent
/// without one); the headless host records. Volumes are 0..1.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's main clip, replacing the one it was playing.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, bool loop);

    /// <summary>Plays a clip over whatever the source plays; it cannot be stopped alone.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Stops everything the source plays.</summary>
    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);
}
