using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Content;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Bouncing;

/// <summary>
/// The real "MoveUpMainScene" with every chunk the spawner may draw replaced by one small chunk made of
/// the given pieces, so a test sees exactly the stands it laid out. The ball starts at (0, 2).
/// </summary>
internal sealed class ClimbScene : IDisposable
{
    public ClimbScene(IReadOnlyList<ChunkPiece> pieces, int level = 1, Action? before = null)
    {
        Game = new GameScenario(GameContent.Register);
        Game.Prefs.SetInt(PreferenceKeys.BbLevel, level);
        before?.Invoke();
        Driver.Load(MoveUpMainSceneScreen.ScreenName);
        var chunk = new ObjectTemplate("TestChunk", root => MoveUpChunkTemplates.Build(root, pieces));
        Driver.Find<MoveUpChallengeController>("MoveUpChallengeController").challenges = [chunk, chunk, chunk, chunk, chunk];
    }

    public GameScenario Game { get; }

    public GameDriver Driver => Game.Driver;

    public GameObject Ball => Driver.Find("Ball");

    public MoveUpBallController Run => Ball.Require<MoveUpBallController>();

    /// <summary>The first chunk's piece <paramref name="index"/>, or null once it is gone.</summary>
    public GameObject? Piece(int index)
    {
        var chunk = Driver.Find("MoveUpChallengeController").GetChild(0);
        return index < chunk.ChildCount ? chunk.GetChild(index) : null;
    }

    /// <summary>Runs until the ball has bounced on <paramref name="stands"/> distinct stands; returns the frames run.</summary>
    public int UntilStands(int stands) => Driver.Until(() => MoveUpGameController.STANDS_COUNT >= stands, 600, $"{stands} stand(s)");

    public void Dispose() => Game.Dispose();

    public static ChunkPiece Stand(float x, float y, float w = 3f) => new() { Kind = ChunkPieceKinds.Stand, X = x, Y = y, W = w };
}
