using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Plays audio sources on the sound device. Clips are loaded the first time they play; looping main clips
/// restart when they end; everything pauses while the window is minimised. Without a device every call is
/// a no-op and nothing is playing.
/// </summary>
internal sealed class SoundDeviceBackend(AudioOutput output) : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Playing> playing = [];
    private bool paused;

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        StopMain(source);
        Start(source, clip, volume, loop, isMain: true);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Start(source, clip, volume, loop: false, isMain: false);

    public void Stop(AudioSource source)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Source == source)
            {
                StopSound(playing[i].Voice);
                playing.RemoveAt(i);
            }
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (var entry in playing)
        {
            if (entry.Source == source)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Once a frame: restarts loops, forgets finished sounds, pauses or resumes with the window.</summary>
    public void Update(bool minimised)
    {
        if (minimised != paused)
        {
            paused = minimised;
            foreach (var entry in playing)
            {
                if (paused)
                {
                    PauseSound(entry.Voice);
                }
                else
                {
                    ResumeSound(entry.Voice);
                }
            }
        }

        for (int i = playing.Count - 1; i >= 0 && !paused; i--)
        {
            var entry = playing[i];
            if (!IsSoundPlaying(entry.Voice))
            {
                if (entry.Loop)
                {
                    PlaySound(entry.Voice);
                }
                else
                {
                    playing.RemoveAt(i);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var voices in clips.Values)
        {
            voices.Dispose();
        }

        clips.Clear();
        playing.Clear();
    }

    private void Start(AudioSource source, AudioClip clip, float volume, bool loop, bool isMain)
    {
        if (!output.IsReady)
        {
            return;
        }

        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(clip);
            clips.Add(clip, voices);
        }

        var voice = voices.TakeVoice();
        ForgetVoice(voice);
        SetSoundVolume(voice, volume);
        PlaySound(voice);
        if (paused)
        {
            PauseSound(voice);
        }

        playing.Add(new Playing(source, voice, loop, isMain));
    }

    private void StopMain(AudioSource source)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Source == source && playing[i].IsMain)
            {
                StopSound(playing[i].Voice);
                playing.RemoveAt(i);
            }
        }
    }

    /// <summary>A voice taken again is cut off from whatever it played before.</summary>
    private void ForgetVoice(Sound voice)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (SameVoice(playing[i].Voice, voice))
            {
                playing.RemoveAt(i);
            }
        }
    }

    private static unsafe bool SameVoice(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    private readonly record struct Playing(AudioSource Source, Sound Voice, bool Loop, bool IsMain);
}
