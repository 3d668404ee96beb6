using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// Takes the bodies of a mover's children along when the mover moves: physics owns those bodies, so
/// their transforms are pushed back into them after every frame.
/// </summary>
internal sealed class CarriedBodies : Behaviour
{
    private readonly List<Rigidbody> carried = [];

    protected override void OnFirstFrame()
    {
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(carried);
        }
    }

    protected override void OnAfterFrame()
    {
        for (int i = 0; i < carried.Count; i++)
        {
            var body = carried[i];
            if (body.IsActiveAndEnabled && body.Kind == BodyKind.Dynamic)
            {
                body.Transform.Position = body.Transform.Position;
            }
        }
    }
}
