/*
 * Checks the sound side of the runtime, from samples to playback. The first tests measure clips
 * made by GameSounds and Synth: peaks, loudness, zero crossings and roughness, with exact sample
 * comparison where two renderings must agree. The last one drives an AudioSource in a test world
 * and reads what reached the recording backend.
 */
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class AudioTests
{
    [Fact]
    public void The_game_sounds_are_all_made_audible_unclipped_and_within_6_dB_of_the_click()
    {
        var sounds = GameSounds.CreateAll();
        float click = Synth.ShortTermLoudness(sounds[GameSounds.Click].Samples);

        Assert.Equal(["boom", "click", "coin", "fanfare", "jump", "knock", "level-end", "whoosh"], sounds.Keys.Order());
        Assert.All(sounds.Values, clip =>
        {
            float peak = 0f;
            foreach (float sample in clip.Samples)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            // Level against the click in decibels: a clip a tenth as loud gives -20, the lower
            // limit, and one twice as loud gives about 6.02, just over the upper one.
            double decibels = 20 * Math.Log10(Synth.ShortTermLoudness(clip.Samples) / click);
            Assert.InRange(peak, 0.05f, 1f);
            Assert.InRange(decibels, -20, 6);
            Assert.InRange(clip.Duration, 0.02f, 1.5f);
        });
        Assert.Equal(sounds[GameSounds.Boom].Samples.ToArray(), GameSounds.CreateAll()[GameSounds.Boom].Samples.ToArray());
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void An_oscillator_runs_at_its_frequency_and_the_envelope_shapes_it(Waveform wave)
    {
        var clip = Synth.Render("tone", 0.2f, new Tone { Wave = wave, Frequency = 441f, Length = 1f, Envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f) });
        var samples = clip.Samples;
        int rising = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Counts each step from below zero to zero or above, which happens once per cycle. A
            // 441 Hz tone lasting one second has about 441 of them; the range leaves room for
            // cycles lost at the faded ends.
            rising += samples[i - 1] < 0f && samples[i] >= 0f ? 1 : 0;
        }

        Assert.InRange(rising, 436, 442);
        Assert.True(MathF.Abs(samples[100]) < 0.05f, "the attack starts from silence");
        // At 44,100 samples a second, which these slices fit, the first spans 0.1 to 0.2 s, the
        // decay from full level to 0.5, and the second about 0.68 to 0.77 s, inside the sustain.
        Assert.True(Synth.ShortTermLoudness(samples[4410..8820]) > Synth.ShortTermLoudness(samples[30000..34000]), "the decay falls to the sustain level");
    }

    [Fact]
    public void The_low_pass_filter_takes_the_edge_off_noise()
    {
        var open = Synth.Render("open", 1f, new Tone { Wave = Waveform.Noise, Length = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        var dull = Synth.Render("dull", 1f, new Tone { Wave = Waveform.Noise, Length = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f), LowPass = 500f });

        Assert.True(Roughness(dull.Samples) < Roughness(open.Samples) / 3f);
    }

    [Fact]
    public void A_clip_rendered_in_the_background_knows_its_length_at_once_and_holds_the_same_samples()
    {
        Tone[] tones =
        [
            new Tone { Wave = Waveform.Noise, Length = 0.3f, LowPass = 900f },
            new Tone { Wave = Waveform.Square, Frequency = 300f, EndFrequency = 700f, Start = 0.1f, Length = 0.5f, Volume = 0.5f },
            new Tone { Wave = Waveform.Noise, Start = 0.4f, Length = 0.2f },
        ];
        var now = Synth.Render("now", 0.2f, tones);

        var later = Synth.RenderInBackground("later", 0.2f, tones);

        // Count and duration are read before Samples, so they must be right without the samples
        // having been asked for.
        Assert.Equal(now.SampleCount, later.SampleCount);
        Assert.Equal(now.Duration, later.Duration);
        Assert.Equal(now.Samples.ToArray(), later.Samples.ToArray());
    }

    [Fact]
    public void An_audio_source_plays_clips_through_the_backend_while_live_and_stops_when_switched_off()
    {
        var world = new TestWorld(scene => scene.CreateObject("Speaker").AddComponent<AudioSource>().Volume = 0.5f);
        var backend = (RecordingAudioBackend)world.Runtime.Services.Get<IAudioBackend>();
        var source = world.Driver.Find<AudioSource>("Speaker");
        var click = GameSounds.CreateAll()[GameSounds.Click];

        // The source's volume multiplies the one given here: 0.5 times 0.5 is the 0.25 expected
        // below.
        source.PlayOneShot(click, 0.5f);
        Assert.True(source.IsPlaying);
        world.Driver.Seconds(click.Duration + 0.02f);
        Assert.False(source.IsPlaying);

        source.Clip = click;
        source.Loop = true;
        source.Play();
        world.Driver.Seconds(1f);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // A switched-off source must ignore this, which is why the list below holds two sounds and
        // not three.
        source.PlayOneShot(click);

        Assert.Equal([new PlayedSound("click", 0.25f, "Speaker", backend.Played[0].Time, false, true), new PlayedSound("click", 0.5f, "Speaker", backend.Played[1].Time, true, false)], backend.Played);
        source.Enabled = true;
        source.Clip = null;
        Assert.Throws<InvalidOperationException>(source.Play);
    }

    /// <summary>
    /// Adds up the steps between neighbouring samples and divides by loudness, so a filtered clip
    /// does not count as smoother just for being quieter. The sum grows with length, so only clips
    /// of equal length compare.
    /// </summary>
    private static float Roughness(ReadOnlySpan<float> samples)
    {
        float sum = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            sum += MathF.Abs(samples[i] - samples[i - 1]);
        }

        return sum / Synth.ShortTermLoudness(samples);
    }
}
