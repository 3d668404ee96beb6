using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Leaves a fading ribbon behind its object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/> from the last one, and each point lives <see cref="Time"/> seconds of game
/// time, narrowing and fading from the start values at the object to the end values at the tail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int InitialCapacity = 64;

    private Vector2[] positions = new Vector2[InitialCapacity];
    private float[] times = new float[InitialCapacity];
    private int first;
    private int count;

    /// <summary>Seconds a point lives.</summary>
    public new float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.5f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While false no new points are dropped; the old ones still age out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The object's position followed by the dropped points, newest first; 0 when empty.</summary>
    public int VertexCount => count == 0 ? 0 : count + 1;

    /// <summary>Vertex 0 is at the object; the last one is the oldest point.</summary>
    public TrailVertex GetVertex(int index)
    {
        if (index < 0 || index >= VertexCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {VertexCount} vertices; there is no vertex {index}.");
        }

        if (index == 0)
        {
            return new TrailVertex(Transform.Position, StartWidth, StartColor);
        }

        int slot = (first + count - index) % positions.Length;
        float t = Time > 0f ? Math.Clamp((Runtime.Time.Time - times[slot]) / Time, 0f, 1f) : 1f;
        return new TrailVertex(positions[slot], StartWidth + ((EndWidth - StartWidth) * t), Color.Lerp(StartColor, EndColor, t));
    }

    /// <summary>Drops every point, e.g. after the object jumped to a new place.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    protected override void OnEnabled() => Clear();

    protected override void OnAfterFrame()
    {
        float now = Runtime.Time.Time;
        while (count > 0 && now - times[first] > Time)
        {
            first = (first + 1) % positions.Length;
            count--;
        }

        var position = Transform.Position;
        if (Emitting && (count == 0 || Vector2.Distance(position, Newest) >= MinVertexDistance))
        {
            Append(position, now);
        }
    }

    private Vector2 Newest => positions[(first + count - 1) % positions.Length];

    private void Append(Vector2 position, float at)
    {
        if (count == positions.Length)
        {
            Grow();
        }

        int slot = (first + count) % positions.Length;
        positions[slot] = position;
        times[slot] = at;
        count++;
    }

    private void Grow()
    {
        var biggerPositions = new Vector2[positions.Length * 2];
        var biggerTimes = new float[positions.Length * 2];
        for (int i = 0; i < count; i++)
        {
            int slot = (first + i) % positions.Length;
            biggerPositions[i] = positions[slot];
            biggerTimes[i] = times[slot];
        }

        positions = biggerPositions;
        times = biggerTimes;
        first = 0;
    }
}
