/*
 * Describes one column of the game as a template, which FlappyBallMainScreen gives to the column
 * pool. The root carries the body and the scrolling component, so pillars, coin, pass-sound
 * trigger and bonus coins move with it as children. The order in which children are added is part
 * of the contract, because they are addressed by index: upper pillar 0, lower pillar 1, coin 2,
 * pass sound 3, bonus coins 4. A new child therefore belongs at the end.
 */
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// One column: the gap trigger that counts a pillar on the root (tagged "Box"), then, by child index, the
/// upper and lower pillars of six boxes each, the coin, the pass-sound trigger and the bonus coins.
/// </summary>
internal static class FlappyColumnTemplate
{
    /// <summary>
    /// Used for both the counting trigger and the sound trigger, so the two cover exactly the
    /// opening between the pillars.
    /// </summary>
    private static readonly Vector2 GapSize = new(FlappyArt.BoxWidth, FlappyLayout.Gap);

    public static ObjectTemplate Create() => new("Column", root =>
    {
        root.Tag = "Box";
        // Kinematic, so gravity and knocks from the ball leave the column alone while it scrolls.
        root.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
        Trigger(root, GapSize);
        root.AddComponent<FlappyPrefabEffect>();
        root.AddComponent<FlappyScrollingObject>();

        // Distance from the column's centre to a pillar's centre: half the gap plus half a pillar.
        // With a gap of 4 and a height of 7, for example, it is 5.5, and the pillar's inner end
        // lies at 2, the edge of the gap.
        float pillarOffset = (FlappyLayout.Gap / 2f) + (FlappyLayout.PillarHeight / 2f);
        Pillar(root, "UpperPillar", pillarOffset, firstColour: 0);
        Pillar(root, "LowerPillar", -pillarOffset, firstColour: 2);

        var coin = Pickup(root, "Coin", FlappyArt.Coin.Value);
        // Pickup has already added the Animator for the pulse, so the spin is set on that same
        // component.
        coin.Require<Animator>().SpinSpeed = 120f;
        Dress(coin.AddComponent<CoinController>());

        var passSound = root.AddChild("PassSound");
        passSound.AddComponent<AudioSource>();
        Trigger(passSound, GapSize);
        passSound.AddComponent<FlappyPrefabAudio>().audioClip = GameAudio.Get(GameSounds.Whoosh);

        Dress(Pickup(root, "BonusCoins", FlappyArt.BonusCoins.Value).AddComponent<BonusCoinsController>());
    });

    /// <summary>
    /// The whole pillar has one solid collider; the boxes have none and carry only looks, sound and
    /// effects.
    /// </summary>
    private static void Pillar(GameObject root, string name, float offset, int firstColour)
    {
        var pillar = root.AddChild(name);
        pillar.Transform.LocalPosition = new Vector2(0f, offset);
        pillar.AddComponent<BoxCollider>().Size = new Vector2(FlappyArt.BoxWidth, FlappyLayout.PillarHeight);
        pillar.AddComponent<FlappyBoxExplosion>();
        for (int i = 0; i < FlappyLayout.BoxesPerPillar; i++)
        {
            // Alternates two neighbouring colours, so the upper pillar uses 0 and 1 and the lower
            // one 2 and 3. The same number picks the box, its lit version and its burst, which
            // keeps the three matching.
            int colour = firstColour + (i % 2);
            var box = pillar.AddChild("Box" + i);
            // Centres the stack on the pillar. With six boxes the factor runs from -2.5 to 2.5, so
            // the centres go from -3.0 to 3.0 in steps of 1.2. PillarHeight has to equal the box
            // count times BoxHeight, or the collider won't match the boxes.
            box.Transform.LocalPosition = new Vector2(0f, (i - ((FlappyLayout.BoxesPerPillar - 1) / 2f)) * FlappyArt.BoxHeight);
            var look = box.AddComponent<SpriteRenderer>();
            look.Sprite = FlappyArt.BoxSprite(colour);
            box.AddComponent<AudioSource>();
            var effect = box.AddComponent<FlappyBoxEffect>();
            effect.nextBox = FlappyArt.LitBoxSprite(colour);
            effect.explosionParticleSystem = FlappyEffects.BoxBurst(colour);
            effect.collideClip = GameAudio.Get(GameSounds.Knock);
        }
    }

    /// <summary>
    /// The one string becomes both the object's name and its tag, so changing it changes how other
    /// code recognises the pickup.
    /// </summary>
    private static GameObject Pickup(GameObject root, string tag, Sprite sprite)
    {
        var pickup = root.AddChild(tag);
        pickup.Tag = tag;
        pickup.AddComponent<SpriteRenderer>().Sprite = sprite;
        var bob = pickup.AddComponent<Animator>();
        bob.PulseAmount = 0.08f;
        bob.PulseRate = 1.6f;
        pickup.AddComponent<AudioSource>();
        Trigger(pickup, new Vector2(0.7f, 0.7f));
        return pickup;
    }

    private static void Trigger(GameObject owner, Vector2 size)
    {
        var trigger = owner.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
    }

    /// <summary>
    /// Takes the base type, so the coin and the bonus coins share one sparkle and sound.
    /// </summary>
    private static void Dress(CoinController coin)
    {
        coin.particleEffect = FlappyEffects.CoinSparkle;
        coin.magicCharmClip = GameAudio.Get(GameSounds.Coin);
    }
}
