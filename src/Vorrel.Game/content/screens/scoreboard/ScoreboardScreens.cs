using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>The player details screen and the scoreboard screen.</summary>
public static class ScoreboardScreens
{
    public static void Register(GameRuntime runtime)
    {
        UserDetailsScreen.Register(runtime);
        AllTimesTopScorersScreen.Register(runtime);
    }
}
