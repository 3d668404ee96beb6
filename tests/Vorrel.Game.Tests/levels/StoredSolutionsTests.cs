using Vorrel.Game.Levels;
using Vorrel.Game.Tests.State;
using Vorrel.LevelLab;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// Every level ships with a replay that wins it with three stars, and stands still until it is hit.
/// When the physics or the balls change, this fails: lay the levels out again or re-solve them with the
/// level lab (see the README).
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoredSolutionsTests
{
    [Fact]
    public void EveryStoredSolutionPassesItsLevelWithThreeStarsAndEveryLevelStandsStill()
    {
        var solutions = Solutions.SolutionsFolder(Solutions.RepositoryRoot());
        var problems = new List<string>();
        for (int level = 1; level <= LevelsCatalogue.LevelCount; level++)
        {
            if (Verifier.Verify(level, solutions) is { } problem)
            {
                problems.Add($"level {level}: {problem}");
            }
        }

        Assert.True(problems.Count == 0, $"{problems.Count} level(s) fail:\n" + string.Join('\n', problems));
    }

    [Fact]
    public void AReplayThatLaunchesNothingDoesNotProveALevel()
    {
        var folder = Directory.CreateTempSubdirectory("vorrel-solutions-").FullName;
        try
        {
            File.WriteAllText(Solutions.PathOf(folder, 1), "# nothing launched\n");
            Assert.Contains("1 box(es) left", Verifier.Verify(1, folder));
            Assert.Equal("no stored solution", Verifier.Verify(2, folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
