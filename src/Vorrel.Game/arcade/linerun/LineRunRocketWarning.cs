using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// Announces a rocket that is still off screen: a blinking sign at the right edge, at the rocket's
/// height, until the rocket itself comes into view.
/// </summary>
public sealed class LineRunRocketWarning : Behaviour
{
    private const float EdgeInset = 0.8f;
    private const float BlinksPerSecond = 4f;

    /// <summary>How far beyond the edge a rocket is first announced: about a second and a half ahead.</summary>
    private const float Lead = 40f;

    public Transform? rocket;

    private SpriteRenderer? sign;

    protected override void OnCreate() => sign = GameObject.GetComponent<SpriteRenderer>();

    protected override void OnAfterFrame()
    {
        if (rocket is null || sign is null || Scene.MainCamera is not { } camera)
        {
            return;
        }

        float edge = camera.Transform.Position.X + camera.HalfWidth;
        float beyond = rocket.Position.X - 0.9f - edge;
        bool coming = beyond > 0f && beyond < Lead;
        Transform.Position = new Vector2(edge - EdgeInset, rocket.Position.Y);
        sign.Hidden = !coming || ((int)(Time.Time * BlinksPerSecond * 2f) % 2 == 1);
    }
}
