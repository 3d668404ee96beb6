using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Ball;

[Collection(GlobalStateCollection.Name)]
public sealed class CatapultPiecesTests
{
    [Theory]
    [InlineData(null, "catapult1")]
    [InlineData("catapult3", "catapult3")]
    [InlineData("catapult5", "catapult5")]
    [InlineData("catapult9", "catapult1")]
    public void The_catapult_wears_the_chosen_look_and_keeps_its_own_for_an_unknown_one(string? chosen, string look)
    {
        using var range = chosen is null ? new BallRange() : WithCatapult(chosen);

        var back = range.Driver.Find<SpriteRenderer>("CatapultBack");
        var front = range.Driver.Find<SpriteRenderer>("CatapultFront");
        Assert.Equal((look + "-back", look + "-front"), (back.Sprite!.Name, front.Sprite!.Name));
    }

    [Theory]
    [InlineData("Box", true)]
    [InlineData("WoodenLog", false)]
    public void A_box_that_comes_to_rest_on_the_level_base_is_removed(string tag, bool removed)
    {
        using var range = new BallRange();
        var piece = range.Scene.CreateObject("Base");
        piece.Transform.Position = new Vector2(8f, 0f);
        piece.AddComponent<BoxCollider>().Size = new Vector2(4f, 0.5f);
        piece.AddComponent<InitilizeLevel>();
        var box = range.Scene.CreateObject("Crate");
        box.Tag = tag;
        box.Transform.Position = new Vector2(8f, 3f);
        box.AddComponent<Rigidbody>();
        box.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);

        range.Driver.Frames(10);
        Assert.True(range.Driver.Exists("Crate"), "still falling");
        range.Driver.Seconds(3f);

        Assert.Equal(!removed, range.Driver.Exists("Crate"));
    }

    private static BallRange WithCatapult(string chosen)
    {
        // The look is read when the assembly is created, so the choice goes in before the screen loads.
        var range = new BallRange();
        range.Scenario.Prefs.SetString(PreferenceKeys.CatapultPrefab, chosen);
        range.Driver.Load(BallRange.ScreenName);
        return range;
    }
}
