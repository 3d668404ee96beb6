/*
 * Collects shape commands in call order and turns them into a Sprite. Each shape method makes one
 * command and passes it to Add, which returns the same builder so that calls can be chained. Sizes
 * that must be above 0 and polygon point counts are checked as the shape is added, so a mistake
 * throws at the call that made it, not in Build.
 */
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>Describes a sprite shape by shape; <see cref="Build"/> freezes it.</summary>
public sealed class SpriteBuilder
{
    private readonly List<ShapeCommand> commands = [];
    private readonly string name;
    private readonly int width;
    private readonly int height;
    private readonly float pixelsPerUnit;
    private Vector2 pivot = new(0.5f, 0.5f);

    public SpriteBuilder(string name, int width, int height, float pixelsPerUnit = 100f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Zero is refused because Sprite.WorldSize divides by this value.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Rect Bounds => new(0, 0, width, height);

    /// <summary>
    /// Takes fractions of the size, not pixels, and is read only by Build, so the last call before
    /// it wins.
    /// </summary>
    public SpriteBuilder Pivot(float x, float y)
    {
        pivot = new Vector2(x, y);
        return this;
    }

    public SpriteBuilder Circle(Vector2 center, float radius, Color color) => Add(new CircleCommand(center, radius, color));

    /// <summary>
    /// The width must be above 0, since an OutlineWidth of 0 would mean a filled disc.
    /// </summary>
    public SpriteBuilder CircleOutline(Vector2 center, float radius, Color color, float width) =>
        Add(new CircleCommand(center, radius, color, Positive(width)));

    public SpriteBuilder RoundedRect(Rect bounds, float cornerRadius, Color color) => Add(new RoundedRectCommand(bounds, cornerRadius, color));

    public SpriteBuilder RoundedRectOutline(Rect bounds, float cornerRadius, Color color, float width) =>
        Add(new RoundedRectCommand(bounds, cornerRadius, color, Positive(width)));

    public SpriteBuilder Polygon(Color color, params Vector2[] points) => Add(new PolygonCommand(CheckPolygon(points), color));

    public SpriteBuilder PolygonOutline(Color color, float width, params Vector2[] points) =>
        Add(new PolygonCommand(CheckPolygon(points), color, Positive(width)));

    public SpriteBuilder Line(Vector2 from, Vector2 to, float width, Color color) => Add(new LineCommand(from, to, Positive(width), color));

    public SpriteBuilder Gradient(Rect bounds, Color from, Color to, bool vertical = true, float cornerRadius = 0f) =>
        Add(new GradientCommand(bounds, from, to, vertical, cornerRadius));

    public SpriteBuilder Stripes(Rect bounds, Color color, float stripeWidth, float gap, float angleDegrees = 45f) =>
        Add(new StripesCommand(bounds, color, Positive(stripeWidth), Positive(gap), angleDegrees));

    public SpriteBuilder Text(string text, Vector2 center, float fontSize, Color color, bool bold = false) =>
        Add(new TextCommand(text, center, Positive(fontSize), color, bold));

    /// <summary>
    /// Copies the list, so shapes added to the builder later do not reach a sprite already built.
    /// </summary>
    public Sprite Build() => new(name, width, height, pixelsPerUnit, pivot, [.. commands]);

    private SpriteBuilder Add(ShapeCommand command)
    {
        commands.Add(command);
        return this;
    }

    /// <summary>
    /// The compiler fills in the caller's argument text, so a bad Positive(stripeWidth) names
    /// stripeWidth in the exception. Comparing with &gt; also turns NaN away.
    /// </summary>
    private static float Positive(float value, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(value))] string? what = null) =>
        value > 0f ? value : throw new ArgumentOutOfRangeException(what, value, "Must be more than 0.");

    /// <summary>
    /// Copies the points because a caller may pass its own array and change it afterwards.
    /// </summary>
    private static Vector2[] CheckPolygon(Vector2[] points) =>
        points.Length >= 3 ? [.. points] : throw new ArgumentException($"A polygon needs at least 3 points, not {points.Length}.", nameof(points));
}
