/*
 * Registration and building happen at different times here. Register stores one builder per chunk
 * under a numbered path, and All later looks those paths up, so it must run after Register. When a
 * chunk's builder runs, it loads that chunk's pieces and passes them to Build, which makes one
 * child per piece through Stand or Enemy and then adds sideways movement where asked. The coin
 * burst is a template of its own, which Build finds by path and the coins of a chunk share.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>
/// Makes the chunk templates "Vorrel/MoveUp/Chunk0" … from the chunk files: one-way stands with their coin
/// slot, springy stands, and spiky enemies, each maybe swinging from side to side.
/// </summary>
public static class MoveUpChunkTemplates
{
    public const string PathPrefix = "Vorrel/MoveUp/Chunk";
    public const string CoinBurstPath = "Vorrel/MoveUp/CoinBurst";

    /// <summary>Height of a stand's trigger zone while the ball is outside it.</summary>
    private const float TriggerHeight = 1f;

    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.Register(CoinBurstPath, new ObjectTemplate("CoinBurst", BuildCoinBurst));
        for (int i = 0; i < MoveUpChunks.Count; i++)
        {
            // A for loop has one variable shared by all the lambdas made in it, so each builder
            // needs its own copy. Capturing i would make every builder ask for chunk Count, one
            // past the last. The file is loaded inside the lambda, so a malformed chunk shows up
            // when its template is built, not at registration.
            int index = i;
            runtime.Templates.Register(Path(index), new ObjectTemplate("Chunk" + index, root => Build(root, MoveUpChunks.Load(index))));
        }
    }

    public static string Path(int index) => PathPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The whole catalogue in band order, as the spawner takes it.</summary>
    public static ObjectTemplate[] All(GameRuntime runtime)
    {
        var all = new ObjectTemplate[MoveUpChunks.Count];
        for (int i = 0; i < all.Length; i++)
        {
            // A missing template stops the scene here with its path in the message, rather than
            // leaving a null in the spawner's array.
            all[i] = runtime.Templates.Load(Path(i)) ?? throw new InvalidOperationException($"The chunk template '{Path(i)}' is not registered.");
        }

        return all;
    }

    /// <summary>
    /// Piece positions are local to root, so a chunk can be placed at any height without changing
    /// its data. The sounds and the burst are looked up once and shared by the stands.
    /// </summary>
    public static void Build(GameObject root, IReadOnlyList<ChunkPiece> pieces)
    {
                var bounce = GameAudio.Get(GameSounds.Knock);
        var chime = GameAudio.Get(GameSounds.Coin);
        var burst = root.Runtime.Templates.Load(CoinBurstPath);
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var target = root.AddChild(piece.Kind + i);
            target.Transform.LocalPosition = new Vector2(piece.X, piece.Y);
            if (piece.Kind == ChunkPieceKinds.Enemy)
            {
                Enemy(target, piece);
            }
            else
            {
                Stand(target, piece, bounce, chime, burst);
            }

            // Zero means the piece stands still, and no mover is added. Stand makes the same test
            // when it picks the artwork, so the two must agree on what counts as moving.
            if (piece.Move != 0f)
            {
                var mover = target.AddComponent<MovingSides>();
                mover.moveSpeed = piece.Move;
                mover.left = piece.Left;
                mover.right = piece.Right;
                // The data names the exception: without StartLeft a piece sets off to the right.
                mover.moveRight = !piece.StartLeft;
            }
        }
    }

    private static void Stand(GameObject target, ChunkPiece piece, AudioClip bounce, AudioClip chime, ObjectTemplate? burst)
    {
        // Whatever is not an enemy arrives here, and only the spring kind gets the springy tag and
        // look. MoveUpChunks.Parse has already rejected unknown kinds, which would otherwise
        // become ordinary stands.
        bool spring = piece.Kind == ChunkPieceKinds.Spring;
        // Only an absent width falls back to the default; a width given as zero is kept.
        float width = piece.W ?? ChunkPieceKinds.StandWidth;
        const float height = ChunkPieceKinds.StandHeight;
        target.Tag = spring ? "Stand2" : "Stand";
        var platform = target.AddComponent<BoxCollider>();
        platform.Size = new Vector2(width, height);
        platform.Friction = 0f;
        // The stand has two boxes of equal width, a solid one and a trigger. The offset sets the
        // trigger's top edge flush with the platform's underside: for height h its centre lies at
        // -(h + 1) / 2, so it covers -h/2 - 1 up to -h/2. The effect receives both, so keep them
        // in the right fields.
        var trigger = target.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(width, TriggerHeight);
        trigger.Offset = new Vector2(0f, -(height + TriggerHeight) / 2f);
        trigger.IsTrigger = true;
        var look = target.AddComponent<SpriteRenderer>();
        look.Sprite = MoveUpArt.Stand(width, spring, piece.Vanish, piece.Shrink, piece.Move != 0f);
        target.AddComponent<AudioSource>();
        var effect = target.AddComponent<MoveUpStandEffect>();
        effect.platformCollider = platform;
        effect.platformTrigger = trigger;
        effect.collideClip = bounce;
        effect.enableCoin = piece.Coin;
        effect.destroyAfterJump = piece.Vanish;
        effect.decreaseStandSizeAfterJump = piece.Shrink;

        // The coin child is built for each stand, whether or not the piece asks for a coin;
        // piece.Coin only reaches the effect as enableCoin. Its box is centred 0.75 above the
        // stand's centre and covers 0.45 to 1.05.
        var coin = target.AddChild("Coin");
        coin.Tag = "Coin";
        coin.Transform.LocalPosition = new Vector2(0f, 0.75f);
        var pickup = coin.AddComponent<BoxCollider>();
        pickup.Size = new Vector2(0.6f, 0.6f);
        pickup.IsTrigger = true;
        var coinLook = coin.AddComponent<SpriteRenderer>();
        coinLook.Sprite = MoveUpArt.Coin();
        coin.AddComponent<AudioSource>();
        var controller = coin.AddComponent<CoinController>();
        controller.particleEffect = burst;
        controller.magicCharmClip = chime;
    }

    private static void Enemy(GameObject target, ChunkPiece piece)
    {
        float size = piece.W ?? ChunkPieceKinds.EnemySize;
        target.Tag = "Enemy";
        var body = target.AddComponent<CircleCollider>();
        // The hit circle is smaller than the size given to the art: size 0.9 gives radius 0.36, a
        // diameter of 0.72.
        body.Radius = size * 0.4f;
        body.IsTrigger = true;
        var look = target.AddComponent<SpriteRenderer>();
        look.Sprite = MoveUpArt.Enemy(size);
        look.SortingOrder = 2;
        target.AddComponent<MoveUpDestroyStandEffect>();
    }

    private static void BuildCoinBurst(GameObject root)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.Sprite = MoveUpArt.Spark();
        particles.Duration = 0.4f;
        particles.StartLifetime = new FloatRange(0.25f, 0.45f);
        particles.StartSpeed = new FloatRange(2f, 4.5f);
        particles.StartSize = new FloatRange(0.12f, 0.22f);
        particles.EndSizeFactor = 0.3f;
        particles.StartColor = Art.Palette.Coin;
        // The end colour is the start colour at zero alpha, so sparks fade out without changing
        // hue.
        particles.EndColor = Art.Palette.Coin.WithAlpha(0f);
        // With no steady emission, the sparks come only from the burst of 14 at time zero.
        // MaxParticles matches that number, so raise both together.
        particles.EmissionRate = 0f;
        particles.AddBurst(0f, 14);
        particles.MaxParticles = 14;
        particles.SortingLayerName = SortingLayers.Effects;
    }
}
