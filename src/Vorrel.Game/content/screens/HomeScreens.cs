/*
 * Hands each home's name and Build method to the runtime's screen registry; no scene is built
 * here, as the methods are passed and not called.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>Registers the four game homes.</summary>
public static class HomeScreens
{
    public static void Register(GameRuntime runtime)
    {
        runtime.Screens.Register(HomeScene1Screen.Name, HomeScene1Screen.Build);
        runtime.Screens.Register(HomeScene2Screen.Name, HomeScene2Screen.Build);
        runtime.Screens.Register(HomeScene3Screen.Name, HomeScene3Screen.Build);
        runtime.Screens.Register(HomeScene4Screen.Name, HomeScene4Screen.Build);
    }
}
