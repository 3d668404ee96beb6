namespace Vorrel.Game.Platform;

/// <summary>A short message over the game that goes away by itself.</summary>
public interface IToast
{
    void Show(string message);
}
