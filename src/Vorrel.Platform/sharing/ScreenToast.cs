/*
 * Creates the toast layer on first use and keeps it for later messages, building another only once
 * its object is destroyed.
 */
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Platform.Sharing;

/// <summary>Shows toasts through one <see cref="ToastLayer"/> that lives above every screen.</summary>
public sealed class ScreenToast(GameRuntime runtime) : IToast
{
    private ToastLayer? layer;

    public void Show(string message)
    {
        if (layer is null || layer.GameObject.IsDestroyed)
        {
            layer = ToastLayer.Create(runtime);
        }

        layer.Show(message);
    }

    public void Withdraw(string message)
    {
        // Withdrawing never creates a layer, since without one no message is showing.
        if (layer is not null && !layer.GameObject.IsDestroyed)
        {
            layer.Withdraw(message);
        }
    }
}
