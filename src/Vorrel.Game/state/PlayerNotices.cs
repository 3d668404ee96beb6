using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.State;

/// <summary>The plain messages that tell the player what happened to their saved progress, and how they are shown.</summary>
public static class PlayerNotices
{
    public const string LevelsUnreadable =
        "Your level progress could not be read: the levels file is damaged. It is left as it is. " +
        "The arcade games and the shop work as before; on the level pages you can start the levels over.";

    public const string LevelsUnsaved =
        "Your level progress could not be saved right now (the disk is full or the file cannot be written). " +
        "The game keeps it and saves it with the next result the disk takes.";

    public const string LevelsStartedOver = "The levels start over. The damaged file was kept as ";

    /// <summary>Said when no browser took the address, so the click does not pass unanswered.</summary>
    public static string PageNotOpened(string address) =>
        "Could not open " + address + ": no web browser answered. You can open the address in yours.";

    /// <summary>Shows <paramref name="message"/> over the screen and writes it to the error log.</summary>
    public static void Show(Behaviour owner, string message)
    {
        owner.Runtime.Log.Error(message);
        owner.Services.Find<IToast>()?.Show(message);
    }

    /// <summary>
    /// The damaged-levels popup says what the toast of an earlier screen may still be saying; the toast
    /// goes, so it neither repeats the popup nor covers its buttons.
    /// </summary>
    public static void ShowLevelsDamaged(Behaviour owner, GameObject? popup)
    {
        owner.Services.Find<IToast>()?.Withdraw(LevelsUnreadable);
        popup?.SetActive(true);
    }
}
