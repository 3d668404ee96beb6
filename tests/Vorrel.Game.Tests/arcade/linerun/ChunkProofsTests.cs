using Vorrel.ArcadeLab.LineRun;
using Vorrel.Game.Content.LineRun;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>
/// Every chunk ships with taps that carry the ball through it at every physics phase, and the bot that
/// taps those proofs survives whole runs. When the physics, the ball or a chunk change, this fails:
/// prove the chunks again with the arcade lab (see the README).
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChunkProofsTests
{
    private static readonly string Proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());

    [Fact]
    public void EveryStoredProofCarriesTheBallThroughItsChunk()
    {
        var problems = new List<string>();
        for (int index = 0; index < LineRunChunks.All.Count; index++)
        {
            if (ChunkProofs.Verify(index, Proofs) is { } problem)
            {
                problems.Add($"chunk {index}: {problem}");
            }
        }

        Assert.True(problems.Count == 0, $"{problems.Count} chunk(s) fail:\n" + string.Join('\n', problems));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    public void TheBotTappingTheProofsRunsThreeMinutesThroughMoreThanFortyChunks(int seed)
    {
        var result = new RunBot(Proofs).Play(seed, 3 * 60 * 60);

        Assert.False(result.Died, $"seed {seed} died after {result.Seconds:F1} s in chunk {result.Chunks.Count} \"{result.Chunks[^1]}\"");
        Assert.True(result.Chunks.Count > 40, $"only {result.Chunks.Count} chunks in three minutes");
    }

    [Fact]
    public void NoTapsDoNotProveAChunk()
    {
        var untouched = ChunkPlay.PlayAllPhases(LineRunChunks.All[0], []);

        Assert.False(untouched.Passed);
        Assert.Contains("died", untouched.Failure);
    }
}
