using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Music;

/// <summary>
/// Plays the music loop of the screen family the player is in, kept across screen loads so a loop runs on
/// from one home or shop page to the next. The Music switch ("music_setting" = "off") silences it at once.
/// </summary>
public sealed class MusicBox : Behaviour
{
    public const string ObjectName = "MusicBox";

    /// <summary>Music under the sounds: the loops are rendered soft, and play at this volume.</summary>
    public const float Volume = 0.8f;

    /// <summary>
    /// A new loop starts this long after its screen, once the screen has faded in; it is rendered meanwhile, off the frame.
    /// </summary>
    public const float StartDelay = 0.4f;

    /// <summary>What an arcade screen asks for: no loop.</summary>
    public const string Silence = "";

    private AudioSource source = null!;
    private IPreferenceStore? prefs;
    private string? wanted;
    private float wantedSince;
    private string? playing;

    /// <summary>Follows screen loads: homes, catapult levels and shops each have a loop; other screens keep the one playing.</summary>
    public static void Attach(GameRuntime runtime) => runtime.ScreenLoaded += name =>
    {
        if (TrackFor(name) is { } track && runtime.Services.Find<IAudioBackend>() is not null)
        {
            var box = Find(runtime);
            box.wanted = track;
            box.wantedSince = runtime.Time.UnscaledTime;
        }
    };

    /// <summary>
    /// The loop a screen plays, <see cref="Silence"/> for the arcade screens (a run carries its own sound), or
    /// null to keep the current one (the scoreboard, the player's details).
    /// </summary>
    public static string? TrackFor(string screen) => screen switch
    {
        "FlappyBallTapScene" or "FlappyBallMainScene" or "MoveUpTapScene" or "MoveUpMainScene" or "LineRunMainScene" => Silence,
        _ when screen.StartsWith("HomeScene", StringComparison.Ordinal) => GameMusic.Home,
        "MainScene" or "DifficultLevelsScene" or "FireworksScene" => GameMusic.Levels,
        _ when screen.StartsWith("LevelsScene", StringComparison.Ordinal) => GameMusic.Levels,
        "BallsScene" or "TrailsScene" or "CatapultsScene" => GameMusic.Shop,
        _ => null,
    };

    protected override void OnCreate()
    {
        source = GameObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = Volume;
        prefs = Runtime.Services.Find<IPreferenceStore>();
    }

    protected override void OnFrame()
    {
        bool on = prefs?.GetString(PreferenceKeys.MusicSetting, "on") != "off";
        string? next = on && !string.IsNullOrEmpty(wanted) ? wanted : null;
        if (next == playing)
        {
            return;
        }

        if (next is null)
        {
            playing = null;
            source.Stop();
            return;
        }

        // Asked for on every waiting frame: the first ask starts the render, the rest find it.
        var clip = GameMusic.Get(next);
        if (Time.UnscaledTime - wantedSince < StartDelay)
        {
            return;
        }

        playing = next;
        source.Clip = clip;
        source.Play();
    }

    private static MusicBox Find(GameRuntime runtime)
    {
        if (runtime.Scene.Find(ObjectName)?.GetComponent<MusicBox>() is { } box)
        {
            return box;
        }

        var root = runtime.Scene.CreateObject(ObjectName);
        runtime.KeepAcrossLoads(root);
        return root.AddComponent<MusicBox>();
    }
}
