/*
 * Checks how PrefabsManager keeps the player's choices in a preference store, here one held in
 * memory. The tests read the defaults from an empty store, write through one manager and read
 * through another over the same store, and make sure that keys which look alike stay apart.
 */
using Vorrel.Game.Platform;
using Vorrel.Game.State;

namespace Vorrel.Game.Tests.State;

public sealed class PrefabsManagerTests
{
    [Fact]
    public void FreshInstallReadsEveryChoiceAtItsDefault()
    {
        var prefabs = new PrefabsManager(new MemoryPreferenceStore());

        Assert.Equal((1, "ball2", 1, 5, 1, 0, "no"), (prefabs.GetLevel(), prefabs.GetBall(), prefabs.GetTrail(),
            prefabs.GetBombBall(), prefabs.GetStars(), prefabs.GetDiamonds(), prefabs.GetEffect()));
    }

    [Fact]
    public void ChoicesGoStraightToTheirKeysSoEveryInstanceSeesThem()
    {
        var store = new MemoryPreferenceStore();
        var writer = new PrefabsManager(store);
        writer.SetLevel(300);
        writer.SetBall("ball7");
        writer.SetTrail(8);
        writer.SetBombBall(2);
        writer.SetStars(3);
        writer.SetDiamonds(40);
        writer.SetEffect("yes");

        // The second manager shares only the store with the first, so it can return these values
        // only if the setters wrote them through at once.
        var reader = new PrefabsManager(store);
        Assert.Equal((300, "ball7", 8, 2, 3, 40, "yes"), (reader.GetLevel(), reader.GetBall(), reader.GetTrail(),
            reader.GetBombBall(), reader.GetStars(), reader.GetDiamonds(), reader.GetEffect()));
        // The raw reads pin the stored key names, including "start_prefab" for the stars. The
        // values differ from the fallback of 1, so a renamed key would fail.
        Assert.Equal(300, store.GetInt("level_prefab", 1));
        Assert.Equal(3, store.GetInt("start_prefab", 1));
        Assert.Equal("ball7", store.GetString("ball_prefab", ""));
    }

    [Fact]
    public void KeysDifferingOnlyInHyphenOrTypeAreIndependent()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.WhatsappShare, 3);

        Assert.Equal(1, store.GetInt(PreferenceKeys.WhatsappShareLineRun, 1));
        // The 3 was stored as an int under this same key, yet a float read doesn't see it and
        // gives its fallback.
        Assert.Equal(0f, store.GetFloat(PreferenceKeys.WhatsappShare, 0));
        Assert.Equal("ball5-owned-prefs", PreferenceKeys.Owned("ball5"));
        Assert.Equal("current_date4", PreferenceKeys.CurrentDate(4));
    }
}
