/*
 * Turns a list of level pieces into child objects with colliders, sprites and behaviours. Build
 * walks the list; Add creates and places each child, then picks by kind the method that dresses
 * it. Movers call Build again for the pieces they carry, so the tree is built depth first. The art
 * and effect templates given to the constructor are shared by all pieces built here. A size or tag
 * set on the piece wins over the default in its method.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>Turns the pieces of a level file into the objects of its level template.</summary>
internal sealed partial class LevelBuilder(PieceArt art, ObjectTemplate boxExplosion, ObjectTemplate tntExplosion, ObjectTemplate splash)
{
    public const float BoxSize = 1.5f;
    private const float BoxFriction = 0.6f;

    public void Build(GameObject parent, IReadOnlyList<LevelPiece> pieces)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            Add(parent, pieces[i], i);
        }
    }

    private void Add(GameObject parent, LevelPiece piece, int index)
    {
        // The index keeps names distinct within one list; it starts again at 0 for the load of
        // each mover.
        var target = parent.AddChild(piece.Kind + index);
        // Placement comes before the switch because Spinner copies this local position to its pin.
        target.Transform.LocalPosition = new Vector2(piece.X, piece.Y);
        target.Transform.LocalRotation = piece.Rotation;
        switch (piece.Kind)
        {
            case LevelPieceKinds.Platform: Platform(target, piece); break;
            case LevelPieceKinds.Box: Box(target, piece); break;
            case LevelPieceKinds.Tnt: Tnt(target, piece); break;
            case LevelPieceKinds.Water: Water(target, piece); break;
            case LevelPieceKinds.Destroyer: Surface(target, piece, "Untagged").AddComponent<DestroyBoxs>(); break;
            case LevelPieceKinds.Rest: Surface(target, piece, "Untagged").AddComponent<InitilizeLevel>(); break;
            case LevelPieceKinds.Hidden: Surface(target, piece, "BorderHidden"); break;
            case LevelPieceKinds.MoverSides: MoverSides(target, piece); break;
            case LevelPieceKinds.MoverUpDown: MoverUpDown(target, piece); break;
            case LevelPieceKinds.Rotator: Rotator(target, piece); break;
            case LevelPieceKinds.Spinner: Spinner(target, piece); break;
            case LevelPieceKinds.RayStand: RayStand(target, piece); break;
            case LevelPieceKinds.Log: Log(target, piece); break;
            // An unknown kind stops the build instead of leaving a bare object in the level.
            default: throw new InvalidOperationException($"Unknown level piece kind '{piece.Kind}'.");
        }

        // Other kinds never read their Pieces, so without this check a load given to them would
        // vanish silently.
        if (piece.Kind is not (LevelPieceKinds.MoverSides or LevelPieceKinds.MoverUpDown) && piece.Pieces.Count > 0)
        {
            throw new InvalidOperationException($"Only movers carry pieces; '{piece.Kind}' has some.");
        }
    }

    /// <summary>
    /// Width and height fall back separately: a platform with W = 6 and no H becomes 6 by 0.6.
    /// </summary>
    private static Vector2 SizeOf(LevelPiece piece, float width, float height) => new(piece.W ?? width, piece.H ?? height);

    /// <summary>A static solid with the piece's size and no look of its own.</summary>
    private static GameObject Surface(GameObject target, LevelPiece piece, string tag)
    {
        target.Tag = piece.Tag ?? tag;
        target.AddComponent<BoxCollider>().Size = SizeOf(piece, 4f, 0.5f);
        return target;
    }

    /// <summary>
    /// Movers, rotators and ray stands are built on this too, so a change to its tag, default size
    /// or look reaches them as well.
    /// </summary>
    private void Platform(GameObject target, LevelPiece piece)
    {
        var size = SizeOf(piece, 4f, 0.6f);
        target.Tag = piece.Tag ?? "Stand";
        target.AddComponent<BoxCollider>().Size = size;
        target.AddComponent<SpriteRenderer>().Sprite = art.Platform(size);
    }

    private void Box(GameObject target, LevelPiece piece)
    {
        var size = SizeOf(piece, BoxSize, BoxSize);
        target.Tag = piece.Tag ?? "Box";
        target.AddComponent<Rigidbody>();
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Friction = BoxFriction;
        target.AddComponent<SpriteRenderer>().Sprite = art.Crate(size);
        target.AddComponent<AudioSource>();
        var box = target.AddComponent<BoxController>();
        // Drawn at the same size as the normal crate, so exchanging the two sprites does not
        // change the box's extent.
        box.nextBox = art.StruckCrate(size);
        box.explosion = boxExplosion;
    }

    private void Tnt(GameObject target, LevelPiece piece)
    {
        var size = SizeOf(piece, BoxSize, BoxSize);
        target.Tag = piece.Tag ?? "Untagged";
        target.AddComponent<Rigidbody>();
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Friction = BoxFriction;
        target.AddComponent<SpriteRenderer>().Sprite = art.Tnt(size);
        target.AddComponent<BoxTntController>().explosion = tntExplosion;
    }

    private void Water(GameObject target, LevelPiece piece)
    {
        var size = SizeOf(piece, 6f, 1.5f);
        target.Tag = piece.Tag ?? "Untagged";
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = size;
        // As a trigger the water lets bodies sink in and reports their entry, which WaterSplash
        // relies on.
        collider.IsTrigger = true;
        var look = target.AddComponent<SpriteRenderer>();
        look.Sprite = art.Water(size, secondPhase: false);
        look.SortingLayerName = SortingLayers.Foreground;
        var waves = target.AddComponent<RollingWaves>();
        // This has to be the sprite on show now, since RollingWaves compares against it to choose
        // the next one.
        waves.first = look.Sprite;
        waves.second = art.Water(size, secondPhase: true);
        target.AddComponent<WaterController>();
        var splashes = target.AddComponent<WaterSplash>();
        splashes.splash = splash;
        // The object's position is its centre, so the surface lies half the height above it: 0.75
        // for the default 1.5.
        splashes.surface = size.Y / 2f;
    }
}
