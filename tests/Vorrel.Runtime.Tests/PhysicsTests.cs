/*
 * Runs small physics scenes and checks contact callbacks, collider changes, ignored pairs,
 * springs, queries, pointer events and repeatability. Each test describes its scene in the
 * TestWorld callback, lets the Driver run frames or seconds, then reads positions or the lines
 * that a Journal component wrote to a shared list. Journal lines carry a label, "j" unless the
 * test sets one, then the event and, for contacts, the tag of the other object. Changes to
 * colliders and bodies show up in callbacks only after the world has stepped, so most changes are
 * followed by a few frames before the asserts.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class PhysicsTests
{
    [Fact]
    public void CollisionBeginsOnceThenStaysEveryStepWithTheOtherTag()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            TestWorld.Ground(scene);
            // The list is handed over while the scene is being built, so that the first contact is
            // already recorded.
            TestWorld.Ball(scene, new Vector2(0, -3.9f)).AddComponent<Journal>().Lines = lines;
        });
        world.Driver.Seconds(1f);

        Assert.Equal(1, lines.Count(l => l == "j:begin Floor"));
        int steps = lines.Count(l => l == "j:step");
        // Counting from the begin line leaves out the steps of the fall. From there each step must
        // bring exactly one stay: a skipped or doubled stay breaks the equality below.
        int firstBegin = lines.IndexOf("j:begin Floor");
        int stepsAfterBegin = lines.Skip(firstBegin).Count(l => l == "j:step");
        Assert.True(steps > 40);
        Assert.Equal(stepsAfterBegin, lines.Count(l => l == "j:stay Floor"));
    }

    [Fact]
    public void ARestingPairStaysForAHandlerAddedLaterAndTurnsIntoATriggerPair()
    {
        var world = new TestWorld(scene =>
        {
            TestWorld.Ground(scene);
            TestWorld.Ball(scene, new Vector2(0, -3.9f));
        });
        // One second lets the ball land and rest before any Journal exists, so its begin event has
        // passed unseen.
        world.Driver.Seconds(1f);
        var ball = world.Driver.Find("Ball");
        var lines = new List<string>();
        ball.AddComponent<Journal>().Lines = lines;
        world.Driver.Frames(3);
        Assert.Contains("j:stay Floor", lines);
        // A handler that arrives late gets the stays of the running contact but no begin made up
        // for it.
        Assert.DoesNotContain("j:begin Floor", lines);

        lines.Clear();
        // Gravity goes first, because a trigger no longer holds the ball up and it would fall out
        // of the floor before a trigger stay could be seen.
        ball.Require<Rigidbody>().GravityScale = 0f;
        ball.Require<CircleCollider>().IsTrigger = true;
        world.Driver.Frames(3);
        Assert.Contains("j:tstay Floor", lines);
        Assert.DoesNotContain("j:stay Floor", lines);

        lines.Clear();
        // Swapping the Journal during a running trigger pair repeats the late-handler check for
        // triggers: the new component must get stays though it saw no enter.
        world.Scene.Destroy(ball.Require<Journal>());
        ball.AddComponent<Journal>().Lines = lines;
        world.Driver.Frames(2);
        Assert.Contains("j:tstay Floor", lines);
    }

    /// <summary>
    /// Guards against callback lookup that inspects only the concrete type: InheritedCounter
    /// declares nothing itself, so its counts rise only if the overrides in Counter are found.
    /// </summary>
    [Fact]
    public void CallsReachBehavioursThatInheritTheirOverridesFromABaseClass()
    {
        var world = new TestWorld(scene =>
        {
            TestWorld.Ground(scene);
            TestWorld.Ball(scene, new Vector2(0, -3.9f)).AddComponent<InheritedCounter>();
        });
        world.Driver.Seconds(1f);

        var counter = world.Driver.Find("Ball").Require<InheritedCounter>();
        // Frames and physics steps run at separate rates, so one second is checked against a
        // different minimum for each. Stays have a lower one because the ball must land first.
        Assert.True(counter.Frames >= 60 && counter.Steps > 40);
        Assert.True(counter.Stays > 20);
    }

    [Fact]
    public void TriggerExitsWhenTheOtherColliderIsDisabledOrDestroyed()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.Tag = "Finish";
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            // The zone spans -2 to 2 on both axes, so both balls start inside it. Only the first
            // has a Journal, so events of "Second" with the zone add no lines.
            zone.GetComponent<BoxCollider>()!.Size = new Vector2(4, 4);
            var ball = TestWorld.Ball(scene, Vector2.Zero);
            ball.Require<Rigidbody>().GravityScale = 0f;
            ball.AddComponent<Journal>().Lines = lines;
            TestWorld.Ball(scene, new Vector2(0.2f, 1f), "Second").Require<Rigidbody>().GravityScale = 0f;
        });
        world.Driver.Frames(3);
        Assert.Contains("j:enter Finish", lines);
        Assert.Contains("j:tstay Finish", lines);

        var zone = world.Driver.Find("Zone");
        // Disabling ends the overlap without either object moving, and this must still produce one
        // exit.
        zone.Require<BoxCollider>().Enabled = false;
        world.Driver.Frames(3);
        Assert.Equal(1, lines.Count(l => l == "j:exit Finish"));

        zone.Require<BoxCollider>().Enabled = true;
        world.Driver.Frames(3);
        Assert.Equal(2, lines.Count(l => l == "j:enter Finish"));
        // The zone is destroyed while the ball is inside again, so the second exit must come from
        // the destruction. The counts are running totals, hence 2.
        world.Scene.Destroy(zone);
        world.Driver.Frames(3);
        Assert.Equal(2, lines.Count(l => l == "j:exit Finish"));
    }

    [Fact]
    public void AColliderEnabledAgainTakesTheSizeAndScaleItHasThen()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.Tag = "Finish";
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // A height of 8 spans -4 to 4 and holds the ball at y = 3, which gives the first
            // enter.
            box.Size = new Vector2(1, 8);
            var ball = TestWorld.Ball(scene, new Vector2(0, 3));
            ball.Require<Rigidbody>().GravityScale = 0f;
            ball.AddComponent<Journal>().Lines = lines;
        });
        var trigger = world.Driver.Find("Zone").Require<BoxCollider>();
        world.Driver.Frames(2);
        // Makes the change while the collider is off, with frames on both sides, so the new shape
        // can only come from values read when it is enabled again.
        void EnableAfter(Action change)
        {
            trigger.Enabled = false;
            world.Driver.Frames(2);
            change();
            trigger.Enabled = true;
            world.Driver.Frames(2);
        }

        // A unit box reaches only y = 0.5, so the ball at 3 gets the exit from the disabling and
        // no new enter.
        EnableAfter(() => trigger.Size = Vector2.One);
        // Size 1 times scale 8 gives a height of 8 again, so the ball is back inside. This
        // disabling adds no exit, since nothing was overlapping.
        EnableAfter(() => trigger.Transform.LocalScale = new Vector2(1, 8));

        Assert.Equal(["j:enter Finish", "j:exit Finish", "j:enter Finish"], lines.Where(l => l.Contains("enter", StringComparison.Ordinal) || l.Contains("exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void AResizedTriggerKeepsWhatIsInsideAndMeetsWhatItNowReaches()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.Tag = "Finish";
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector2(2, 2);
            // Offset 1 with height 2 spans y from 0 to 2: the ball at 1 is inside and the one at 4
            // is out of reach.
            box.Offset = new Vector2(0, 1);
            foreach (var (name, at) in new[] { ("Inside", new Vector2(0, 1)), ("Above", new Vector2(0, 4)) })
            {
                var ball = TestWorld.Ball(scene, at, name);
                ball.Require<Rigidbody>().GravityScale = 0f;
                ball.AddComponent<Journal>().Label = name;
                ball.GetComponent<Journal>()!.Lines = lines;
            }
        });
        world.Driver.Frames(3);
        var trigger = world.Driver.Find("Zone").Require<BoxCollider>();

        // Height 8 around the offset spans -3 to 5 and takes in the ball at 4. "Inside" must not
        // enter a second time, which it would if the resize dropped existing contacts.
        trigger.Resize(new Vector2(2, 8));
        world.Driver.Frames(3);
        Assert.Equal(["Inside:enter Finish", "Above:enter Finish"], lines.Where(l => l.Contains("enter", StringComparison.Ordinal)));

        // Shrinking back releases only the ball that no longer fits; an exit for "Inside" would
        // mean its contact had been rebuilt.
        trigger.Resize(new Vector2(2, 2));
        world.Driver.Frames(3);
        Assert.Equal(["Above:exit Finish"], lines.Where(l => l.Contains("exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void StaticCollidersFollowEveryWayTheirTransformOrAnAncestorsChanges()
    {
        var world = new TestWorld(scene =>
        {
            var root = scene.CreateObject("Root");
            var holder = root.AddChild("Holder");
            var block = holder.AddChild("Block");
            block.Transform.LocalPosition = new Vector2(1f, 0f);
            // Block has a collider and no Rigidbody, so nothing but its transform chain can move
            // it in the physics world.
            block.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
            scene.CreateObject("Far").Transform.Position = new Vector2(0f, 20f);
        });
        var physics = world.Scene.Physics;
        var block = world.Driver.Find("Block");
        // The cases build on each other and must stay in order. With the root at 5 and the block
        // at local 1, the block is at 6; holder scale 3 makes it 5 + 3 = 8; turning the root by 90
        // degrees swings that 3 upwards to (5, 3). Zeroing the local position leaves (5, 0), and
        // reparenting with keepWorld false keeps local zero, so the block lands on Far.
        var cases = new (string Change, Action Apply, Vector2 Expected)[]
        {
            ("unchanged", () => { }, new Vector2(1f, 0f)),
            ("root moved", () => world.Driver.Find("Root").Transform.Position = new Vector2(5f, 0f), new Vector2(6f, 0f)),
            ("holder scaled", () => world.Driver.Find("Holder").Transform.LocalScale = new Vector2(3f, 3f), new Vector2(8f, 0f)),
            ("root turned", () => world.Driver.Find("Root").Transform.Rotation = 90f, new Vector2(5f, 3f)),
            ("moved itself", () => block.Transform.LocalPosition = new Vector2(0f, 0f), new Vector2(5f, 0f)),
            ("reparented", () => block.Transform.SetParent(world.Driver.Find("Far").Transform, keepWorld: false), new Vector2(0f, 20f)),
            ("new parent moved", () => world.Driver.Find("Far").Transform.Position = new Vector2(0f, 25f), new Vector2(0f, 25f)),
        };
        foreach (var (change, apply, expected) in cases)
        {
            apply();
            world.Driver.Frames(2);
            // A lookup that finds nothing gives null, which fails the comparison and reports the
            // name of the case instead of throwing.
            Assert.True(physics.ColliderAt(expected)?.GameObject == block, $"{change}: the block is not at {expected}");
        }
    }

    [Fact]
    public void IgnoredPairNeverCollides()
    {
        var world = new TestWorld(scene =>
        {
            var ground = TestWorld.Ground(scene);
            var ball = TestWorld.Ball(scene, new Vector2(0, -2f));
            // The pair is ignored before the first step, so no contact ever forms. Dropping below
            // -6 shows that the ball went through the floor other tests rest it on.
            scene.Physics.IgnoreCollision(ground.Require<BoxCollider>(), ball.Require<CircleCollider>());
        });
        world.Driver.Seconds(1.5f);
        Assert.True(world.Driver.Find("Ball").Transform.Position.Y < -6f);
    }

    [Fact]
    public void IgnoringARestingPairDropsItsContactAndRestoringItRemakesIt()
    {
        var world = new TestWorld(scene =>
        {
            TestWorld.Ground(scene);
            TestWorld.Ball(scene, new Vector2(0, -3.5f));
        });
        var ground = world.Driver.Find("Ground").Require<BoxCollider>();
        var ball = world.Driver.Find("Ball");
        world.Driver.Seconds(1f);
        // The rest height is measured, not computed, so the later asserts hold whatever small
        // overlap the solver leaves.
        float rest = ball.Transform.Position.Y;

        world.Scene.Physics.IgnoreCollision(ground, ball.Require<CircleCollider>());
        // Keep this wait short: the ball must sink into the floor but not pass it, or restoring
        // the pair would have no overlap to push back out.
        world.Driver.Frames(10);
        Assert.True(ball.Transform.Position.Y < rest - 0.05f);

        world.Scene.Physics.IgnoreCollision(ground, ball.Require<CircleCollider>(), ignore: false);
        world.Driver.Seconds(1f);
        Assert.InRange(ball.Transform.Position.Y, rest - 0.05f, rest + 0.05f);
    }

    [Fact]
    public void SpringPullsAKinematicThenDynamicBallBackPastItsAnchor()
    {
        var world = new TestWorld(scene =>
        {
            var anchor = scene.CreateObject("Anchor");
            anchor.Transform.Position = new Vector2(0, 0);
            anchor.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
            var ball = TestWorld.Ball(scene, new Vector2(-3, 0));
            ball.Require<Rigidbody>().Kind = BodyKind.Kinematic;
            var spring = ball.AddComponent<SpringJoint>();
            spring.ConnectedBody = anchor.Require<Rigidbody>();
            spring.Frequency = 3f;
        });
        var ball = world.Driver.Find("Ball");
        world.Driver.Frames(10);
        // A kinematic body ignores the spring's pull, so the position must be exactly the starting
        // one.
        Assert.Equal(-3f, ball.Transform.Position.X);

        ball.Require<Rigidbody>().Kind = BodyKind.Dynamic;
        float peak = 0f;
        // Steps one frame at a time to catch the top speed, and stops soon after the ball passes
        // the anchor, before the spring swings it back. The limit of 30 frames ends the loop if
        // the ball never gets there.
        for (int i = 0; i < 30 && ball.Transform.Position.X < 0.5f; i++)
        {
            world.Driver.Frames(1);
            peak = MathF.Max(peak, ball.Require<Rigidbody>().Velocity.X);
        }

        Assert.True(ball.Transform.Position.X > 0f, "the spring should carry the ball past its anchor");
        // An undamped 3 Hz spring stretched by 3 peaks at 2π × 3 × 3, about 56.5. The lower bound
        // leaves room for damping and the step size.
        Assert.InRange(peak, 30f, 60f);
    }

    /// <summary>
    /// Toggling a spring must clear what it has stored from earlier pulling. A fresh catapult gives
    /// the reference, and the toggled one must match it exactly, both after idling and after a real
    /// pull.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpringDisabledAndEnabledAgainPullsAsANewSpringWould(bool pulledWhileDynamicBefore)
    {
        static TestWorld Catapult() => new(scene =>
        {
            scene.CreateObject("Anchor").AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
            var ball = TestWorld.Ball(scene, new Vector2(-3, 0));
            var body = ball.Require<Rigidbody>();
            body.Kind = BodyKind.Kinematic;
            body.GravityScale = 0f;
            var spring = ball.AddComponent<SpringJoint>();
            spring.ConnectedBody = scene.Find("Anchor")!.Require<Rigidbody>();
            spring.Frequency = 3f;
        });

        var fresh = Catapult();
        // Both worlds run 7 frames before release, so that frames and physics steps line up in the
        // same way; the other branch splits them into 5 and 2.
        fresh.Driver.Frames(7);
        var freshBody = fresh.Driver.Find("Ball").Require<Rigidbody>();
        freshBody.Kind = BodyKind.Dynamic;
        fresh.Driver.Frames(20);

        var again = Catapult();
        var ball = again.Driver.Find("Ball");
        var body = ball.Require<Rigidbody>();
        if (pulledWhileDynamicBefore)
        {
            body.Kind = BodyKind.Dynamic;
            again.Driver.Frames(5);
            // The ball is made kinematic before it is put back, so the spring cannot pull it away
            // again. Velocities and rotation are reset too, leaving the spring's own state as the
            // only possible difference.
            body.Kind = BodyKind.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            ball.Transform.Position = new Vector2(-3, 0);
            ball.Transform.Rotation = 0f;
            again.Driver.Frames(2);
        }
        else
        {
            again.Driver.Frames(7);
        }

        var spring = ball.Require<SpringJoint>();
        // No frame runs between the two assignments, so the reset must come from the toggle
        // itself.
        spring.Enabled = false;
        spring.Enabled = true;
        body.Kind = BodyKind.Dynamic;
        again.Driver.Frames(20);

        Assert.Equal(freshBody.Position, body.Position);
        Assert.Equal(freshBody.Velocity, body.Velocity);
    }

    [Fact]
    public void ASetMassSurvivesTurningKinematicThenDynamic()
    {
        var world = new TestWorld(scene => TestWorld.Ball(scene, Vector2.Zero));
        var body = world.Driver.Find("Ball").Require<Rigidbody>();
        // No frame runs here either: the mass must survive the two kind changes directly, without
        // being worked out again from the collider.
        body.Mass = 5f;
        body.Kind = BodyKind.Kinematic;
        body.Kind = BodyKind.Dynamic;
        Assert.Equal(5f, body.Mass, 3);
    }

    [Fact]
    public void OverlapCircleFindsBoxesAndCirclesItTouchesOnTheMaskedLayersOnly()
    {
        var world = new TestWorld(scene =>
        {
            scene.CreateObject("Near").AddComponent<BoxCollider>();
            var round = scene.CreateObject("Round");
            round.Transform.Position = new Vector2(1.7f, 0);
            round.AddComponent<CircleCollider>();
            var apart = scene.CreateObject("JustApart");
            // If the box is one unit wide, its nearest corner is (1.35, 0.3), about 0.63 from the
            // query centre and beyond the radius of 0.5. A test on loose bounds could wrongly
            // report it.
            apart.Transform.Position = new Vector2(1.85f, 0.8f);
            apart.AddComponent<BoxCollider>();
            var other = scene.CreateObject("OtherLayer");
            // It sits in the same place as "Near", so only the layer mask can keep it out.
            other.Layer = 3;
            other.AddComponent<BoxCollider>();
            var far = scene.CreateObject("Far");
            far.Transform.Position = new Vector2(10, 0);
            far.AddComponent<BoxCollider>();
        });
        var hits = new List<Collider>();
        world.Scene.Physics.OverlapCircle(new Vector2(0.8f, 0), 0.5f, 1 << 0, hits);
        // Names are sorted because the order of hits is not part of what is tested.
        Assert.Equal(["Near", "Round"], hits.Select(h => h.GameObject.Name).Order());
    }

    [Fact]
    public void PointerPressDragAndReleaseReachTheObjectUnderThePress()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            TestWorld.Camera(scene);
            var target = scene.CreateObject("Target");
            target.AddComponent<CircleCollider>();
            target.AddComponent<Journal>().Lines = lines;
        });
        // A press on empty space must not reach the target, nor may the release that follows it.
        world.Driver.PressAt(new Vector2(5, 5));
        world.Driver.ReleaseAt(new Vector2(5, 5));
        Assert.DoesNotContain(lines, l => l is "j:down" or "j:up");

        // The drag ends three units from the target's centre, yet the drags and the release still
        // go to it, because the press decides who receives them.
        world.Driver.Drag(Vector2.Zero, new Vector2(-3, 0), steps: 3);
        Assert.Equal(["j:down", "j:drag", "j:drag", "j:drag", "j:up"], lines.Where(l => l is "j:down" or "j:drag" or "j:up"));
    }

    [Fact]
    public void SameSeedAndInputsGiveBitIdenticalStates()
    {
        // Being static, the function captures nothing, so the two runs can share no state through
        // this test.
        static float[] Simulate()
        {
            var world = new TestWorld(
                scene =>
                {
                    TestWorld.Camera(scene);
                    TestWorld.Ground(scene);
                    for (int i = 0; i < 12; i++)
                    {
                        var box = scene.CreateObject("Box" + i);
                        // Integer division gives the row and the remainder the column: box 5 goes
                        // to (-0.5, -3). Boxes 0.9 wide at a spacing of 1 start without touching.
                        box.Transform.Position = new Vector2((i % 4) - 1.5f, -4f + (i / 4));
                        box.AddComponent<Rigidbody>();
                        box.AddComponent<BoxCollider>().Size = new Vector2(0.9f, 0.9f);
                    }

                    TestWorld.Ball(scene, new Vector2(-8, -2));
                },
                seed: 7);
            // The throw takes part of its speed from the seeded generator, so the random sequence
            // is covered as well as the solver.
            world.Driver.Find("Ball").Require<Rigidbody>().Velocity = new Vector2(20f + world.Runtime.Random.Range(0f, 1f), 4f);
            world.Driver.Seconds(10f);
            return world.Scene.Roots.SelectMany(r => new[] { r.Transform.Position.X, r.Transform.Position.Y, r.Transform.Rotation }).ToArray();
        }

        var first = Simulate();
        var second = Simulate();
        // Comparing bit patterns allows no tolerance and even tells 0 from -0, so the smallest
        // drift between the runs fails.
        Assert.Equal(first.Select(BitConverter.SingleToInt32Bits), second.Select(BitConverter.SingleToInt32Bits));
    }

    /// <summary>
    /// Holds the overrides for InheritedCounter. Keep them here, since moving them down would empty
    /// the inheritance test of meaning.
    /// </summary>
    private class Counter : Behaviour
    {
        public int Frames { get; private set; }

        public int Steps { get; private set; }

        public int Stays { get; private set; }

        public override void OnCollisionStay(Collision collision) => Stays++;

        protected override void OnFrame() => Frames++;

        protected override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// Left without members on purpose, so that every callback it receives comes through the base
    /// class.
    /// </summary>
    private sealed class InheritedCounter : Counter
    {
    }
}
