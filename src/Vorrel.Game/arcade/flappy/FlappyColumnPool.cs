/*
 * Parks an array of columns at objectPoolPosition on the first frame, then reuses them in turn to
 * supply the run. OnFrame adds up time, and whenever spawnRate is reached it moves
 * columns[currentColumn] to spawnXPosition at a new height and rolls its coin or pass sound again.
 * The bonus roll is made in OnFirstFrame alone, so it carries over from one placement to the next.
 */
using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>
/// Places the pooled columns, one every <see cref="spawnRate"/> seconds at a random gap height, and
/// decides what each gap holds: a coin, nothing (then the pass sound plays), or, fixed for the screen's
/// life, bonus coins. Nothing is spawned after the pool is made.
/// </summary>
public sealed class FlappyColumnPool : Behaviour
{
    /// <summary>
    /// Child positions in the column template, which must keep this order; children 0 and 1 are the
    /// pillars that FlappyPrefabEffect flashes.
    /// </summary>
    public const int CoinChild = 2;
    public const int PassSoundChild = 3;
    public const int BonusCoinsChild = 4;

    public int columnPoolSize = 6;
    public ObjectTemplate columnPrefab = null!;
    public float spawnRate = 2f;
    public float columnMin = -3.5f;
    public float columnMax = 1.5f;

    private GameObject[] columns = [];
    private Vector2 objectPoolPosition = new(-15f, -25f);
    private float timeSinceLastSpwaned;
    private float spawnXPosition = 17f;
    private int currentColumn;

    /// <summary>The pooled columns, in the order they are placed.</summary>
    public IReadOnlyList<GameObject> Columns => columns;

    protected override void OnFirstFrame()
    {
        columns = new GameObject[columnPoolSize];
        for (int i = 0; i < columnPoolSize; i++)
        {
            var column = Scene.Spawn(columnPrefab, objectPoolPosition);
            columns[i] = column;
            var coin = Coin(column);
            var passSound = PassSound(column);
            var bonus = column.GetChild(BonusCoinsChild).Require<BonusCoinsController>();
            if (Random.Range(0, 2) != 0)
            {
                // The upper bound is exclusive, so 10 is one of eleven values: a column gets bonus
                // coins in 1/2 × 1/11, or 1 in 22 cases.
                if (Random.Range(0, 11) == 10)
                {
                    coin.HideSprite();
                    passSound.HideBoxCollider();
                    bonus.ResetSprite();
                }
                else
                {
                    coin.ResetSprite();
                    passSound.HideBoxCollider();
                    bonus.HideSprite();
                }
            }
            else
            {
                coin.HideSprite();
                passSound.ResetBoxCollider();
                bonus.HideSprite();
            }
        }
    }

    protected override void OnFrame()
    {
        timeSinceLastSpwaned += Time.DeltaTime;
        if (GameConstantsController.GAME_OVER || timeSinceLastSpwaned < spawnRate)
        {
            return;
        }

        // Time beyond spawnRate is dropped, not carried over, so a late frame also pushes back the
        // columns after it.
        timeSinceLastSpwaned = 0f;
        float y = Random.Range(columnMin, columnMax);
        var column = columns[currentColumn];
        column.Transform.Position = new Vector2(spawnXPosition, y);
        if (Random.Range(0, 2) == 0)
        {
            Coin(column).HideSprite();
            PassSound(column).ResetBoxCollider();
        }
        else
        {
            Coin(column).ResetSprite();
            PassSound(column).HideBoxCollider();
        }

        // With six columns at 2 seconds each, a column is taken up again about 12 seconds after it
        // was placed, so it must have left the view by then.
        currentColumn++;
        if (currentColumn >= columnPoolSize)
        {
            currentColumn = 0;
        }
    }

    private static CoinController Coin(GameObject column) => column.GetChild(CoinChild).Require<CoinController>();

    private static FlappyPrefabAudio PassSound(GameObject column) => column.GetChild(PassSoundChild).Require<FlappyPrefabAudio>();
}
