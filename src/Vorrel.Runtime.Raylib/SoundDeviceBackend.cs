/*
 * Tracks which source is using which voice, since raylib knows only sounds. Play and PlayOneShot
 * both go through Start, which either puts a voice in the playing list or parks the request in the
 * waiting list until Update finds the clip ready. Update must run every frame, because it alone
 * starts waiting clips, restarts loops and drops finished entries. The clips dictionary owns the
 * loaded voices until Dispose.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Plays audio sources on the sound device. Clips are loaded the first time they play; a clip whose samples
/// are still being made waits, counted as playing, and starts on the first frame they are there; looping main
/// clips restart when they end; everything pauses while the window is minimised. Without a device every call
/// is a no-op and nothing is playing.
/// </summary>
internal sealed class SoundDeviceBackend(AudioOutput output) : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keyed by instance, so two clips with equal contents still get separate voices.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Playing> playing = [];
    private readonly List<Waiting> waiting = [];
    private bool paused;

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        // Only the source's earlier main sound, playing or waiting, is replaced; its one-shots
        // carry on.
        StopMain(source);
        Start(source, clip, volume, loop, isMain: true);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Start(source, clip, volume, loop: false, isMain: false);

    public void Stop(AudioSource source)
    {
        // Waiting requests must go too, or the sound would start after the stop once its samples
        // arrive.
        ForgetWaiting(source, mainOnly: false);
        // Walking backwards keeps the remaining indexes valid while entries are removed.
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

        foreach (var entry in waiting)
        {
            if (entry.Source == source)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Once a frame: starts clips whose samples came, restarts loops, forgets finished sounds, pauses or resumes with the window.</summary>
    public void Update(bool minimised)
    {
        // This runs before the pause check, so a clip that becomes ready on the very frame the
        // window is minimised is started and then paused with the rest.
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var entry = waiting[i];
            if (entry.Clip.IsReady)
            {
                waiting.RemoveAt(i);
                Start(entry.Source, entry.Clip, entry.Volume, entry.Loop, entry.IsMain);
            }
        }

        // Acts only on a change of state, so voices are not paused or resumed again every frame.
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

        // Skipped while paused, because raylib reports a paused sound as not playing, and the loop
        // would then restart loops and forget one-shots that are only on hold.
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
        waiting.Clear();
    }

    private void Start(AudioSource source, AudioClip clip, float volume, bool loop, bool isMain)
    {
        // Nothing is queued without a device, so both lists stay empty and IsPlaying returns
        // false.
        if (!output.IsReady)
        {
            return;
        }

        if (!clips.TryGetValue(clip, out var voices))
        {
            // Readiness matters only until the clip's voices exist; later plays find them in the
            // dictionary.
            if (!clip.IsReady)
            {
                waiting.Add(new Waiting(source, clip, volume, loop, isMain));
                return;
            }

            voices = new ClipVoices(clip);
            clips.Add(clip, voices);
        }

        var voice = voices.TakeVoice();
        // Must come before the new entry is added. Otherwise the voice's former source would still
        // hold it, and stopping that source would silence this sound.
        ForgetVoice(voice);
        SetSoundVolume(voice, volume);
        PlaySound(voice);
        // A sound started while minimised is held at once, and the resume in Update releases it
        // with the others.
        if (paused)
        {
            PauseSound(voice);
        }

        playing.Add(new Playing(source, voice, loop, isMain));
    }

    private void StopMain(AudioSource source)
    {
        ForgetWaiting(source, mainOnly: true);
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Source == source && playing[i].IsMain)
            {
                StopSound(playing[i].Voice);
                playing.RemoveAt(i);
            }
        }
    }

    private void ForgetWaiting(AudioSource source, bool mainOnly)
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            // With mainOnly set only main requests match; without it, one-shots match as well.
            if (waiting[i].Source == source && (waiting[i].IsMain || !mainOnly))
            {
                waiting.RemoveAt(i);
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

    /// <summary>
    /// Sound is a struct that gets copied, so identity is taken from the native buffer pointer that
    /// the copies share.
    /// </summary>
    private static unsafe bool SameVoice(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    private readonly record struct Playing(AudioSource Source, Sound Voice, bool Loop, bool IsMain);

    private readonly record struct Waiting(AudioSource Source, AudioClip Clip, float Volume, bool Loop, bool IsMain);
}
