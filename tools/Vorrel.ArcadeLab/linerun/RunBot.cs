using Vorrel.Game.Content.LineRun;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Plays a whole run through taps only: whenever a chunk comes in, it taps that chunk's stored proof,
/// counted from the frame the chunk was built. A run is fair when those proofs still carry the ball
/// with the chunks met one after another, whatever the seed draws.
/// </summary>
public sealed class RunBot
{
    private readonly Dictionary<string, List<int>> proofs = [];
    private readonly SortedSet<int> taps = [];
    private readonly HashSet<GameObject> seen = [];
    private readonly List<string> met = [];
    private readonly List<int> tapped = [];
    private LineRunGame? game;
    private int frame;

    public RunBot(string proofsFolder)
    {
        var catalogue = LineRunChunks.All;
        for (int index = 0; index < catalogue.Count; index++)
        {
            proofs[catalogue[index].Name] = ChunkProofs.LoadTaps(ChunkProofs.PathOf(proofsFolder, index));
        }
    }

    /// <summary>The run being played; <see cref="Start"/> opens it.</summary>
    public LineRunGame Game => game ?? throw new InvalidOperationException("No run started.");

    /// <summary>Opens a fresh run of <paramref name="seed"/> on its first frame.</summary>
    public void Start(int seed)
    {
        game = new LineRunGame(seed);
        taps.Clear();
        seen.Clear();
        met.Clear();
        tapped.Clear();
        frame = 0;
    }

    /// <summary>Plays one frame: the taps due on it, then the proofs of any chunk built in it are scheduled.</summary>
    public void Step()
    {
        bool tapNow = taps.Remove(frame);
        if (tapNow)
        {
            tapped.Add(frame);
        }

        Game.RunFrame(tapNow);
        var chunks = Game.Spawner.Transform.Children;
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (seen.Add(chunk.GameObject))
            {
                met.Add(chunk.GameObject.Name);
                foreach (int tap in proofs[chunk.GameObject.Name])
                {
                    taps.Add(frame + tap);
                }
            }
        }

        frame++;
    }

    /// <summary>Runs a fresh run of <paramref name="seed"/> until the ball dies or <paramref name="maxFrames"/> pass.</summary>
    /// <remarks><paramref name="watch"/> sees the game after every frame.</remarks>
    public RunResult Play(int seed, int maxFrames, Action<LineRunGame, int>? watch = null)
    {
        Start(seed);
        while (frame < maxFrames && !Game.IsDead)
        {
            Step();
            watch?.Invoke(Game, frame - 1);
        }

        return new RunResult(seed, frame, Game.IsDead, LineRunGameController.METERS, [.. met], [.. tapped]);
    }
}
