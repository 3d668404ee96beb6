/*
 * Checks how the line runner's chunks are chosen, timed, frozen and removed, and how the ground
 * moves beneath them. LineRunGameController.RANDOM_HARD_CHALLENGE ties the tests together: it
 * holds the number of the next chunk, so it reads 3 once the second chunk is built. The tests wait
 * on that static counter or set it before the world loads, and they flip GAME_OVER directly to
 * stand for the ball's death.
 */
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>The chunk spawner: which band each chunk of a run comes from, its clock, and what death does to it.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChallengeSpawnerTests
{
    /// <summary>
    /// The upper end is exclusive: (0, 14) allows indices 0 to 13, and (46, 49) reaches the last of
    /// the 49 chunks.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 14)]
    [InlineData(5, 0, 14)]
    [InlineData(6, 0, 46)]
    [InlineData(13, 42, 45)]
    [InlineData(15, 46, 49)]
    [InlineData(26, 42, 45)]
    [InlineData(88, 45, 46)]
    [InlineData(195, 42, 45)]
    [InlineData(1144, 45, 46)]
    public void Each_chunk_of_a_run_is_drawn_from_its_band(int h, int from, int to) =>
        Assert.Equal((from, to), LineRunChallengeController.ChallengeRange(h, 49));

    [Fact]
    public void A_fresh_run_builds_a_chunk_about_every_four_seconds_the_first_five_from_the_openings()
    {
        using var world = new LineRunWorld();
        world.Driver.Until(() => LineRunGameController.RANDOM_HARD_CHALLENGE == 3, 300, "the second chunk");
        int second = world.Driver.Until(() => LineRunGameController.RANDOM_HARD_CHALLENGE == 4, 300, "the third chunk");
        // At 60 frames a second, 240 frames are four seconds; three more are allowed.
        Assert.InRange(second, 240, 243);

        // Three chunks are built by now, and the loop adds the newest after each of the next two
        // builds, which makes the five openings.
        var seen = new List<int>(world.ChunkIndices());
        for (int h = 5; h <= 6; h++)
        {
            world.Driver.Until(() => LineRunGameController.RANDOM_HARD_CHALLENGE == h, 300, "chunk " + h);
            seen.Add(world.ChunkIndices()[^1]);
        }

        Assert.All(seen.Take(5), index => Assert.InRange(index, 0, 13));
    }

    [Fact]
    public void A_continued_run_goes_on_counting_its_chunks()
    {
        using var world = new LineRunWorld(game =>
        {
            // GAME_OVER set before the load marks the run as continued, so the counter is kept.
            // Chunk 13 is built at once, which moves it to 14, and the band (42, 45) gives an
            // index from 42 to 44.
            GameConstantsController.GAME_OVER = true;
            LineRunGameController.RANDOM_HARD_CHALLENGE = 13;
        });

        Assert.Equal(14, LineRunGameController.RANDOM_HARD_CHALLENGE);
        Assert.InRange(world.ChunkIndices()[0], 42, 44);
    }

    [Fact]
    public void Chunks_freeze_when_the_ball_dies_and_go_only_left_of_minus_60()
    {
        using var world = new LineRunWorld();
        var first = world.Spawner.Children[0];
        // Stops the chunk less than one unit short of its end at -60, so any further scrolling
        // would soon destroy it.
        world.Driver.Until(() => first.Position.X < -59f, 400, "the first chunk near the end");
        float x = first.Position.X;
        GameConstantsController.GAME_OVER = true;
        // Five seconds is longer than the four between chunks, so this wait also shows that no new
        // one is built: the counter stays at 3.
        world.Driver.Seconds(5f);
        Assert.Equal(x, first.Position.X);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(2, LineRunGameController.RANDOM_HARD_CHALLENGE - 1);

        GameConstantsController.GAME_OVER = false;
        // With the flag cleared the same chunk moves on and covers the last stretch within 10
        // frames.
        world.Driver.Until(() => first.GameObject.IsDestroyed, 10, "the chunk's end");
        Assert.True(first.Position.X <= LineRunChallengeController.DestroyX);
    }

    [Fact]
    public void The_ground_streams_by_at_15_laying_each_piece_ahead_of_the_other_and_stops_when_the_ball_dies()
    {
        using var world = new LineRunWorld();
        var pieces = new List<GameObject>();
        foreach (var root in world.Driver.Scene.Roots)
        {
            if (root.Name == "Ground")
            {
                pieces.Add(root);
            }
        }

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, piece => Assert.Equal(-15f, piece.Require<Rigidbody>().Velocity.X, 0.01f));
        // Six seconds at 15 are 90 units, more than the 80 that the two pieces cover together, so
        // the pieces have to be laid ahead again during the wait.
        world.Driver.Seconds(6f);
        // The pieces take turns in front, so their positions are sorted before the distance of 40
        // is checked.
        float[] xs = [.. pieces.Select(p => p.Transform.Position.X).Order()];
        Assert.Equal(40f, xs[1] - xs[0], 0.5f);
        Assert.True(xs[0] is > -40.5f and < 0f, $"the ground pieces are at {xs[0]} and {xs[1]}");

        GameConstantsController.GAME_OVER = true;
        world.Driver.Frames(2);
        Assert.All(pieces, piece => Assert.Equal(0f, piece.Require<Rigidbody>().Velocity.X));
    }
}
