using Vorrel.Game.Levels;

namespace Vorrel.Desktop;

/// <summary>
/// What one run must finish at exit, in order: the scoreboard connection (it sends pending uploads, with a
/// bounded wait, before its server stops), the level results still on their way to the levels file and the
/// progress a refused write left in memory, and the preference store (which tries its unsaved values once more).
/// </summary>
internal sealed class RunServices(IDisposable scoreboard, IDisposable? preferences) : IDisposable
{
    public void Dispose()
    {
        scoreboard.Dispose();
        if (!LevelsManager.SaveUnsavedProgress())
        {
            Console.Error.WriteLine("vorrel: your latest level progress could not be saved: the levels file cannot be written.");
        }

        preferences?.Dispose();
    }
}
