/*
 * Dresses the level pieces that move; Add has already named, placed and rotated the target each
 * method receives. Movers, rotators and ray stands start from Platform and add their behaviour on
 * top, while spinners and logs get a Rigidbody instead. Movers hand their own pieces back to
 * Build, so the load becomes children of the mover, positioned relative to it.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>The pieces that move: movers with what they carry, rotators, spinners, ray stands and logs.</summary>
internal sealed partial class LevelBuilder
{
    private const float SpinnerPinFrequency = 4f;

    private void MoverSides(GameObject target, LevelPiece piece)
    {
        var mover = target.AddComponent<MovingSides>();
        // A value the piece leaves out keeps the default that the component was created with.
        mover.moveSpeed = piece.MoveSpeed ?? mover.moveSpeed;
        mover.right = piece.Right ?? mover.right;
        mover.left = piece.Left ?? mover.left;
        mover.moveRight = piece.MoveRight ?? mover.moveRight;
        MoverPlatformAndLoad(target, piece);
    }

    private void MoverUpDown(GameObject target, LevelPiece piece)
    {
        var mover = target.AddComponent<MovingUpDown>();
        mover.moveSpeed = piece.MoveSpeed ?? mover.moveSpeed;
        mover.up = piece.Up ?? mover.up;
        mover.down = piece.Down ?? mover.down;
        mover.moveRight = piece.MoveRight ?? mover.moveRight;
        MoverPlatformAndLoad(target, piece);
    }

    /// <summary>The mover itself is a platform; the pieces it carries ride along.</summary>
    private void MoverPlatformAndLoad(GameObject target, LevelPiece piece)
    {
        Platform(target, piece);
        Build(target, piece.Pieces);
        // Checked after Build, so the load's objects already exist when CarriedBodies is added; an
        // empty mover goes without it.
        if (piece.Pieces.Count > 0)
        {
            target.AddComponent<CarriedBodies>();
        }
    }

    private void Rotator(GameObject target, LevelPiece piece)
    {
        Platform(target, piece);
        var rotator = target.AddComponent<RotationController>();
        rotator.rotationSpeed = piece.RotationSpeed ?? rotator.rotationSpeed;
    }

    /// <summary>A bar on a stiff pin: it turns freely when struck and stays where it is.</summary>
    private void Spinner(GameObject target, LevelPiece piece)
    {
        var size = SizeOf(piece, 4f, 0.4f);
        target.Tag = piece.Tag ?? "Stand";
        // The pin is the bar's sibling, not its child, so it does not turn with the bar. Sharing a
        // parent also lets the bar's local position be copied as it stands.
        var pin = (target.Transform.Parent ?? target.Transform).GameObject.AddChild(target.Name + "Pin");
        pin.Transform.LocalPosition = target.Transform.LocalPosition;
        pin.AddComponent<Rigidbody>().Kind = BodyKind.Static;
        var bolt = pin.AddComponent<SpriteRenderer>();
        // The bolt is wider than the bar is thick, so it shows on both sides: a 0.4 bar gets a
        // 0.48 bolt.
        bolt.Sprite = art.Pin(new Vector2(size.Y * 1.2f));
        bolt.SortingOrder = 1;
        var body = target.AddComponent<Rigidbody>();
        // Without gravity the bar does not sag on its spring joint.
        body.GravityScale = 0f;
        target.AddComponent<BoxCollider>().Size = size;
        target.AddComponent<SpriteRenderer>().Sprite = art.Log(size);
        var joint = target.AddComponent<SpringJoint>();
        joint.ConnectedBody = pin.GetComponent<Rigidbody>();
        joint.Frequency = SpinnerPinFrequency;
        joint.DampingRatio = 1f;
        target.AddComponent<TorqueController>().speed = piece.Speed ?? 20f;
    }

    private void RayStand(GameObject target, LevelPiece piece)
    {
        Platform(target, piece);
        var size = SizeOf(piece, 4f, 0.6f);
        var ray = target.AddChild("Ray");
        var raySize = new Vector2(size.X, 6f);
        // Half of both heights puts the ray's lower edge on the platform's top: (0.6 + 6) / 2 =
        // 3.3 above the centre.
        ray.Transform.LocalPosition = new Vector2(0f, (size.Y + raySize.Y) / 2f);
        var look = ray.AddComponent<SpriteRenderer>();
        look.Sprite = art.Ray(raySize);
        look.SortingLayerName = SortingLayers.Effects;
        // The ray starts inactive; the controller holds the reference through which it can be
        // shown.
        ray.SetActive(false);
        target.AddComponent<RayStandController>().ray = ray;
    }

    private void Log(GameObject target, LevelPiece piece)
    {
        var size = SizeOf(piece, 3f, 0.6f);
        target.Tag = piece.Tag ?? "WoodenLog";
        target.AddComponent<Rigidbody>();
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Friction = BoxFriction;
        target.AddComponent<SpriteRenderer>().Sprite = art.Log(size);
    }
}
