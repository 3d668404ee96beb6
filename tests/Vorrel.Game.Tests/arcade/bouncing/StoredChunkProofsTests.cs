using Vorrel.ArcadeLab.Bouncing;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Arcade.Bouncing;

/// <summary>
/// Every Bouncing Ball chunk ships with a proof: the finger's inputs that climb it from its entry stand to
/// the next chunk's, whatever coins its stands show. When the ball, the stands or a chunk change, this
/// fails: lay the chunk out again or re-prove it with the arcade lab (see the README).
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoredChunkProofsTests
{
    [Fact]
    public void EveryStoredProofClimbsItsChunk()
    {
        Assert.True(MoveUpChunks.Count >= 63, $"the catalogue holds {MoveUpChunks.Count} chunks");
        var problems = ChunkProofs.VerifyAll(BouncingFolders.RepositoryRoot());
        Assert.True(problems.Count == 0, $"{problems.Count} chunk(s) fail:\n" + string.Join('\n', problems));
    }

    [Fact]
    public void AProofThatNeverMovesTheFingerDoesNotClimbAChunkThatNeedsIt()
    {
        Assert.NotNull(ChunkProofs.Verify(5, []));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 30)]
    [InlineData(3, 60)]
    public void TheBotClimbsFortyChunksOfTheRandomTower(int seed, int level)
    {
        var (passed, frames, problem) = TowerClimb.Run(seed, level, chunks: 40);
        Assert.True(passed, $"seed {seed} at level {level}: {problem} after {frames / 60} s");
    }
}
