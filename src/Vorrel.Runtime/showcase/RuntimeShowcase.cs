namespace Vorrel.Runtime;

/// <summary>
/// The runtime's own visual test screen: every render component and widget, moving. It lays itself out
/// for the current orientation; its Rotate button switches orientation and rebuilds it.
/// </summary>
public static class RuntimeShowcase
{
    public const string ScreenName = "RuntimeShowcase";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        var art = new ShowcaseArt();
        var director = ShowcaseWorld.Build(scene, art);
        ShowcaseInterface.Build(scene, art, director);
    }
}
