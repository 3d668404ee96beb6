namespace Vorrel.Game.Platform;

/// <summary>The system's share sheet: offers a file with a subject and a text to the player's other apps.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}
