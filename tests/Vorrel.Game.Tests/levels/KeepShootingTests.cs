using System.Numerics;
using Vorrel.Game.Tests.State;
using Vorrel.LevelLab;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Levels;

/// <summary>
/// The rough player behind the lab's "passable by hand" figure: after a missed line it shoots the line
/// again, each time with the offset of that shot, but never with more balls than the level gives.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class KeepShootingTests
{
    private static readonly Vector2 Miss = new(0f, 2.5f);

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AMissedLineIsShotAgainWhileBallsRemain(int misses, bool passes)
    {
        // Level 1: one crate, three balls, a one-shot line.
        var line = ReplayFile.Load(Solutions.PathOf(Solutions.SolutionsFolder(Solutions.RepositoryRoot()), 1));
        Assert.False(LevelPlay.Play(1, null, AimWindow.Moved(line, _ => Miss), LevelPlay.FinishFrames, untilStored: true).Passed);

        Assert.Equal(passes, KeepShooting.Passes(1, null, line, shot => shot < misses ? Miss : Vector2.Zero));
    }
}
