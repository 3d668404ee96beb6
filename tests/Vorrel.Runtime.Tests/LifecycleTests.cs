/*
 * Pins down when the runtime calls the lifecycle methods of a Behaviour, from creation to
 * destruction. Journals write the calls into a list, which tests often clear to leave out earlier
 * phases before they run frames and compare. Scenes are set up in a builder passed to TestWorld.
 * Once the builder is done, creation and enabling happen as soon as an object becomes active,
 * while the first-frame call waits for a frame to run.
 */
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class LifecycleTests
{
    [Fact]
    public void OneFrameRunsCallsInLoopOrder()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var journal = scene.CreateObject("A").AddComponent<Journal>();
            journal.Lines = lines;
        });
        // Both calls come when the builder is done, before any frame, and already reach the list
        // assigned after AddComponent.
        Assert.Equal(["j:create", "j:enabled"], lines);

        lines.Clear();
        world.Driver.Frames(1);
        // 1/60 s: no physics step is due yet in the first frame.
        Assert.Equal(["j:first", "j:frame", "j:after"], lines);

        lines.Clear();
        world.Driver.Frames(1);
        Assert.Equal(["j:step", "j:frame", "j:after"], lines);
    }

    [Fact]
    public void ObjectSpawnedMidFrameIsCreatedAtOnceAndStartsNextFrame()
    {
        var lines = new List<string>();
        var template = new ObjectTemplate("Spawned", root => root.AddComponent<Journal>().Label = "s");
        var world = new TestWorld(scene =>
        {
            var spawner = scene.CreateObject("Spawner").AddComponent<Journal>();
            spawner.Label = "p";
            spawner.OnEveryFrame = self =>
            {
                if (self.Time.FrameCount == 1)
                {
                    // Spawn creates the object before it returns, so create and enabled go to the
                    // journal's own list; the shared one receives the calls from the first frame
                    // on.
                    self.Scene.Spawn(template, default).Require<Journal>().Lines = lines;
                    lines.Add("spawned");
                }
            };
        });

        world.Driver.Frames(2);
        // Physics steps are left out because whether one falls in a given frame depends on the
        // time that has built up.
        Assert.Equal(["spawned", "s:first", "s:frame", "s:after"], lines.Where(l => !l.Contains(":step", StringComparison.Ordinal)));
    }

    [Fact]
    public void CreationWaitsUntilTheBuilderSetFieldsAndForInactiveObjects()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var popup = scene.CreateObject("Popup");
            popup.SetActive(false);
            var journal = popup.AddComponent<Journal>();
            journal.Lines = lines;
            // Set last, yet the create line carries this label, which shows that creation waited
            // for the fields.
            journal.Label = "late-label";
        });
        world.Driver.Frames(3);
        Assert.Empty(lines);

        world.Scene.FindIncludingInactive("Popup")!.SetActive(true);
        Assert.Equal(["late-label:create", "late-label:enabled"], lines);
        world.Scene.FindIncludingInactive("Popup")!.SetActive(false);
        Assert.Equal("late-label:disabled", lines[^1]);
    }

    [Fact]
    public void BehavioursWokenAfterQuietFramesStillGetTheirFirstFrameFirst()
    {
        var lines = new List<string>();
        // Three ways to be asleep: Popup's object is inactive, Off is only disabled, and Late is
        // disabled and later has its object hidden as well.
        var world = new TestWorld(scene =>
        {
            var popup = scene.CreateObject("Popup");
            popup.SetActive(false);
            popup.AddComponent<Journal>().Lines = lines;
            popup.GetComponent<Journal>()!.Label = "popup";

            var off = scene.CreateObject("Off").AddComponent<Journal>();
            off.Lines = lines;
            off.Label = "off";
            off.Enabled = false;

            var late = scene.CreateObject("Late").AddComponent<Journal>();
            late.Lines = lines;
            late.Label = "late";
            late.Enabled = false;
        });
        world.Driver.Frames(5);
        var late = world.Scene.Find("Late")!;
        late.SetActive(false);
        // Enabling the component while its object is hidden must start nothing; its calls come
        // when the object is shown again.
        late.Require<Journal>().Enabled = true;
        world.Driver.Frames(6);
        lines.Clear();

        world.Scene.FindIncludingInactive("Popup")!.SetActive(true);
        late.SetActive(true);
        world.Driver.Frames(1);
        world.Scene.Find("Off")!.Require<Journal>().Enabled = true;
        world.Driver.Frames(1);

        Assert.Equal(["popup:create", "popup:enabled", "popup:first", "popup:step", "popup:frame"], Of("popup").Take(5));
        // There is no create line because Off's object was active from the start, so it was
        // created before the list was cleared, even though disabled.
        Assert.Equal(["off:enabled", "off:first", "off:frame", "off:after"], Of("off"));
        Assert.Equal(["late:enabled", "late:first"], Of("late").Take(2));

        IEnumerable<string> Of(string label) => lines.Where(l => l.StartsWith(label + ":", StringComparison.Ordinal));
    }

    [Fact]
    public void ScreenLoadRequestedMidFrameAppliesAtTheEndAndKillsPendingWork()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var journal = scene.CreateObject("Old").AddComponent<Journal>();
            journal.Lines = lines;
        });
        var old = world.Driver.Find<Journal>("Old");
        world.Driver.Frames(1);
        // The call is due after 0.1 s and the routine after 0.05 s, both later than the load, so
        // neither may run once Old is gone.
        old.Invoke(nameof(Journal.Ping), 0.1f);
        old.StartRoutine(PingLater(old, lines));
        // The load is asked for in the middle of the next frame; that frame still finishes, as
        // j:after shows, before Old is destroyed.
        old.OnEveryFrame = self => self.Runtime.LoadScreen("Other");

        lines.Clear();
        world.Driver.Frames(1);
        Assert.Equal("Other", world.Scene.Name);
        Assert.Contains("j:after", lines);
        Assert.Equal("j:destroyed", lines[^1]);

        world.Driver.Seconds(1f);
        Assert.DoesNotContain("j:ping", lines);
        Assert.DoesNotContain("routine", lines);
        Assert.Null(world.Scene.Find("Old"));
    }

    [Fact]
    public void DestroyedObjectsGoAtTheEndOfTheFrameAndDelayedDestroyWaits()
    {
        var world = new TestWorld(scene => scene.CreateObject("Box").AddChild("Lid"));
        var box = world.Driver.Find("Box");
        world.Scene.Destroy(box, 0.5f);
        // With a delay of 0.5 s the box is still there after 0.4 s and gone after 0.6 s in all.
        // Lid goes with its parent.
        world.Driver.Seconds(0.4f);
        Assert.NotNull(world.Scene.Find("Box"));
        world.Driver.Seconds(0.2f);
        Assert.Null(world.Scene.Find("Box"));
        Assert.Null(world.Scene.Find("Lid"));
    }

    [Fact]
    public void KeptObjectsSurviveScreenLoads()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            var manager = scene.CreateObject("Manager");
            manager.AddComponent<Journal>().Lines = lines;
            scene.Runtime.KeepAcrossLoads(manager);
        });
        world.Driver.Frames(1);
        world.Runtime.LoadScreen("Other");
        // The load takes effect at the end of this frame, so the list is cleared afterwards and a
        // j:frame found later was written in the new screen.
        world.Driver.Frames(1);
        lines.Clear();
        world.Driver.Frames(1);
        Assert.NotNull(world.Scene.Find("Manager"));
        Assert.Contains("j:frame", lines);
        Assert.DoesNotContain("j:destroyed", lines);
    }

    private static System.Collections.IEnumerator PingLater(Journal owner, List<string> lines)
    {
        yield return new WaitSeconds(0.05f);
        lines.Add("routine");
        _ = owner;
    }

    [Fact]
    public void ObjectActivatedWhileAnotherActivatesStillCreatesBoth()
    {
        var lines = new List<string>();
        GameObject outer = null!;
        _ = new TestWorld(scene =>
        {
            outer = scene.CreateObject("Outer");
            outer.SetActive(false);
            var inner = scene.CreateObject("Inner");
            inner.SetActive(false);
            outer.AddComponent<Journal>().Label = "o1";
            // Sits between o1 and o2, so Inner is activated while Outer is still working through
            // its components. Inner's calls come at that point and o2 follows after them.
            outer.AddComponent<ActivatesOnEnable>().Target = inner;
            outer.AddComponent<Journal>().Label = "o2";
            inner.AddComponent<Journal>().Label = "i";
            foreach (var journal in new[] { outer, inner }.SelectMany(o => o.Components.OfType<Journal>()))
            {
                journal.Lines = lines;
            }
        });

        outer.SetActive(true);
        Assert.Equal(["o1:create", "o1:enabled", "i:create", "i:enabled", "o2:create", "o2:enabled"], lines);
        outer.SetActive(false);
        outer.SetActive(true);
        // Eight lines are skipped: the six above and two from disabling. Inner was never switched
        // off, so activating it again adds nothing, and nothing is created twice.
        Assert.Equal(["o1:enabled", "o2:enabled"], lines.Skip(8));
    }

    [Fact]
    public void A_behaviour_with_only_a_first_frame_call_gets_it_once_when_shown_among_ones_with_no_frame_calls()
    {
        var world = new TestWorld(scene =>
        {
            var popup = scene.CreateObject("Popup");
            popup.SetActive(false);
            // Has no target here and does nothing; it gives the popup a behaviour without frame
            // calls beside the counted one.
            popup.AddComponent<ActivatesOnEnable>();
            popup.AddComponent<CountsFirstFrames>();
        });
        world.Driver.Frames(3);
        var popup = world.Scene.FindIncludingInactive("Popup")!;
        var counter = popup.Require<CountsFirstFrames>();

        popup.SetActive(true);
        world.Driver.Frames(2);
        popup.SetActive(false);
        popup.SetActive(true);
        world.Driver.Frames(2);

        Assert.Equal(1, counter.FirstFrames);
    }

    private sealed class CountsFirstFrames : Behaviour
    {
        public int FirstFrames { get; private set; }

        protected override void OnFirstFrame() => FirstFrames++;
    }

    private sealed class ActivatesOnEnable : Behaviour
    {
        public GameObject? Target { get; set; }

        protected override void OnEnabled() => Target?.SetActive(true);
    }
}
