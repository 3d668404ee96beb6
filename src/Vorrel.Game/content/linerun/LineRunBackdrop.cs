/*
 * Fills the background layer behind the run with one still sky and three moving strips. Build
 * places the sky on the camera and stretches it over the view, then has AddStrip lay out each
 * strip as two copies, which scroll and repeat by components of their own. The sprites are drawn
 * on first use and shared by later builds. Sorting orders 1 to 3 put nearer strips over farther
 * ones, and the sky keeps the default order.
 */
using System.Numerics;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Arcade.Scenery;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>
/// The sky behind the run and three strips that stream by at their own pace, slower the farther they
/// are, so the speed is felt: clouds drifting, far hills, and near hills with bushes.
/// </summary>
internal static class LineRunBackdrop
{
    /// <summary>
    /// Serves as the drawn width, the spacing of the two copies and the repeat length, which have
    /// to agree or a gap or overlap opens at the seam. It also exceeds the 21.3 units that a camera
    /// of size 6 shows at 16:9.
    /// </summary>
    private const float StripLength = 24f;
    private const float PixelsPerUnit = 32f;
    private static readonly Color FarHill = Color.FromHex("#A8D8C8");
    private static readonly Color NearHill = Color.FromHex("#6CC25A");
    private static readonly Color Bush = Color.FromHex("#4FA83F");
    private static readonly Lazy<Sprite> Sky = new(DrawSky);
    private static readonly Lazy<Sprite> Clouds = new(DrawClouds);
    private static readonly Lazy<Sprite> FarHills = new(() => DrawHills("lr-far-hills", 4.2f, FarHill, 4, 1.5f, null));
    private static readonly Lazy<Sprite> NearHills = new(() => DrawHills("lr-near-hills", 2.4f, NearHill, 6, 1.2f, Bush));

    public static void Build(Scene scene, Vector2 cameraAt, float cameraSize)
    {
        var sky = scene.CreateObject("Sky");
        sky.Transform.Position = cameraAt;
        var skyLook = sky.AddComponent<SpriteRenderer>();
        skyLook.Sprite = Sky.Value;
        skyLook.SortingLayerName = SortingLayers.Background;
        var size = Sky.Value.WorldSize;
        // The camera size is half the view's height, so the view is twice that high and 16:9 wide.
        // For size 6 that is 21.3 by 12 units; the sky sprite is 4 by 2.25, so both scales come to
        // 5.33.
        sky.Transform.LocalScale = new Vector2(cameraSize * 2f * 16f / 9f / size.X, cameraSize * 2f / size.Y);

        AddStrip(scene, "Clouds", Clouds.Value, cameraAt.Y + 2.6f, order: 1, speed: -1.2f, stops: false);
        AddStrip(scene, "FarHills", FarHills.Value, ChunkBuilder.GroundTop + 2.0f, order: 2, speed: -2.5f, stops: true);
        AddStrip(scene, "NearHills", NearHills.Value, ChunkBuilder.GroundTop + 1.1f, order: 3, speed: -6f, stops: true);
    }

    /// <summary>Two copies of a strip end to end, carried left; the far ones stop with the ground when the ball dies.</summary>
    private static void AddStrip(Scene scene, string name, Sprite look, float y, int order, float speed, bool stops)
    {
        for (int i = 0; i < 2; i++)
        {
            var strip = scene.CreateObject(name);
            strip.Transform.Position = new Vector2(i * StripLength, y);
            var renderer = strip.AddComponent<SpriteRenderer>();
            renderer.Sprite = look;
            renderer.SortingLayerName = SortingLayers.Background;
            renderer.SortingOrder = order;
            // Hills get the same scrolling component and kinematic body as the ground pieces,
            // which is how they halt with it; clouds use a separate mover and drift on.
            if (stops)
            {
                strip.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
                strip.AddComponent<LineRunScrollingObject>().scrollSpeed = speed;
            }
            else
            {
                strip.AddComponent<MoveObjectForward>().scrollSpeed = speed;
            }

            strip.AddComponent<LineRunRepeatingBackground>().groundHorizontalLength = StripLength;
        }
    }

    private static Sprite DrawSky()
    {
        var b = new SpriteBuilder("lr-sky", 64, 36, 16f);
        return b.Gradient(new Rect(0, 0, 64, 36), Palette.SkyTop, Palette.SkyBottom).Build();
    }

    private static Sprite DrawClouds()
    {
        int w = (int)(StripLength * PixelsPerUnit);
        var b = new SpriteBuilder("lr-clouds", w, 150, PixelsPerUnit);
        // No cloud may cross the strip's ends, or it would be cut at the seam. The first starts
        // near x = 29 and the last ends near 689, within a width of 768 pixels.
        Cloud(b, 60, 60, 0.9f);
        Cloud(b, 330, 100, 0.6f);
        Cloud(b, 560, 64, 1.1f);
        return b.Build();
    }

    private static void Cloud(SpriteBuilder b, float x, float y, float scale)
    {
        // Three overlapping discs form the puffs and the rounded bar joins them along the bottom.
        // Offsets and radii all grow with the scale, so the shape stays the same; x and y are the
        // centre of the left disc.
        var white = Color.White;
        b.Circle(new Vector2(x, y), 34 * scale, white).Circle(new Vector2(x + (42 * scale), y - (14 * scale)), 42 * scale, white)
            .Circle(new Vector2(x + (86 * scale), y), 31 * scale, white)
            .RoundedRect(new Rect(x, y, 86 * scale, 30 * scale), 15 * scale, white);
    }

    /// <summary>Rounded hills across a strip that tiles with itself (an even count, so its ends match); near ones carry a few bushes.</summary>
    private static Sprite DrawHills(string name, float height, Color colour, int count, float roundness, Color? bush)
    {
        int w = (int)(StripLength * PixelsPerUnit);
        int h = (int)(height * PixelsPerUnit);
        var b = new SpriteBuilder(name, w, h, PixelsPerUnit);
        float step = w / (float)count;
        // Runs to count inclusive, so the first and last hills are centred on the strip's two
        // edges and each shows one half. Heights alternate by parity: with 4 hills, numbers 0 and
        // 4 both peak at 0.15 of the height, and the halves join into one hill at the seam.
        for (int i = 0; i <= count; i++)
        {
            // A roundness above 1 makes neighbours overlap: the far hills are 192 pixels apart
            // with a radius of 144.
            float radius = step * 0.5f * roundness;
            float top = h * (i % 2 == 0 ? 0.15f : 0.35f);
            b.Circle(new Vector2(i * step, top + radius), radius, colour);
            if (bush is { } leaves)
            {
                b.Circle(new Vector2((i * step) + (step * 0.5f), h - 10f), 16f, leaves).Circle(new Vector2((i * step) + (step * 0.5f) + 18f, h - 6f), 12f, leaves);
            }
        }

        // Fills the lower 45 percent from edge to edge, so the valleys between the discs end in
        // solid ground.
        return b.RoundedRect(new Rect(0, h * 0.55f, w, h * 0.45f), 0f, colour).Build();
    }
}
