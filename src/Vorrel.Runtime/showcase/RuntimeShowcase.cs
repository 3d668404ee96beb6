namespace Vorrel.Runtime;

/// <summary>
/// The runtime's own visual test screen: every render component and widget, moving. It lays itself out
/// for the current orientation; its Rotate button switches orientation and rebuilds it.
/// </summary>
public static class RuntimeShowcase
{
    public const string ScreenName = "RuntimeShowcase";

    /// <summary>Registers the screen; its sounds are synthesised once, when it is first built, not at start-up.</summary>
    public static void Register(GameRuntime runtime)
    {
        var sounds = new Lazy<IReadOnlyDictionary<string, AudioClip>>(GameSounds.CreateAll);
        runtime.Screens.Register(ScreenName, scene => Build(scene, sounds.Value));
    }

    private static void Build(Scene scene, IReadOnlyDictionary<string, AudioClip> sounds)
    {
        var art = new ShowcaseArt();
        var director = ShowcaseWorld.Build(scene, art);
        director.Sounds = sounds;
        director.GameObject.AddComponent<AudioSource>();
        ShowcaseInterface.Build(scene, art, director);
    }
}
