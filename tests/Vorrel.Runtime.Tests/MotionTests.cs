/*
 * Checks camera shake, the pop-in scale and the veil between screens by stepping a TestWorld and
 * reading state at chosen moments. Each test builds its own world through a scene callback, moves
 * it on with the Driver, and asserts just before or after a configured duration ends, so changing
 * a duration means reworking the waits that follow it.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

/// <summary>Decorative motion the window draws: it must never move what the player aims at or clicks.</summary>
public class MotionTests
{
    [Fact]
    public void A_shake_moves_the_drawn_picture_only_and_settles()
    {
        var world = new TestWorld(scene => TestWorld.Camera(scene));
        var camera = world.Scene.MainCamera!;
        var aimed = camera.ScreenToWorld(new Vector2(100, 100));

        camera.Shake(0.5f, 0.4f);
        world.Driver.Frames(3);
        Assert.NotEqual(Vector2.Zero, camera.DrawnPosition);
        // The bound allows for 0.5 on both axes at once, whose diagonal is 0.5 times the square
        // root of 2, about 0.71.
        Assert.True(camera.DrawnPosition.Length() <= 0.5f * MathF.Sqrt(2f));
        Assert.Equal(aimed, camera.ScreenToWorld(new Vector2(100, 100)));

        // Three frames have already run, so 0.4 more seconds ends past the shake's full length and
        // no offset may remain.
        world.Driver.Seconds(0.4f);
        Assert.Equal(camera.Transform.Position, camera.DrawnPosition);
    }

    [Fact]
    public void A_popped_in_element_waits_its_delay_overshoots_and_settles_while_clicks_reach_it_at_once()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var button = UiFixture.Button(UiFixture.Canvas(scene), "Star", new Vector2(640, 360), clicks);
            var pop = button.GameObject.AddComponent<PopIn>();
            pop.Delay = 0.2f;
            pop.Duration = 0.3f;
        });
        var pop = ui.Scene.Find("Star")!.Require<PopIn>();

        Assert.Equal(0f, pop.CurrentScale);
        Assert.False(pop.HasAppeared);
        // The click comes while the scale is still 0, so hit testing must not depend on the drawn
        // scale.
        ui.Driver.PressScreen(new Vector2(640, 360));
        ui.Driver.ReleaseScreen(new Vector2(640, 360));
        Assert.Equal(["Star"], clicks);

        // 0.38 s is 0.18 s into the 0.3 s pop, late enough to be above full size; 0.2 s more
        // passes the end at 0.5 s.
        ui.Driver.Seconds(0.38f);
        Assert.True(pop.HasAppeared);
        Assert.True(pop.CurrentScale > 1f, $"overshoots, got {pop.CurrentScale}");
        ui.Driver.Seconds(0.2f);
        Assert.Equal(1f, pop.CurrentScale, 3);
    }

    [Fact]
    public void A_load_darkens_the_left_screen_then_fades_the_new_one_in_without_delaying_it()
    {
        var world = new TestWorld(scene => TestWorld.Camera(scene));
        var presentation = world.Runtime.Presentation;
        // Waits out the fade of the first screen, so that the veil measured later belongs to
        // LoadScreen alone.
        world.Driver.Seconds(Presentation.ScreenLeaveSeconds + Presentation.ScreenFadeSeconds);
        Assert.False(presentation.ShowsLeftScreen(world.Runtime.Time.UnscaledTime));
        Assert.Equal(0f, presentation.ScreenFade(world.Runtime.Time.UnscaledTime));

        world.Runtime.LoadScreen("Other");
        Assert.True(world.Runtime.IsScreenRequested);
        world.Driver.Frames(1);
        Assert.Equal("Other", world.Runtime.Scene.Name);
        Assert.False(world.Runtime.IsScreenRequested);

        // Later moments are passed in as times, so no frames run between the rows: the veil climbs
        // to 1 over the old picture, then drops to 0 over the new one.
        float loadedAt = world.Runtime.Time.UnscaledTime;
        (float After, bool LeftScreen, float Veil)[] expected =
        [
            (0f, true, 0f),
            (Presentation.ScreenLeaveSeconds / 2f, true, 0.5f),
            (Presentation.ScreenLeaveSeconds + 0.001f, false, 1f),
            (Presentation.ScreenLeaveSeconds + (Presentation.ScreenFadeSeconds / 2f), false, 0.5f),
            (Presentation.ScreenLeaveSeconds + Presentation.ScreenFadeSeconds, false, 0f),
        ];
        foreach (var (after, leftScreen, veil) in expected)
        {
            Assert.Equal(leftScreen, presentation.ShowsLeftScreen(loadedAt + after));
            Assert.Equal(veil, presentation.ScreenFade(loadedAt + after), 0.01f);
        }
    }
}
