/*
 * A banner made by IMobileAds.CreateBanner, hidden until Show is called.
 */
namespace Vorrel.Game.Platform;

public interface IBannerAd
{
    bool IsVisible { get; }

    void Load();

    void Show();

    void Hide();

    void Destroy();
}
