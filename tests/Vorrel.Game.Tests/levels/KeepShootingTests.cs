using System.Numerics;
using Vorrel.Game.Tests.State;
using Vorrel.LevelLab;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// The rough player behind the lab's "passable by hand" figure: after a missed line it retries the shots
/// whose crates still stand, each time with the offset of that shot, but never with more balls than the
/// level gives.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class KeepShootingTests
{
    private static readonly Vector2 Miss = new(0f, 2.5f);

    private static List<ReplayEvent> LineOf(int level) => ReplayFile.Load(Solutions.PathOf(Solutions.SolutionsFolder(Solutions.RepositoryRoot()), level));

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AMissedLineIsShotAgainWhileBallsRemain(int misses, bool passes)
    {
        // Level 1: one crate, three balls, a one-shot line.
        var line = LineOf(1);
        Assert.False(LevelPlay.Play(1, null, AimWindow.Moved(line, _ => Miss), LevelPlay.FinishFrames, untilStored: true).Passed);

        Assert.Equal(passes, new KeepShooting(1, null, line).Passes(shot => shot < misses ? Miss : Vector2.Zero));
    }

    [Fact]
    public void TheRetryIsTheShotWhoseCratesStillStand()
    {
        // Two structures, three balls, a shot for each (kept beside this test, so reordering the levels
        // leaves it alone). The second shot misses; the first shot again would hit nothing, so the third
        // ball passes only as a retry of the second.
        const int level = 41;
        var folder = Path.Join(Solutions.RepositoryRoot(), "tests", "Vorrel.Game.Tests", "levels", "retry");
        var design = LevelDesign.Load(folder, level);
        var line = ReplayFile.Load(Path.Join(folder, "level041.replay"));
        Func<int, Vector2> secondMisses = shot => shot == 1 ? Miss : Vector2.Zero;
        Assert.False(LevelPlay.Play(level, design, AimWindow.Moved(line, secondMisses), LevelPlay.FinishFrames, untilStored: true).Passed);

        Assert.True(new KeepShooting(level, design, line).Passes(secondMisses));
    }
}
