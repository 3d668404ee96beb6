/*
 * Prepares the sprites and trail templates for one ball kind up front, then assembles the objects
 * in Build, which Create wraps in a template. Build makes the catapult, the static anchor and the
 * two bands before the ball, because BuildBall ties the ball's spring to the anchor and hands the
 * bands to its controller. The root's origin is the ball's rest point: anchor and ball both stay
 * there, and the bands are placed by offsets from it. The looks, arrow, sound and explosion come
 * from the CatapultBallArt passed in.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;
using CatapultComponent = Vorrel.Game.Catapult.Ball.Catapult;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// Builds one ball-on-catapult assembly: the catapult (back part with the front part as its child), the
/// spring's anchor at the rest point, the two bands at the fork tips and the ball held by its spring.
/// </summary>
public sealed class CatapultAssemblyTemplate(BallKind kind, CatapultBallArt art)
{
    private readonly Sprite ballSprite = kind.Look(kind.Radius);
    /// <summary>
    /// The pouch is drawn for the radius times LookScale, while the collider in BuildBall keeps the
    /// plain kind.Radius.
    /// </summary>
    private readonly Sprite pouchSprite = BallPouch.Draw(kind.Radius * BallSprites.LookScale);
    /// <summary>
    /// Holds a template for each shop trail, not just the chosen one, because the choice is read
    /// during Build, after this object is made.
    /// </summary>
    private readonly ObjectTemplate[] trails = CreateTrails(kind.Radius);

    public ObjectTemplate Create() => new(kind.Name, Build);

    /// <summary>The ball wears the trail chosen in the trail shop; an unknown number wears trail 1.</summary>
    private static int ChosenTrail(GameObject ball)
    {
        int chosen = ball.Scene.Runtime.Services.Get<IPreferenceStore>().GetInt(PreferenceKeys.TrailPrefab, 1);
        // The bound 8 matches the length of TrailLooks.All and must follow it, since BuildBall
        // indexes trails with this result minus 1: a stored 8 picks trails[7], while 0 or 9
        // becomes 1 and picks trails[0].
        return chosen is >= 1 and <= 8 ? chosen : 1;
    }

    private static ObjectTemplate[] CreateTrails(float radius)
    {
        var trails = new ObjectTemplate[TrailLooks.All.Length];
        for (int i = 0; i < trails.Length; i++)
        {
            trails[i] = TrailTemplate.Create(TrailLooks.All[i], radius);
        }

        return trails;
    }

    private void Build(GameObject root)
    {
        BuildCatapult(root.AddChild("Catapult"));
        var anchor = root.AddChild("Anchor").AddComponent<Rigidbody>();
        anchor.Kind = BodyKind.Static;
        var front = Band(root, "BandFront", CatapultGeometry.FrontTip);
        var back = Band(root, "BandBack", CatapultGeometry.BackTip);
        BuildBall(root.AddChild("Ball"), anchor, front, back);
    }

    private void BuildCatapult(GameObject catapultObject)
    {
        var catapult = catapultObject.AddComponent<CatapultComponent>();
        var back = catapultObject.AddChild("CatapultBack");
        // The frame starts in the first look; the component then receives all five pairs, so art
        // needs at least five backs and fronts. Within the Foreground layer the orders run 0 back,
        // 1 trail, 2 ball, 3 pouch, 4 front, which puts the ball between the arms.
        Frame(back, art.Backs[0], order: 0);
        Frame(back.AddChild("CatapultFront"), art.Fronts[0], order: 4);
        (catapult.cpBack1, catapult.cpFront1) = (art.Backs[0], art.Fronts[0]);
        (catapult.cpBack2, catapult.cpFront2) = (art.Backs[1], art.Fronts[1]);
        (catapult.cpBack3, catapult.cpFront3) = (art.Backs[2], art.Fronts[2]);
        (catapult.cpBack4, catapult.cpFront4) = (art.Backs[3], art.Fronts[3]);
        (catapult.cpBack5, catapult.cpFront5) = (art.Backs[4], art.Fronts[4]);
    }

    private static void Frame(GameObject part, Sprite sprite, int order)
    {
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayers.Foreground;
        renderer.SortingOrder = order;
    }

    private static LineRenderer Band(GameObject root, string name, Vector2 tip)
    {
        var band = root.AddChild(name);
        band.Transform.LocalPosition = tip;
        var line = band.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = CatapultGeometry.BandWidth;
        line.Color = CatapultBallArt.BandColor;
        // Stays hidden at build: the line has room for two points, but neither has been set yet.
        line.Enabled = false;
        return line;
    }

    private void BuildBall(GameObject ball, Rigidbody anchor, LineRenderer front, LineRenderer back)
    {
        ball.Tag = "Ball";
        var body = ball.AddComponent<Rigidbody>();
        // The ball must start out kinematic: ShotTracer takes the change to Dynamic as the launch,
        // so a ball built dynamic would wipe the last path and drop dots from its first frame.
        body.Kind = BodyKind.Kinematic;
        body.GravityScale = kind.GravityScale;
        body.ContinuousCollision = true;
        body.AngularDamping = 1.5f;
        var circle = ball.AddComponent<CircleCollider>();
        circle.Radius = kind.Radius;
        circle.Density = kind.Density;
        circle.Friction = 0.5f;
        circle.Restitution = kind.Bounciness;
        var spring = ball.AddComponent<SpringJoint>();
        spring.ConnectedBody = anchor;
        // A rest length of zero makes the spring pull the ball right back to the anchor, and zero
        // damping means the spring itself takes no speed from the shot.
        spring.Distance = 0f;
        spring.Frequency = kind.SpringFrequency;
        spring.DampingRatio = 0f;
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = ballSprite;
        look.SortingLayerName = SortingLayers.Foreground;
        look.SortingOrder = 2;
        ball.AddComponent<AudioSource>();
        // Both branches share the BallController type, so the wiring at the end serves either
        // kind; the type test below reaches the one field that only the bomb's controller needs.
        var controller = kind.IsBomb ? ball.AddComponent<BombBallController>() : ball.AddComponent<BallController>();
        if (controller is BombBallController bomb)
        {
            bomb.explosionPrefab = art.Explosion;
        }

        ball.AddComponent<SpringPassThrough>();
        ball.AddComponent<ShotTracer>();
        ball.AddComponent<BallPouch>().band = front;

        // Built after the ball's own components, so a hidden assembly shown later goes live in the order a shown one is built.
        var pouch = ball.AddChild("Pouch").AddComponent<SpriteRenderer>();
        pouch.Sprite = pouchSprite;
        pouch.SortingLayerName = SortingLayers.Foreground;
        pouch.SortingOrder = 3;

        controller.catapultLineFront = front;
        controller.catapultLineBack = back;
        controller.arrow = art.Arrow;
        controller.trail8 = trails[ChosenTrail(ball) - 1];
        controller.musicClip = art.ReleaseClip;
    }
}
