using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// The particle bursts of Flappy Ball: the puff under the ball on a tap, the chunks of an exploding box,
/// the sparkle of a taken coin, and the shower of coins at a completed task.
/// </summary>
internal static class FlappyEffects
{
    private static readonly ObjectTemplate[] BoxBursts =
        [.. FlappyArt.BoxColors.Select((color, i) => new ObjectTemplate("BoxBurst" + i, root => Burst(root, color, color.WithAlpha(0f), 18, 6.5f, 0.55f, 2.5f)))];

    public static readonly ObjectTemplate JumpPuff = new("JumpPuff", root =>
    {
        var puff = Burst(root, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f), 9, 2.2f, 0.24f, 0f);
        puff.Direction = 250f;
        puff.SpreadAngle = 100f;
        puff.StartLifetime = new FloatRange(0.2f, 0.35f);
        puff.EndSizeFactor = 1.8f;
    });

    public static readonly ObjectTemplate CoinSparkle = new("CoinSparkle", root =>
        Burst(root, Palette.Coin, Color.FromHex("#FFF3B8").WithAlpha(0f), 14, 3.5f, 0.16f, 0.5f));

    /// <summary>A shower that plays once where it is spawned and then goes.</summary>
    public static readonly ObjectTemplate CoinsCollected = new("CoinsCollected", root =>
    {
        var shower = Burst(root, Palette.Coin, Palette.Coin.WithAlpha(0f), 40, 6f, 0.3f, 1.5f);
        shower.PlayOnAwake = true;
        shower.Direction = 90f;
        shower.SpreadAngle = 120f;
        root.AddComponent<DestroyParticlesSystem>();
    });

    public static ObjectTemplate BoxBurst(int colour) => BoxBursts[colour % BoxBursts.Length];

    private static ParticleSystem Burst(GameObject root, Color start, Color end, int count, float speed, float size, float gravity)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.SortingLayerName = SortingLayers.Effects;
        particles.Duration = 0.1f;
        particles.EmissionRate = 0f;
        particles.AddBurst(0f, count);
        particles.MaxParticles = count;
        particles.StartLifetime = new FloatRange(0.35f, 0.6f);
        particles.StartSpeed = new FloatRange(speed * 0.4f, speed);
        particles.StartSize = new FloatRange(size * 0.6f, size);
        particles.EndSizeFactor = 0.4f;
        particles.StartColor = start;
        particles.EndColor = end;
        particles.GravityModifier = gravity;
        return particles;
    }
}
