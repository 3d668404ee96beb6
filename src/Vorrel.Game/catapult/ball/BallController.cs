/*
 * Carries one catapult ball from press to removal. The pointer handlers switch the spring off and
 * on around a drag; each frame then runs the drag, release and rest checks before it records the
 * velocity and redraws the two bands. A null spring is the shared sign that the ball has been let
 * go: presses are ignored from then on, and SpringPassThrough and BombBallController read it too.
 * Contacts, launches and removal feed the counters in GameConstants.
 */
using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>
/// A ball on the catapult: pressed, dragged back within <see cref="maxStretch"/> of the anchor and let go,
/// it rides its spring until it first slows down, then flies freely; it scores its contacts by tag and
/// removes its assembly once it comes to rest.
/// </summary>
public class BallController : Behaviour
{
    /// <summary>
    /// Squared to compare directly with LengthSquared: a speed of 0.5 or less counts as rest.
    /// </summary>
    private const float RestSpeedSqr = 0.25f;

    public bool clickedOn;
    public SpringJoint? spring;
    public Vector2 prevVelocity;
    public Transform? catapult;
    public Ray2D rayToMouse;
    public Ray2D leftCatapultToProjectile;
    public float circleRadius;
    public float maxStretch = 3f;
    public float maxStretchSqr;
    public LineRenderer? catapultLineFront;
    public LineRenderer? catapultLineBack;
    public ObjectTemplate? arrow;
    public GameObject? cloneArrow;
    public ObjectTemplate? trail1;
    public ObjectTemplate? trail2;
    public ObjectTemplate? trail3;
    public ObjectTemplate? trail4;
    public ObjectTemplate? trail5;
    public ObjectTemplate? trail6;
    public ObjectTemplate? trail7;
    public ObjectTemplate? trail8;
    public AudioClip? musicClip;
    public AudioSource? musicSource;

    private Rigidbody body = null!;

    private Transform Assembly => Transform.Parent ?? throw new InvalidOperationException($"'{GameObject.Name}' must sit inside its catapult assembly.");

    private LineRenderer FrontBand => catapultLineFront ?? throw Missing(nameof(catapultLineFront));

    private LineRenderer BackBand => catapultLineBack ?? throw Missing(nameof(catapultLineBack));

    protected override void OnCreate()
    {
        body = GameObject.Require<Rigidbody>();
        cloneArrow = Scene.Spawn(arrow ?? throw Missing(nameof(arrow)), Assembly.Position);
        cloneArrow.SetActive(false);
        GameConstants.IS_BALL_LAUNCHED = false;
        spring = GameObject.Require<SpringJoint>();
        catapult = (spring.ConnectedBody ?? throw Missing("the spring's connected body")).Transform;
        Scene.Spawn(trail8 ?? throw Missing(nameof(trail8)), Transform.Position, 0f, Transform);
        TintBall();
        musicSource = GameObject.Require<AudioSource>();
    }

    /// <summary>Plain balls wear the catapult game's warm tint.</summary>
    protected virtual void TintBall() => GameObject.Require<SpriteRenderer>().Color = new Color(255, 216, 0, 255);

    protected override void OnFirstFrame()
    {
        StartBand(FrontBand, order: 3);
        StartBand(BackBand, order: 1);
        rayToMouse = new Ray2D(catapult!.Position, Vector2.Zero);
        leftCatapultToProjectile = new Ray2D(FrontBand.Transform.Position, Vector2.Zero);
        circleRadius = GameObject.Require<CircleCollider>().Radius;
        // Worked out once, so a later change to maxStretch would move the clamped position in Drag
        // but not the distance at which clamping starts.
        maxStretchSqr = maxStretch * maxStretch;
    }

    private static void StartBand(LineRenderer band, int order)
    {
        band.Enabled = true;
        band.SetPosition(0, band.Transform.Position);
        band.SortingLayerName = SortingLayers.Foreground;
        band.SortingOrder = order;
    }

    public override void OnPointerDown()
    {
        if (spring is null)
        {
            return;
        }

        spring.Enabled = false;
        clickedOn = true;
        cloneArrow!.SetActive(true);
    }

    public override void OnPointerUp()
    {
        if (spring is null)
        {
            return;
        }

        if (GameConstants.IS_AUDIO_ENABLED)
        {
            musicSource!.PlayOneShot(musicClip ?? throw Missing(nameof(musicClip)));
        }

        if (!GameConstants.IS_LEVEL_COMPLETED)
        {
            GameConstants.BALLS_USED++;
        }

        GameConstants.IS_BALL_LAUNCHED = true;
        spring.Enabled = true;
        // The release check skips a body that is not dynamic, so without this the spring would not
        // be dropped.
        body.Kind = BodyKind.Dynamic;
        clickedOn = false;
        cloneArrow!.SetActive(false);
    }

