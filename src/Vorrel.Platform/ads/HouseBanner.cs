using Vorrel.Game.Platform;

namespace Vorrel.Platform.Ads;

/// <summary>The house banner: a strip at the top of the screen with rotating cards for the game's own games.</summary>
internal sealed class HouseBanner(HouseAdNetwork network) : IBannerAd
{
    public bool IsVisible { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsLoaded { get; private set; }

    public void Load() => IsLoaded = !IsDestroyed;

    public void Show()
    {
        IsVisible = !IsDestroyed;
        network.Layer.Refresh();
    }

    public void Hide()
    {
        IsVisible = false;
        network.Layer.Refresh();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        Hide();
    }
}
