using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>Gives the screen a short jolt when a blast appears (drawing only; aim and physics are untouched).</summary>
public sealed class ShakeOnSpawn : Behaviour
{
    public float Strength { get; set; } = 0.35f;

    public float Seconds { get; set; } = 0.45f;

    protected override void OnFirstFrame() => Scene.MainCamera?.Shake(Strength, Seconds);
}
