using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// One clip loaded on the sound device, with a few voices (aliases sharing its samples) so the same clip
/// can sound several times at once.
/// </summary>
internal sealed unsafe class ClipVoices : IDisposable
{
    private const int VoiceCount = 4;

    private readonly Sound source;
    private readonly Sound[] voices = new Sound[VoiceCount];
    private int next;

    public ClipVoices(AudioClip clip)
    {
        var pcm = new short[clip.SampleCount];
        var samples = clip.Samples;
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = AudioClip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            source = LoadSoundFromWave(wave);
        }

        for (int i = 0; i < VoiceCount; i++)
        {
            voices[i] = LoadSoundAlias(source);
        }
    }

    /// <summary>The next voice, round robin; the oldest one is cut off when all are busy.</summary>
    public Sound TakeVoice()
    {
        var voice = voices[next];
        next = (next + 1) % VoiceCount;
        return voice;
    }

    public void Dispose()
    {
        foreach (var voice in voices)
        {
            UnloadSoundAlias(voice);
        }

        UnloadSound(source);
    }
}
