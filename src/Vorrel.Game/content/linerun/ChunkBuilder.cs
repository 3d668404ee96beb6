/*
 * Turns a chunk design into child objects under a given root. Build takes the pieces in order,
 * shifts their heights to the ground's top and picks a helper by kind. Each helper adds an object
 * with a collider and a sprite, plus sound, motion and behaviour where the kind needs them. A
 * piece's point is the foot of boxes, spikes and springs but the centre of the others, as the
 * helpers' parameters say. Clips and particle effects come from the constructor's LineRunEffects.
 */
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Content.Levels;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>Builds a chunk's pieces under its root, in the chunk's own coordinates.</summary>
internal sealed class ChunkBuilder(LineRunEffects effects)
{
    /// <summary>World height of the ground's top; chunk heights count from here.</summary>
    public const float GroundTop = -5.4f;

    /// <summary>
    /// Static, so a crate size is drawn once however many builders there are.
    /// </summary>
    private static readonly PieceArt Crates = new();

    public void Build(GameObject root, ChunkDesign design)
    {
        foreach (var piece in design.Pieces)
        {
            // Only the height is shifted: a piece at Y = 2 lands at -3.4.
            var at = new Vector2(piece.X, GroundTop + piece.Y);
            // A kind without a case adds nothing and raises no error, so a new kind needs its case
            // here.
            switch (piece.Kind)
            {
                case ChunkPieceKind.Box:
                    AddBox(root, at, new Vector2(piece.Width, piece.Height));
                    break;
                case ChunkPieceKind.Spike:
                    AddSpikes(root, at);
                    break;
                case ChunkPieceKind.Saw:
                    AddSaw(root, at);
                    break;
                case ChunkPieceKind.Spring:
                    AddSpring(root, at);
                    break;
                case ChunkPieceKind.Rocket:
                    AddRocket(root, at);
                    break;
                case ChunkPieceKind.Coin:
                    AddCoin(root, "Coin", at, LineRunArt.Coin.Value, 0.7f);
                    break;
                case ChunkPieceKind.ExtraCoins:
                    AddCoin(root, "ExtraCoins", at, LineRunArt.ExtraCoins.Value, 1f);
                    break;
                case ChunkPieceKind.Multiplier:
                    AddMultiplier(root, at);
                    break;
            }
        }
    }

    /// <summary>A solid root the ball stands on or bumps into, and its face (child 0) that flashes and bursts.</summary>
    private void AddBox(GameObject chunk, Vector2 foot, Vector2 size)
    {
        var box = chunk.AddChild("Box");
        box.Layer = LineRunLayers.Ground;
        // The design gives the foot while the collider is centred on the object, so the box is
        // raised by half its height.
        box.Transform.LocalPosition = foot + new Vector2(0f, size.Y / 2f);
        box.AddComponent<BoxCollider>().Size = size;
        box.AddComponent<LineRunBoxPrefab>();

        var face = box.AddChild("Face");
        // The tag sits on the face and not on the solid root, so a check for "Box" matches the
        // trigger only.
        face.Tag = "Box";
        var trigger = face.AddComponent<BoxCollider>();
        // The solid root keeps the ball outside the box, so the trigger must stick out to be
        // touched: 0.1 more in all is 0.05 on each side.
        trigger.Size = size + new Vector2(0.1f, 0.1f);
        trigger.IsTrigger = true;
        face.AddComponent<SpriteRenderer>().Sprite = Crates.Crate(size);
        face.AddComponent<AudioSource>();
        var effect = face.AddComponent<LineRunBoxEffect>();
        effect.nextBox = Crates.StruckCrate(size);
        effect.particleEffect = effects.BoxBurst;
        effect.collideClip = effects.BoxBurstClip;
    }

    private static void AddSpikes(GameObject chunk, Vector2 foot)
    {
        var spikes = chunk.AddChild("Spikes");
        spikes.Tag = "Enemy";
        spikes.Transform.LocalPosition = foot;
        var collider = spikes.AddComponent<BoxCollider>();
        collider.Size = new Vector2(0.8f, 0.55f);
        // With a height of 0.55 this spans 0.025 to 0.575 above the foot, so the collider stays
        // just clear of the ground.
        collider.Offset = new Vector2(0f, 0.3f);
        spikes.AddComponent<SpriteRenderer>().Sprite = LineRunArt.Spikes.Value;
    }

