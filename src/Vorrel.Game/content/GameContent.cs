/*
 * Hands the runtime to the Register method of each template and screen class, so that a single
 * call sets up the game's content. The class keeps no state of its own and works only on the
 * runtime passed in. Music is attached once the screens are in place.
 */
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Levels;
using Vorrel.Game.Content.LineRun;
using Vorrel.Game.Content.Music;
using Vorrel.Game.Content.Screens;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.Content.Screens.Scoreboard;
using Vorrel.Game.Content.Screens.Shop;
using Vorrel.Runtime;

namespace Vorrel.Game.Content;

/// <summary>Registers the game's templates and screens with a runtime.</summary>
public static class GameContent
{
    /// <summary>
    /// A new screen's call belongs above the placeholder call; below it, a placeholder could
    /// already hold that screen's name.
    /// </summary>
    public static void Register(GameRuntime runtime)
    {
        CatapultBallTemplates.Register(runtime);
        LevelTemplates.Register(runtime);
        MainSceneScreen.Register(runtime);
        ScoreboardScreens.Register(runtime);
        DifficultLevelsScreen.Register(runtime);
        LevelsScreens.Register(runtime);
        FireworksScreen.Register(runtime);
        MoreGamesScreen.Register(runtime);
        HomeScreens.Register(runtime);
        BallsSceneScreen.Register(runtime);
        TrailsSceneScreen.Register(runtime);
        CatapultsSceneScreen.Register(runtime);
        FreeSceneScreen.Register(runtime);
        LineRunMainScreen.Register(runtime);
        FlappyBallTapScreen.Register(runtime);
        FlappyBallMainScreen.Register(runtime);
        MoveUpTapSceneScreen.Register(runtime);
        MoveUpMainSceneScreen.Register(runtime);

        // Last, so that they stand in only for screens nothing else has registered.
        HomePlaceholderScreens.Register(runtime);
        MusicBox.Attach(runtime);
    }
}
