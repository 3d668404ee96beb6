/*
 * Checks which music loop a screen gets, when it starts and stops, and how loud it is. The tests
 * in HomeWorld read the recording audio backend, whose list of played sounds grows with each
 * start, so the number of entries shows whether a loop was restarted. Loops start only after
 * MusicBox.StartDelay, which is why the tests let that time pass before looking. The track choice
 * and the samples are checked without a running game.
 */
using Vorrel.Game.Content.Music;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class MusicTests
{
    [Fact]
    public void Each_screen_family_loops_its_music_and_the_music_switch_silences_it_at_once()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");
        world.Driver.Seconds(MusicBox.StartDelay + 0.1f);
        var home = Assert.Single(Music(world));
        Assert.Equal(GameMusic.Home, home.Clip);
        Assert.True(home.Loop);

        // The next home keeps the loop running rather than starting it again.
        world.Load("HomeScene4");
        world.Driver.Seconds(1f);
        // Still one entry after the second home has loaded: a restart would have added another.
        Assert.Single(Music(world));

        world.Load("BallsScene");
        world.Driver.Seconds(MusicBox.StartDelay + 0.1f);
        Assert.Equal(GameMusic.Shop, Music(world)[^1].Clip);

        world.Load("HomeScene1");
        world.Driver.Click("SettingsButton");
        world.Driver.Click("MusicOffButton");
        world.Driver.Frames(1);
        // One frame is enough for the switch to stop the source; turning it back on goes through
        // the start delay again.
        Assert.False(MusicSource(world).IsPlaying);

        world.Driver.Click("MusicOnButton");
        world.Driver.Seconds(MusicBox.StartDelay);
        Assert.True(MusicSource(world).IsPlaying);
        Assert.Equal(GameMusic.Home, Music(world)[^1].Clip);
    }

    /// <summary>
    /// Silence and null differ here: Silence is a track choice of its own, null means the screen
    /// names no track and the current one goes on.
    /// </summary>
    [Theory]
    [InlineData("HomeScene4", GameMusic.Home)]
    [InlineData("LevelsScene7", GameMusic.Levels)]
    [InlineData("MainScene", GameMusic.Levels)]
    [InlineData("CatapultsScene", GameMusic.Shop)]
    [InlineData("LineRunMainScene", MusicBox.Silence)]
    [InlineData("MoveUpMainScene", MusicBox.Silence)]
    [InlineData("AllTimesTopScorersScene", null)]
    public void Screens_choose_their_loop_arcade_runs_bring_their_own_and_the_scoreboard_keeps_the_one_playing(string screen, string? track) =>
        Assert.Equal(track, MusicBox.TrackFor(screen));

    [Fact]
    public void A_player_who_turned_the_music_off_hears_none()
    {
        using var world = new HomeWorld();
        world.Prefs.SetString("music_setting", "off");
        world.Load("HomeScene1");
        world.Driver.Seconds(2f);
        Assert.Empty(Music(world));
    }

    [Theory]
    [InlineData(GameMusic.Home)]
    [InlineData(GameMusic.Levels)]
    [InlineData(GameMusic.Shop)]
    public void Every_loop_plays_under_the_click_and_ends_in_silence_so_it_repeats_cleanly(string name)
    {
        var loop = GameMusic.Get(name);
        float click = Synth.ShortTermLoudness(GameSounds.CreateAll()[GameSounds.Click].Samples);
        // The level of the loop relative to the click, after the playback volume is applied. The
        // allowed -15 to -3 dB is a ratio of roughly 0.18 to 0.71.
        double decibels = 20 * Math.Log10(Synth.ShortTermLoudness(loop.Samples) * MusicBox.Volume / click);

        Assert.InRange(decibels, -15, -3);
        Assert.InRange(loop.Duration, 10f, 30f);
        // Compared to two decimals, so the last sample only has to round to 0.00; a louder end
        // would be heard as a click at the loop point.
        Assert.Equal(0f, loop.Samples[^1], 2);
    }

    private static List<PlayedSound> Music(HomeWorld world) =>
        world.Audio.Played.Where(sound => sound.Source == MusicBox.ObjectName).ToList();

    private static AudioSource MusicSource(HomeWorld world) => world.Driver.Find<AudioSource>(MusicBox.ObjectName);
}
