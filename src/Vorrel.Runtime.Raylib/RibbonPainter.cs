/*
 * Turns line and trail renderers into triangles in window pixels. DrawLine and DrawTrail copy
 * their vertices into three shared parallel arrays, then Strip reads the first count entries and
 * emits two triangles per segment. The arrays are reused between calls, so each draw must finish
 * before the next one fills them.
 */
using System.Numerics;
using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Lines and trails as one continuous strip with a width and colour at every vertex, joined at the
/// average normal of the two segments meeting there, and sent straight to the GPU batch.
/// </summary>
internal sealed class RibbonPainter
{
    /// <summary>
    /// Index i describes the same vertex in all three arrays; entries past the current count are
    /// left over from earlier draws.
    /// </summary>
    private Vector2[] points = new Vector2[64];
    private float[] widths = new float[64];
    private Color[] colors = new Color[64];

    public void DrawLine(LineRenderer line, WorldView view)
    {
        var positions = line.Positions;
        EnsureCapacity(positions.Count);
        float width = line.Width * view.PixelsPerUnit;
        for (int i = 0; i < positions.Count; i++)
        {
            points[i] = view.ToWindow(positions[i]);
            widths[i] = width;
            colors[i] = line.Color;
        }

        Strip(positions.Count);
    }

    public void DrawTrail(TrailRenderer trail, WorldView view)
    {
        int count = trail.VertexCount;
        EnsureCapacity(count);
        for (int i = 0; i < count; i++)
        {
            var vertex = trail.GetVertex(i);
            points[i] = view.ToWindow(vertex.Position);
            widths[i] = vertex.Width * view.PixelsPerUnit;
            colors[i] = vertex.Color;
        }

        Strip(count);
    }

    private void Strip(int count)
    {
        // A single point has no segment and so no direction to widen across.
        if (count < 2)
        {
            return;
        }

        Rlgl.Begin(DrawMode.Triangles);
        // Each pair of edge points is carried over to the next segment, so neighbouring quads
        // share an edge and leave no gap at the joint.
        var previousLeft = Offset(0, count, +1f);
        var previousRight = Offset(0, count, -1f);
        for (int i = 1; i < count; i++)
        {
            var left = Offset(i, count, +1f);
            var right = Offset(i, count, -1f);
            Vertex(previousLeft, colors[i - 1]);
            Vertex(previousRight, colors[i - 1]);
            Vertex(right, colors[i]);
            Vertex(previousLeft, colors[i - 1]);
            Vertex(right, colors[i]);
            Vertex(left, colors[i]);
            previousLeft = left;
            previousRight = right;
        }

        Rlgl.End();
    }

    /// <summary>Vertex <paramref name="i"/> moved half its width to one side along the joint's normal.</summary>
    private Vector2 Offset(int i, int count, float side)
    {
        var before = i > 0 ? Normal(points[i - 1], points[i]) : Vector2.Zero;
        var after = i + 1 < count ? Normal(points[i], points[i + 1]) : Vector2.Zero;
        var sum = before + after;
        // The sum is near zero when the path doubles back or both segments are too short, and
        // normalising it would be unstable, so the incoming normal is used. The joint keeps unit
        // length: at a right-angle bend the strip narrows to about 0.71 of its width.
        var normal = sum.LengthSquared() > 1e-6f ? Vector2.Normalize(sum) : before;
        return points[i] + (normal * (side * widths[i] / 2f));
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var along = to - from;
        float length = along.Length();
        // Points closer than 0.0001 pixels give no normal, which avoids dividing by zero and lets
        // the other segment decide the joint.
        return length < 1e-4f ? Vector2.Zero : new Vector2(-along.Y, along.X) / length;
    }

    private static void Vertex(Vector2 at, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private void EnsureCapacity(int count)
    {
        // Growing drops the old contents, so this must run before the arrays are filled. 65 points
        // grow 64 entries to 128.
        if (count > points.Length)
        {
            int size = Math.Max(count, points.Length * 2);
            points = new Vector2[size];
            widths = new float[size];
            colors = new Color[size];
        }
    }
}
