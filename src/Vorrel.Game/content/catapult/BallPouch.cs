using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// The rubber pouch that cups the ball on its far side while it sits in the bands and is pulled back; it goes with
/// the bands at the launch. Drawing only.
/// </summary>
public sealed class BallPouch : Behaviour
{
    private const int Size = 128;
    private const float Disc = 60f;

    public LineRenderer band = null!;

    private SpriteRenderer look = null!;
    private Vector2 rest;

    /// <summary>The pouch for a ball of <paramref name="radius"/>: a leather cup round the right half of the disc.</summary>
    public static Sprite Draw(float radius)
    {
        var centre = new Vector2(Size / 2f, Size / 2f);
        var sprite = new SpriteBuilder("pouch", Size, Size, Disc / radius);
        var leather = Color.FromHex("#5A3A22");
        for (int step = -6; step < 6; step++)
        {
            var from = centre + Polar(Disc + 2f, step * 12f);
            var to = centre + Polar(Disc + 2f, (step + 1) * 12f);
            sprite.Line(from, to, 16f, Palette.Outline).Line(from, to, 10f, leather);
        }

        return sprite.Build();
    }

    protected override void OnCreate() => look = GameObject.FindOrThrow("Pouch").Require<SpriteRenderer>();

    protected override void OnFirstFrame() => rest = Transform.Position;

    protected override void OnFrame()
    {
        look.Enabled = band.Enabled;
        if (!band.Enabled)
        {
            return;
        }

        // Away from the fork while pulled; cradling the ball from below while it rests.
        var away = Transform.Position - rest;
        float degrees = away.LengthSquared() < 0.01f ? -90f : MathF.Atan2(away.Y, away.X) * (180f / MathF.PI);
        look.Transform.Rotation = degrees;
    }

    private static Vector2 Polar(float length, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians) * length, MathF.Sin(radians) * length);
    }
}
