using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>Lets a decoration glide gently up and down about where it was placed.</summary>
public sealed class HoveringDecoration : Behaviour
{
    public float height = 0.8f;
    public float speed = 2f;
    private Vector2 origin;

    protected override void OnFirstFrame() => origin = Transform.Position;

    protected override void OnFrame() =>
        Transform.Position = origin + new Vector2(0f, MathF.Sin(Time.Time * speed) * height);
}
