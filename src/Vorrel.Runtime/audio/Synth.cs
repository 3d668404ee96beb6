namespace Vorrel.Runtime;

/// <summary>
/// Renders clips from tones: oscillators (sine, square, triangle, saw) and noise, ADSR envelopes, a
/// one-pole low-pass filter per voice, and mixing. Deterministic: noise comes from a fixed-seed generator.
/// </summary>
public static class Synth
{
    /// <summary>Mixes <paramref name="tones"/> into a clip as long as the last one, then levels it so its loudest 50 ms have <paramref name="loudness"/> RMS (peaks kept under 0.98).</summary>
    public static AudioClip Render(string name, float loudness, params Tone[] tones) => new(name, Mix(loudness, tones, LengthOf(tones)));

    /// <summary>
    /// <see cref="Render"/> on a worker thread, for clips long enough to hold up a frame: the clip comes back at
    /// once with its length, its samples (the same) when the worker is done. The tones are the worker's alone.
    /// </summary>
    public static AudioClip RenderInBackground(string name, float loudness, Tone[] tones)
    {
        int length = LengthOf(tones);
        return new AudioClip(name, length, Task.Run(() => Mix(loudness, tones, length)));
    }

    /// <summary>The highest RMS over 50 ms windows: how loud a short sound is heard.</summary>
    public static float ShortTermLoudness(ReadOnlySpan<float> samples)
    {
        int window = AudioClip.SampleRate / 20;
        double loudest = 0;
        for (int start = 0; start < samples.Length; start += window / 2)
        {
            int length = Math.Min(window, samples.Length - start);
            double sum = 0;
            for (int i = 0; i < length; i++)
            {
                sum += samples[start + i] * samples[start + i];
            }

            loudest = Math.Max(loudest, Math.Sqrt(sum / window));
        }

        return (float)loudest;
    }

    private static int LengthOf(Tone[] tones)
    {
        float end = 0f;
        foreach (var tone in tones)
        {
            end = MathF.Max(end, tone.Start + tone.Length);
        }

        return (int)MathF.Ceiling(end * AudioClip.SampleRate);
    }

    private static float[] Mix(float loudness, Tone[] tones, int length)
    {
        var mix = new float[length];
        uint noise = 0x9E3779B9u;
        foreach (var tone in tones)
        {
            AddTone(mix, tone, ref noise);
        }

        Level(mix, loudness);
        return mix;
    }

    private static void AddTone(float[] mix, Tone tone, ref uint noise)
    {
        // A silent voice only sets the clip's length.
        if (tone.Volume == 0f)
        {
            return;
        }

        int first = (int)(tone.Start * AudioClip.SampleRate);
        int count = Math.Min((int)(tone.Length * AudioClip.SampleRate), mix.Length - first);
        float endFrequency = tone.EndFrequency > 0f ? tone.EndFrequency : tone.Frequency;
        float glide = MathF.Log(endFrequency / tone.Frequency);
        float alpha = tone.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / AudioClip.SampleRate) : 1f;
        double phase = 0;
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            float frequency = glide == 0f ? tone.Frequency : tone.Frequency * MathF.Exp(glide * (i / (float)count));
            phase += frequency / AudioClip.SampleRate;
            phase -= Math.Floor(phase);
            float raw = Oscillate(tone.Wave, (float)phase, ref noise);
            filtered += alpha * (raw - filtered);
            mix[first + i] += filtered * tone.Volume * tone.Envelope.GainAt(t, tone.Length);
        }
    }

    private static float Oscillate(Waveform wave, float phase, ref uint noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        Waveform.Saw => (2f * phase) - 1f,
        _ => NextNoise(ref noise),
    };

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }

    private static void Level(float[] samples, float loudness)
    {
        float current = ShortTermLoudness(samples);
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        if (current <= 0f || peak <= 0f)
        {
            return;
        }

        float gain = MathF.Min(loudness / current, 0.98f / peak);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
