using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// The chunk spawner: builds a chunk about every four seconds at the spawn point, picks it from a band of
/// the catalogue by the run's chunk count, and scrolls every chunk left until it is far off screen.
/// </summary>
public sealed class LineRunChallengeController : Behaviour
{
    /// <summary>A chunk whose origin is this far left is gone for good.</summary>
    public const float DestroyX = -60f;

    public ObjectTemplate[] challenges = [];
    public Transform? challengesSpawnPoint;
    public float scrollSpeed = 15f;
    public float frequency = 0.25f;

    private float counter;

    /// <summary>The half-open range of catalogue indices the chunk numbered <paramref name="h"/> is drawn from.</summary>
    public static (int From, int To) ChallengeRange(int h, int n)
    {
        if (h <= 5)
        {
            return (0, 14);
        }

        if (h % 8 == 0 && h % 11 == 0)
        {
            return (45, n - 3);
        }

        if (h % 13 == 0)
        {
            return (42, 45);
        }

        return h % 15 == 0 ? (n - 3, n) : (0, n - 3);
    }

    protected override void OnFirstFrame() => GenerateRandomChallenge();

    protected override void OnFrame()
    {
        if (GameConstantsController.GAME_OVER)
        {
            return;
        }

        if (counter < 0f)
        {
            GenerateRandomChallenge();
        }
        else
        {
            counter -= Time.DeltaTime * frequency;
        }

        var chunks = Transform.Children;
        for (int i = 0; i < chunks.Count; i++)
        {
            ScrollChallenge(chunks[i]);
        }
    }

    public void GenerateRandomChallenge()
    {
        if (challenges.Length == 0)
        {
            return;
        }

        var (from, to) = ChallengeRange(LineRunGameController.RANDOM_HARD_CHALLENGE, challenges.Length);
        var spawnAt = challengesSpawnPoint?.Position ?? Transform.Position;
        Scene.Spawn(challenges[Random.Range(from, to)], spawnAt, 0f, Transform);
        LineRunGameController.RANDOM_HARD_CHALLENGE += 1;
        counter = 1f;
    }

    public void ScrollChallenge(Transform currentChallenge)
    {
        if (currentChallenge.GameObject.IsDestroyed)
        {
            return;
        }

        currentChallenge.Position -= new Vector2(scrollSpeed * Time.DeltaTime, 0f);
        if (currentChallenge.Position.X <= DestroyX)
        {
            Scene.Destroy(currentChallenge.GameObject);
        }
    }
}