    private static void AddSaw(GameObject chunk, Vector2 centre)
    {
        var saw = chunk.AddChild("Saw");
        saw.Tag = "Enemy";
        saw.Transform.LocalPosition = centre;
        // Centred on the piece's point without an offset, unlike the spikes, because a saw is
        // placed by its centre.
        saw.AddComponent<CircleCollider>().Radius = 0.5f;
        saw.AddComponent<SpriteRenderer>().Sprite = LineRunArt.Saw.Value;
        saw.AddComponent<Animator>().SpinSpeed = 360f;
    }

    private void AddSpring(GameObject chunk, Vector2 foot)
    {
        var spring = chunk.AddChild("Spring");
        spring.Tag = "Spring";
        spring.Transform.LocalPosition = foot;
        var trigger = spring.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(1f, 0.7f);
        // The trigger covers 0.1 to 0.8 above the foot.
        trigger.Offset = new Vector2(0f, 0.45f);
        trigger.IsTrigger = true;
        spring.AddComponent<SpriteRenderer>().Sprite = LineRunArt.SpringBase.Value;
        spring.AddComponent<AudioSource>();
        spring.AddComponent<LineRunSpringController>().collideClip = effects.SpringClip;

        // The coil is a child of its own, so the bounce can move it while the base and the trigger
        // stay put.
        var coil = spring.AddChild("Coil");
        coil.Transform.LocalPosition = new Vector2(0f, 0.2f);
        coil.AddComponent<SpriteRenderer>().Sprite = LineRunArt.SpringCoil.Value;
        spring.AddComponent<LineRunSpringBounce>().coil = coil.Transform;
    }

    private void AddRocket(GameObject chunk, Vector2 centre)
    {
        var rocket = chunk.AddChild("Rocket");
        rocket.Tag = "Finish";
        rocket.Transform.LocalPosition = centre;
        var trigger = rocket.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(1.5f, 0.5f);
        trigger.IsTrigger = true;
        rocket.AddComponent<SpriteRenderer>().Sprite = LineRunArt.Rocket.Value;
        rocket.AddComponent<AudioSource>();
        var mover = rocket.AddComponent<MoveLeftController>();
        mover.particleEffect = effects.RocketBlast;
        mover.collideClip = effects.RocketBlastClip;
        mover.rocketThrustersClip = effects.ThrustersClip;
        // The trigger ends 0.75 from the centre, so the exhaust sits 0.2 beyond its right edge.
        effects.AddExhaust(rocket, new Vector2(0.95f, 0f));

        var warning = rocket.AddChild("Warning");
        warning.AddComponent<SpriteRenderer>().Sprite = LineRunArt.RocketWarning.Value;
        // The warning is the rocket's child and moves with it by default; the reference lets its
        // behaviour read where the rocket is.
        warning.AddComponent<LineRunRocketWarning>().rocket = rocket.Transform;
    }

    /// <summary>
    /// Single coins and extra coins share this and its CoinController; they differ in tag, look and
    /// trigger size.
    /// </summary>
    private void AddCoin(GameObject chunk, string tag, Vector2 centre, Sprite look, float size)
    {
        var coin = AddPickup(chunk, tag, centre, look, size);
        coin.AddComponent<Animator>().BobHeight = 0.08f;
        var controller = coin.AddComponent<CoinController>();
        controller.particleEffect = effects.CoinSparkle;
        controller.magicCharmClip = effects.CoinClip;
    }

    private void AddMultiplier(GameObject chunk, Vector2 centre)
    {
        // Built on the same base as coins, with the same sparkle and clip, but it pulses instead
        // of bobbing and has its own controller.
        var multiplier = AddPickup(chunk, "ScoreMultiplier", centre, LineRunArt.Multiplier.Value, 0.9f);
        multiplier.AddComponent<Animator>().PulseAmount = 0.12f;
        var controller = multiplier.AddComponent<ScoreMultiplierController>();
        controller.particleEffect = effects.CoinSparkle;
        controller.magicCharmClip = effects.CoinClip;
    }

    /// <summary>
    /// The common base of coins and multipliers; callers add the motion and the controller to the
    /// object it returns. The tag doubles as the object's name.
    /// </summary>
    private static GameObject AddPickup(GameObject chunk, string tag, Vector2 centre, Sprite look, float size)
    {
        var pickup = chunk.AddChild(tag);
        pickup.Tag = tag;
        pickup.Transform.LocalPosition = centre;
        var trigger = pickup.AddComponent<BoxCollider>();
        // The size sets the square trigger alone; the sprite keeps the size it was drawn at, so a
        // new look may need a new value here.
        trigger.Size = new Vector2(size, size);
        trigger.IsTrigger = true;
        pickup.AddComponent<SpriteRenderer>().Sprite = look;
        pickup.AddComponent<AudioSource>();
        return pickup;
    }
}
