namespace Vorrel.Platform.Ads;

/// <summary>One ad's loading state: loads take a while and may come back empty.</summary>
internal sealed class AdLoad
{
    private float remaining = -1f;

    public bool IsLoaded { get; private set; }

    public bool IsLoading => remaining >= 0f;

    public bool LastLoadFailed { get; private set; }

    public void Begin(float seconds)
    {
        IsLoaded = false;
        remaining = seconds;
    }

    /// <summary>Advances the load; returns true in the frame it finishes, with <see cref="IsLoaded"/> telling how.</summary>
    public bool Tick(float delta, HouseAdNetwork network)
    {
        if (remaining < 0f)
        {
            return false;
        }

        remaining -= delta;
        if (remaining > 0f)
        {
            return false;
        }

        remaining = -1f;
        IsLoaded = network.Fills();
        LastLoadFailed = !IsLoaded;
        return true;
    }

    public void Consume() => IsLoaded = false;
}
