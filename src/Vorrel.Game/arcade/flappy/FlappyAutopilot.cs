using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>
/// A player who taps well: each frame it looks at what the screen shows (the ball, and the gaps of the
/// columns in view) and says whether to tap. It aims at the next gap's centre, leans towards the gap
/// after it while still inside one, taps when the ball sinks below its aim, and taps faster while far
/// below. It never touches the game; its taps go in as a player's input.
/// </summary>
public sealed class FlappyAutopilot(float pillarWidth, float ballRadius, float viewRight)
{
    /// <summary>The ball is tapped up once it is about to sink this far below its aim.</summary>
    private const float TapBelow = 0.3f;

    /// <summary>A tap lifts the ball from the next physics step, up to two frames later: look that far ahead.</summary>
    private const float Latency = 2f / 60f;

    /// <summary>A tapped ball rises about 0.9 above where it was tapped, so it is aimed this far below a gap's centre.</summary>
    private const float AimBelowCentre = 0.1f;

    /// <summary>Further below its aim than this, the ball is tapped again before it stops rising.</summary>
    private const float FarBelow = 1.4f;
    private const float ClimbTapSpeed = 3.5f;

    /// <summary>How far inside a gap the ball may lean down, or up, towards the next one.</summary>
    private const float LeanDown = 0.6f;
    private const float LeanUp = 0.4f;

    private readonly List<Vector2> gaps = [];
    private float previousY = float.NaN;

    /// <summary>Decides this frame's tap from the ball's position and the columns' positions (gap centres).</summary>
    public bool ShouldTap(Vector2 ball, IReadOnlyList<GameObject> columns, float frameTime)
    {
        float vy = float.IsNaN(previousY) ? 0f : (ball.Y - previousY) / frameTime;
        previousY = ball.Y;

        gaps.Clear();
        float half = (pillarWidth / 2f) + ballRadius;
        for (int i = 0; i < columns.Count; i++)
        {
            var at = columns[i].Transform.Position;
            if (at.X + half > ball.X && at.X - (pillarWidth / 2f) < viewRight)
            {
                gaps.Add(at);
            }
        }

        gaps.Sort(static (a, b) => a.X.CompareTo(b.X));
        float aim = Aim(ball, half);
        float below = aim - (ball.Y + (vy * Latency));
        return below > TapBelow && (vy < 0f || (below > FarBelow && vy < ClimbTapSpeed));
    }

    private float Aim(Vector2 ball, float half)
    {
        if (gaps.Count == 0)
        {
            return -1f;
        }

        float centre = gaps[0].Y - AimBelowCentre;
        bool inside = gaps[0].X - half < ball.X;
        if (!inside || gaps.Count == 1)
        {
            return centre;
        }

        return Math.Clamp(gaps[1].Y - AimBelowCentre, centre - LeanDown, centre + LeanUp);
    }
}
