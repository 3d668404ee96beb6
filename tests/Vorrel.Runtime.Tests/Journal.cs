/*
 * A Behaviour that turns the calls it receives into text lines such as j:create, so tests can
 * compare the order of calls as a plain list. Giving several journals the same Lines list and
 * different labels shows how their calls interleave. The overrides all go through Add, and the
 * contact calls append the tag of the collision.
 */
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

/// <summary>Writes every lifecycle and contact call it gets into a shared list.</summary>
internal sealed class Journal : Behaviour
{
    /// <summary>
    /// Starts as a list of the journal's own, so calls made before a test assigns another list do
    /// not show up in that one.
    /// </summary>
    public List<string> Lines { get; set; } = [];

    public string Label { get; set; } = "j";

    public Action<Journal>? OnEveryFrame { get; set; }

    protected override void OnCreate() => Add("create");

    protected override void OnFirstFrame() => Add("first");

    protected override void OnFrame()
    {
        Add("frame");
        // Runs after the frame line is written, so what the callback adds comes behind it.
        OnEveryFrame?.Invoke(this);
    }

    protected override void OnPhysicsStep() => Add("step");

    protected override void OnAfterFrame() => Add("after");

    protected override void OnEnabled() => Add("enabled");

    protected override void OnDisabled() => Add("disabled");

    protected override void OnDestroyed() => Add("destroyed");

    public override void OnCollisionBegin(Collision collision) => Add("begin " + collision.Tag);

    public override void OnCollisionStay(Collision collision) => Add("stay " + collision.Tag);

    public override void OnTriggerEnter(Collision collision) => Add("enter " + collision.Tag);

    public override void OnTriggerStay(Collision collision) => Add("tstay " + collision.Tag);

    public override void OnTriggerExit(Collision collision) => Add("exit " + collision.Tag);

    public override void OnPointerDown() => Add("down");

    public override void OnPointerDrag() => Add("drag");

    public override void OnPointerUp() => Add("up");

    public void Ping() => Add("ping");

    private void Add(string what) => Lines.Add(Label + ":" + what);
}
