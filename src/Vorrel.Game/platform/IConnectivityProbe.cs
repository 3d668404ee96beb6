namespace Vorrel.Game.Platform;

/// <summary>A plain web GET of the probe page. The task gives the request's error text, or null on success.</summary>
public interface IConnectivityProbe
{
    Task<string?> RequestAsync();
}
