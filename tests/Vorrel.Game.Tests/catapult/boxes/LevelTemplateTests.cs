using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Content.Levels;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Boxes;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelTemplateTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(44)]
    public void A_hand_made_level_builds_its_boxes_and_they_stand_still_untouched(int number)
    {
        var arena = new BoxArena();
        var template = arena.Runtime.Templates.Load(LevelTemplates.PathPrefix + number);
        Assert.NotNull(template);
        var level = arena.Scene.Spawn(template, Vector2.Zero);
        var boxes = new List<BoxController>();
        level.GetComponentsInChildren(boxes);
        Assert.Equal(LevelsCatalogue.Load()[number - 1].boxs, boxes.Count);
        var start = new Vector2[boxes.Count];
        for (int i = 0; i < boxes.Count; i++)
        {
            start[i] = boxes[i].Transform.Position;
            Assert.Equal("Box", boxes[i].GameObject.Tag);
        }

        arena.Driver.Seconds(10f);

        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].GameObject.ActiveSelf, $"box {i} of level {number} was brought down");
            float moved = Vector2.Distance(start[i], boxes[i].Transform.Position);
            Assert.True(moved <= 0.05f, $"box {i} of level {number} moved {moved:0.000} units");
        }

        Assert.Equal(0f, GameConstants.SCORE);
    }

    [Fact]
    public void Every_level_file_counts_its_boxes_without_the_tnt()
    {
        for (int number = 1; number <= LevelsCatalogue.LevelCount; number++)
        {
            var pieces = LevelsCatalogue.LoadPieces(number);
            if (pieces.Count == 0)
            {
                continue;
            }

            Assert.Equal(LevelsCatalogue.Load()[number - 1].boxs, CountBoxes(pieces));
        }
    }

    [Theory]
    [InlineData("Vorrel/Levels/Set1/Level0")]
    [InlineData("Vorrel/Levels/Set1/Level253")]
    [InlineData("Vorrel/Levels/Set1/Level01")]
    [InlineData("Vorrel/Levels/Set1/Level")]
    [InlineData("Vorrel/Levels/Set2/Level1")]
    public void Paths_outside_the_level_family_have_no_template(string path)
    {
        var arena = new BoxArena();

        Assert.Null(arena.Runtime.Templates.Load(path));
    }

    [Fact]
    public void A_piece_of_unknown_kind_is_a_clear_error()
    {
        var arena = new BoxArena();

        var error = Assert.Throws<InvalidOperationException>(() => arena.Add(new LevelPiece { Kind = "trampoline" }));

        Assert.Contains("trampoline", error.Message);
    }

    [Fact]
    public void The_box_contact_sound_is_a_resource()
    {
        var arena = new BoxArena();

        Assert.NotNull(arena.Runtime.Templates.LoadResource<AudioClip>("Vorrel/Audio/Jump"));
    }

    private static int CountBoxes(IReadOnlyList<LevelPiece> pieces)
    {
        int count = 0;
        foreach (var piece in pieces)
        {
            count += (piece.Kind == LevelPieceKinds.Box ? 1 : 0) + CountBoxes(piece.Pieces);
        }

        return count;
    }
}
