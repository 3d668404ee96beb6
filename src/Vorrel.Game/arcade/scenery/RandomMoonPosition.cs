using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Scenery;

/// <summary>Puts the moon somewhere new in its sky (a local position) each time the screen loads.</summary>
public sealed class RandomMoonPosition : Behaviour
{
    protected override void OnFirstFrame() =>
        Transform.LocalPosition = new Vector2(Random.Range(-12, 13), Random.Range(-6, -2));
}