    protected override void OnFrame()
    {
        // Split in two because BombBallController runs its tap check between the halves. Swapping
        // them would overwrite prevVelocity before the release check reads it; the two speeds
        // would then be equal and the spring would keep the ball.
        DragReleaseAndRest();
        RememberVelocityAndDrawBands();
    }

    /// <summary>Dragging, letting go once the ball slows on its spring, and removal at rest.</summary>
    protected void DragReleaseAndRest()
    {
        if (clickedOn)
        {
            Drag();
        }

        if (spring is null)
        {
            FrontBand.Enabled = false;
            BackBand.Enabled = false;
        }
        else if (body.Kind == BodyKind.Dynamic && prevVelocity.LengthSquared() > body.Velocity.LengthSquared())
        {
            // The first slowdown means the spring has begun to hold the ball back. With a speed of
            // 12 last frame and 11 now, 144 > 121, so the joint goes and the ball gets its 12
            // back. The bands are switched off on the next frame, when the null spring is seen.
            Scene.Destroy(spring);
            spring = null;
            body.Velocity = prevVelocity;
        }

        if (spring is null && body.Velocity.LengthSquared() <= RestSpeedSqr)
        {
            Scene.Destroy(Assembly.GameObject);
        }
    }

    /// <summary>Remembers this frame's velocity and, while the bands show, stretches both past the ball.</summary>
    protected void RememberVelocityAndDrawBands()
    {
        prevVelocity = body.Velocity;
        if (!FrontBand.Enabled)
        {
            return;
        }

        var toBall = Transform.Position - FrontBand.Transform.Position;
        leftCatapultToProjectile.Direction = toBall;
        // Reaches one radius past the ball's centre so the bands wrap its far side: at distance 4
        // and radius 0.5 the end lies 4.5 from the front band's root.
        var farSide = leftCatapultToProjectile.GetPoint(toBall.Length() + circleRadius);
        FrontBand.SetPosition(1, farSide);
        BackBand.SetPosition(1, farSide);
    }

    private void Drag()
    {
        var camera = Scene.MainCamera ?? throw new InvalidOperationException($"'{Scene.Name}' has no camera to drag '{GameObject.Name}' through.");
        var point = camera.ScreenToWorld(Input.PointerPosition);
        var catapultToMouse = point - catapult!.Position;
        // Uses the ball's position from before this frame's move. Once the ball sits on the
        // pointer the vector is zero and the arrow keeps its last angle.
        ArrowDirectionController.PointUpAt(cloneArrow!.Transform, point - Transform.Position);
        GameConstants.ARROW_ANGLE = cloneArrow.Transform.Rotation;
        // With a stretch of 3, a pointer 5 units away gives 25 > 9, so the ball stays on the line
        // to the pointer but 3 from the anchor.
        if (catapultToMouse.LengthSquared() > maxStretchSqr)
        {
            rayToMouse.Direction = catapultToMouse;
            point = rayToMouse.GetPoint(maxStretch);
        }

        Transform.Position = point;
    }

    public override void OnCollisionBegin(Collision collision)
    {
        // Each new contact scores again, scaled by BALL_NUMBER: at 2, the floor gives 20 and the
        // top border 2000. Other tags score nothing here.
        switch (collision.Tag)
        {
            case "Floor":
                GameConstants.SCORE += GameConstants.BALL_NUMBER * 10;
                break;
            case "BorderSide":
                GameConstants.SCORE += GameConstants.BALL_NUMBER * 100;
                break;
            case "BorderTop":
                GameConstants.SCORE += GameConstants.BALL_NUMBER * 1000;
                break;
            case "BorderHidden":
                GameConstants.SCORE += GameConstants.BALL_NUMBER * 500;
                Scene.Destroy(GameObject);
                break;
        }
    }

    protected override void OnDestroyed()
    {
        // Runs whether the ball goes by rest, hidden border or blast, so those paths must not
        // lower the count themselves.
        GameConstants.NO_OF_BALLS--;

        // The arrow is a separate object; a ball blown up while held must not leave it on the screen.
        if (cloneArrow is not null)
        {
            Scene.Destroy(cloneArrow);
        }
    }

    private InvalidOperationException Missing(string what) => new($"The ball '{GameObject.Name}' has no {what}; its template must set it.");
}
