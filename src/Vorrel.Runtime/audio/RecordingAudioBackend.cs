namespace Vorrel.Runtime;

/// <summary>
/// The headless audio backend: plays nothing and records every request. A sound counts as playing until
/// its clip's length has passed in unscaled time (forever when looping) or its source stops.
/// </summary>
public sealed class RecordingAudioBackend(GameTime time) : IAudioBackend
{
    private readonly List<PlayedSound> played = [];
    private readonly Dictionary<AudioSource, SoundEnd> playingUntil = [];

    public IReadOnlyList<PlayedSound> Played => played;

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        Record(source, clip, volume, loop, oneShot: false);
        playingUntil[source] = new SoundEnd(loop ? float.PositiveInfinity : time.UnscaledTime + clip.Duration);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        Record(source, clip, volume, loop: false, oneShot: true);
        float until = time.UnscaledTime + clip.Duration;
        playingUntil[source] = new SoundEnd(playingUntil.TryGetValue(source, out var current) ? MathF.Max(current.At, until) : until);
    }

    public void Stop(AudioSource source) => playingUntil.Remove(source);

    public bool IsPlaying(AudioSource source) => playingUntil.TryGetValue(source, out var until) && time.UnscaledTime < until.At;

    public void Clear()
    {
        played.Clear();
        playingUntil.Clear();
    }

    private void Record(AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot) =>
        played.Add(new PlayedSound(clip.Name, volume, source.GameObject.Name, time.UnscaledTime, loop, oneShot));
}
