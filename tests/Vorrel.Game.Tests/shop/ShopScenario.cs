using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Game.Tests.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Shop;

/// <summary>The whole game with every service the homes need, preferences set up front, opened on one shop screen.</summary>
internal sealed class ShopScenario : IDisposable
{
    public ShopScenario(string screen, Action<MemoryPreferenceStore>? prefs = null)
    {
        prefs?.Invoke(World.Prefs);
        Driver.Load(screen);
        Driver.Frames(2);
    }

    public HomeWorld World { get; } = new();

    public GameScenario Game => World.Scenario;

    public GameDriver Driver => World.Driver;

    public MemoryPreferenceStore Prefs => World.Prefs;

    public int Coins => Prefs.GetInt(PreferenceKeys.Coins, 0);

    public string Screen => Driver.Scene.Name;

    public bool Shown(string name) => World.IsShown(name);

    /// <summary>A component of the object named <paramref name="path"/>, shown or not; "cpButton1/Text" reaches a child.</summary>
    public T Hidden<T>(string path) where T : class
    {
        string[] parts = path.Split('/', 2);
        var root = Driver.Scene.FindIncludingInactive(parts[0]) ?? throw new InvalidOperationException($"No '{parts[0]}'.");
        return (parts.Length == 1 ? root : root.FindOrThrow(parts[1])).Require<T>();
    }

    public string Text(string name) => Hidden<Label>(name).Text;

    /// <summary>Clicks and runs a few frames, so a screen load or a probe's answer it asks for has happened.</summary>
    public void ClickAndSettle(string name) => World.ClickAndSettle(name);

    public void Dispose() => World.Dispose();
}
