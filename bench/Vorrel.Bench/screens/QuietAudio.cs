using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// Plays nothing and keeps no record, as the window host's sound device keeps none: a sound counts as
/// playing until its clip's length has passed (forever when looping) or its source stops. The headless
/// host's recording backend grows a list with every sound, which is the recorder's allocation, not the game's.
/// </summary>
internal sealed class QuietAudio(GameTime time) : IAudioBackend
{
    // Room for every source a screen has at once, so the fake never grows in the frames measured.
    private readonly Dictionary<AudioSource, float> playingUntil = new(1024);

    /// <summary>Puts a quiet backend under <paramref name="driver"/>'s game.</summary>
    public static GameDriver Under(GameDriver driver)
    {
        driver.Runtime.Services.Set<IAudioBackend>(new QuietAudio(driver.Runtime.Time));
        return driver;
    }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop) =>
        playingUntil[source] = loop ? float.PositiveInfinity : time.UnscaledTime + clip.Duration;

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        float until = time.UnscaledTime + clip.Duration;
        playingUntil[source] = playingUntil.TryGetValue(source, out var current) ? MathF.Max(current, until) : until;
    }

    public void Stop(AudioSource source) => playingUntil.Remove(source);

    public bool IsPlaying(AudioSource source) => playingUntil.TryGetValue(source, out var until) && time.UnscaledTime < until;
}
