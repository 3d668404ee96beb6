/*
 * Schedules the greeting as a timeline: both bursts and the sparkle sound at once, firework1 with
 * the second sound at 0.6 s, then both bursts at 1.1 s and 1.6 s. OnCreate has to set musicSource
 * and the sound flag before calling PlayFireworks, because PlaySound reads both.
 */
using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>The fireworks that greet the player: two bursts from the bottom edge, replayed twice, with their sounds.</summary>
public sealed partial class HomeVorrelController
{
    private void PlayFireworks()
    {
        foreach (var firework in (ReadOnlySpan<ParticleSystem?>)[firework1, firework2])
        {
            if (firework is not null)
            {
                firework.Transform.Position = new Vector2(0f, -12f);
                firework.Play();
            }
        }

        PlaySound(fireworksSparkleClip);
        Invoke(nameof(PlayFireworksAudio), 0.6f);
        Invoke(nameof(PlayFireworks2), 1.1f);
        Invoke(nameof(PlayFireworks2), 1.6f);
    }

    public void PlayFireworksAudio()
    {
        firework1?.Play();
        PlaySound(fireworksClip);
    }

    public void PlayFireworks2()
    {
        firework1?.Play();
        firework2?.Play();
    }

    /// <summary>
    /// The flag is read when the clip is due, so switching sound off within 0.6 s silences the
    /// second clip.
    /// </summary>
    private void PlaySound(AudioClip? clip)
    {
        if (GameConstants.IS_AUDIO_ENABLED && clip is not null)
        {
            musicSource?.PlayOneShot(clip);
        }
    }
}
