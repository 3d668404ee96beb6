namespace Vorrel.Game.Platform;

/// <summary>A short message over the game that goes away by itself.</summary>
public interface IToast
{
    void Show(string message);

    /// <summary>Takes <paramref name="message"/> away if it is the one showing, for a screen that says it itself.</summary>
    void Withdraw(string message);
}
