namespace Vorrel.Runtime;

/// <summary>
/// Plays clips for its object through the host's <see cref="IAudioBackend"/> (a service of the runtime):
/// a main clip with a volume and a loop flag, and one-shots over it. Disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying => IsCreated && Runtime.Services.Find<IAudioBackend>() is { } backend && backend.IsPlaying(this);

    private IAudioBackend Backend => Runtime.Services.Get<IAudioBackend>();

    /// <summary>Plays <see cref="Clip"/> from the start; without a clip it is an error.</summary>
    public void Play()
    {
        var clip = Clip ?? throw new InvalidOperationException($"The audio source on '{GameObject.Name}' has no clip to play.");
        if (IsActiveAndEnabled)
        {
            Backend.Play(this, clip, volume, Loop);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsActiveAndEnabled)
        {
            Backend.PlayOneShot(this, clip, volume * Math.Clamp(volumeScale, 0f, 1f));
        }
    }

    /// <summary>Stops the main clip and the one-shots; a host without sound has nothing to stop.</summary>
    public void Stop()
    {
        if (IsCreated)
        {
            Runtime.Services.Find<IAudioBackend>()?.Stop(this);
        }
    }

    internal override void OnDisabledInternal() => Stop();
}
