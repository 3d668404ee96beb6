/*
 * Carries one full-screen ad from loading through showing to closing. Load starts the timed load,
 * Tick advances it and reports a failure, and Show consumes a finished load before asking the
 * network's layer to display the ad. Close ends the showing and raises Closed, whereas Destroy
 * ends it without that event and blocks later loads and shows.
 */
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Ads;

/// <summary>The house interstitial: a full-screen card whose close button wakes up after a short delay.</summary>
internal sealed class HouseInterstitial(HouseAdNetwork network) : IInterstitialAd
{
    internal AdLoad Loading { get; } = new();

    public bool IsLoaded => Loading.IsLoaded;

    public bool IsShowing { get; private set; }

    public bool IsDestroyed { get; private set; }

    public event Action? FailedToLoad;

    public event Action? Closed;

    public void Load()
    {
        if (!IsDestroyed)
        {
            Loading.Begin(network.Settings.LoadSeconds);
        }
    }

    public void Show()
    {
        if (!IsLoaded || IsShowing || IsDestroyed)
        {
            return;
        }

        Loading.Consume();
        IsShowing = true;
        network.Layer.ShowInterstitial();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsShowing = false;
        network.Layer.Refresh();
    }

    internal void Tick(float delta)
    {
        if (Loading.Tick(delta, network) && !Loading.IsLoaded)
        {
            FailedToLoad?.Invoke();
        }
    }

    internal void Close()
    {
        if (!IsShowing)
        {
            return;
        }

        // Cleared before the event is raised, so handlers already see the ad as not showing and a
        // repeated Close returns without a second event.
        IsShowing = false;
        network.Layer.Refresh();
        Closed?.Invoke();
    }
}
