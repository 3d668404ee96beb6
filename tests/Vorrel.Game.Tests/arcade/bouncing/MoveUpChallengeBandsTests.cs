/*
 * Pins the band that MoveUpChallengeBands.Range returns for a chunk number and a task level, with
 * no scene loaded.
 */
using Vorrel.Game.Arcade.Bouncing;

namespace Vorrel.Game.Tests.Arcade.Bouncing;

public sealed class MoveUpChallengeBandsTests
{
    /// <summary>
    /// The level matters as well as the chunk number: chunk 11 gives (20, 66) at level 49 but (54,
    /// 66) at level 50.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 5)]
    [InlineData(2, 24, 0, 20)]
    [InlineData(6, 24, 0, 20)]
    [InlineData(7, 24, 48, 54)]
    [InlineData(12, 24, 39, 48)]
    [InlineData(14, 24, 48, 54)]
    [InlineData(16, 1, 54, 62)]
    [InlineData(22, 1, 62, 66)]
    [InlineData(9, 1, 8, 66)]
    [InlineData(8, 25, 39, 48)]
    [InlineData(9, 25, 8, 39)]
    [InlineData(13, 49, 54, 62)]
    [InlineData(32, 49, 39, 48)]
    [InlineData(11, 49, 20, 66)]
    [InlineData(11, 50, 54, 66)]
    [InlineData(17, 60, 54, 66)]
    [InlineData(20, 60, 54, 66)]
    [InlineData(19, 60, 20, 66)]
    public void TheChunkNumberAndTaskLevelPickTheBand(int chunk, int level, int from, int to) =>
        Assert.Equal((from, to), MoveUpChallengeBands.Range(chunk, level, 66, restarting: false));

    /// <summary>
    /// Restarting outweighs both numbers: chunk 35 at level 60 gets the same (0, 5) as chunk 1 at
    /// level 1.
    /// </summary>
    [Fact]
    public void ARestartedRunAsksForAnOpeningChunk() =>
        Assert.Equal((0, 5), MoveUpChallengeBands.Range(35, 60, 66, restarting: true));
}
