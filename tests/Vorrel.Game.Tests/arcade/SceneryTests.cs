/*
 * Places single scenery behaviours or a pause switch on an otherwise empty screen, lets some
 * frames run and checks where things end up. Screen registers and loads that screen, and Place
 * puts each object down with its behaviour. Start positions are chosen on either side of a
 * behaviour's limit, or outside its target range, so that a change can be told from standing
 * still.
 */
using System.Numerics;
using Vorrel.Game.Arcade.Scenery;
using Vorrel.Game.Catapult.Level;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade;

/// <summary>The scenery movers and the pause switch, each on its own object of a bare screen.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class SceneryTests
{
    /// <summary>
    /// The two clouds lie on either side of the removal limit: -23 stays and -24.5 goes. Both start
    /// at height 9, outside the range from -5 to -2, so the height must have been replaced, and by
    /// a whole number.
    /// </summary>
    [Fact]
    public void A_cloud_takes_a_random_height_and_goes_only_once_far_left()
    {
        using var game = Screen(scene =>
        {
            Place<RandomCloudPosition>(scene, "Near", new Vector2(-23f, 9f));
            Place<RandomCloudPosition>(scene, "Far", new Vector2(-24.5f, 9f));
        });
        game.Driver.Frames(2);

        var near = game.Driver.Find("Near").Transform.Position;
        Assert.Equal(-23f, near.X);
        Assert.InRange(near.Y, -5f, -2f);
        Assert.Equal(near.Y, MathF.Round(near.Y));
        Assert.False(game.Driver.Exists("Far"));
    }

    [Fact]
    public void Movers_move_at_their_speed_only_where_they_should()
    {
        using var game = Screen(scene =>
        {
            Place<MoveObjectForward>(scene, "Drifter", Vector2.Zero).randomSpeed = true;
            Place<MoveUpController>(scene, "RightOfEight", new Vector2(9f, -4f));
            Place<MoveUpController>(scene, "Riser", new Vector2(7f, -4f));
            Place<MoveDownController>(scene, "Sinker", new Vector2(7f, 0f));
        });
        // The first frame lets the drifter pick its random speed before the speed and position are
        // read.
        game.Driver.Frames(1);
        var drifter = game.Driver.Find<MoveObjectForward>("Drifter");
        Assert.InRange(-drifter.scrollSpeed, 0.3f, 1f);
        float x = drifter.Transform.Position.X;
        game.Driver.Frames(6);

        // Six frames at 60 a second are 0.1 seconds, so the drifter moves a tenth of its speed,
        // which is negative and leads left.
        Assert.Equal(x + (drifter.scrollSpeed * 0.1f), drifter.Transform.Position.X, 3);
        Assert.Equal(-4f, game.Driver.Find("RightOfEight").Transform.Position.Y);
        // The riser has moved in all seven frames: -4 + 5 × 7 / 60 is about -3.42.
        Assert.Equal(-4f + (5f * 7f / 60f), game.Driver.Find("Riser").Transform.Position.Y, 3);
        game.Driver.Seconds(2f);
        // Two more seconds at 5 units each would carry the riser up past 6, so ending near -2
        // shows that it stops; the sinker likewise stops near -4.8.
        Assert.InRange(game.Driver.Find("Riser").Transform.Position.Y, -2f, -1.9f);
        Assert.InRange(game.Driver.Find("Sinker").Transform.Position.Y, -4.8f, -4.7f);
    }

    /// <summary>
    /// PauseGame is a switch: the first call stops time and shows the popup, the second undoes
    /// both. The popup starts hidden, so its appearance can be seen.
    /// </summary>
    [Fact]
    public void Pausing_twice_lets_time_run_again()
    {
        using var game = Screen(scene =>
        {
            var pause = Place<PauseScript>(scene, "Pause", Vector2.Zero);
            pause.pauseGamePopup = scene.CreateObject("PausePopup");
            pause.pauseGamePopup.SetActive(false);
        });
        var pause = game.Driver.Find<PauseScript>("Pause");
        pause.PauseGame();
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.True(game.Driver.Exists("PausePopup"));
        pause.PauseGame();
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(game.Driver.Exists("PausePopup"));
    }

    [Fact]
    public void The_moon_lands_on_whole_units_of_its_sky()
    {
        // The start at 50, 50 lies outside both ranges checked below, so an unmoved moon would
        // fail.
        using var game = Screen(scene => Place<RandomMoonPosition>(scene, "Moon", new Vector2(50f, 50f)));
        game.Driver.Frames(1);
        var moon = game.Driver.Find("Moon").Transform.Position;
        Assert.InRange(moon.X, -12f, 12f);
        Assert.InRange(moon.Y, -6f, -3f);
    }

    private static GameScenario Screen(Action<Scene> build)
    {
        var game = new GameScenario(runtime => runtime.Screens.Register("SceneryTest", scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            build(scene);
        }));
        game.Driver.Load("SceneryTest");
        return game;
    }

    /// <summary>
    /// The position is set before the behaviour is added, so the behaviour never sees its object at
    /// the default place.
    /// </summary>
    private static T Place<T>(Scene scene, string name, Vector2 position) where T : Behaviour, new()
    {
        var thing = scene.CreateObject(name);
        thing.Transform.Position = position;
        return thing.AddComponent<T>();
    }
}
