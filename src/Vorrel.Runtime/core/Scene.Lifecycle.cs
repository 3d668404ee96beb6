/*
 * Carries a scene's components from creation to teardown and makes the per-frame calls of its
 * behaviours. Components that appear or wake while a build is open wait in pendingLive; otherwise
 * they go through GoLive, which creates and enables them and enters behaviours in the lists the
 * Run methods walk. GameRuntime.Frame calls those methods in a fixed order and FlushDestroyed
 * last, so queued teardown waits for the frame's callbacks. On a screen change, Unload empties the
 * old scene and Adopt moves kept trees into the new one.
 */
namespace Vorrel.Runtime;

public sealed partial class Scene
{
    /// <summary>
    /// Outside a build, a component added to an inactive object is left alone here;
    /// CollectForActivation picks it up when the object is shown.
    /// </summary>
    internal void OnComponentAdded(Component component)
    {
        if (buildDepth > 0)
        {
            pendingLive.Add(component);
        }
        else if (component.GameObject.ActiveInHierarchy)
        {
            GoLive([component]);
        }
    }

    internal void OnHierarchyActiveChanged(GameObject root, bool active)
    {
        if (active)
        {
            // GoLive and AddRange both copy the entries, so this list can be cleared and reused
            // straight afterwards.
            var waking = RentList();
            CollectForActivation(root, waking);
            if (buildDepth > 0)
            {
                pendingLive.AddRange(waking);
            }
            else
            {
                GoLive(waking);
            }

            ReturnList(waking);
        }
        else
        {
            Deactivate(root);
        }
    }

    internal void EnableComponent(Component component)
    {
        // The internal hook runs before OnEnabled, and DisableComponent reverses the order, so
        // both callbacks run while the component's internal side is enabled.
        component.OnEnabledInternal();
        if (component is Behaviour behaviour)
        {
            // Without this wake, RunFirstFrames would pass over a behaviour that was disabled or
            // inactive at its last look.
            if (!behaviour.IsStarted)
            {
                behaviours.Wake(behaviour);
            }

            behaviour.CallEnabled();
        }
    }

    internal void DisableComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            behaviour.CallDisabled();
        }

        component.OnDisabledInternal();
    }

    /// <summary>Creates uncreated components (physics first) and enables the ones that wake up again.</summary>
    private void GoLive(IReadOnlyList<Component> batch)
    {
        // Filtering and sorting work on a separate list, so the caller's batch keeps its contents
        // and order.
        var ordered = RentList();
        for (int i = 0; i < batch.Count; i++)
        {
            var candidate = batch[i];
            if (!candidate.IsDestroyed && candidate.GameObject.ActiveInHierarchy && !candidate.GameObject.IsDestroyed)
            {
                ordered.Add(candidate);
            }
        }

        SortByActivationOrder(ordered);
        foreach (var component in ordered)
        {
            if (!component.IsCreated)
            {
                // Set before the callbacks, so a nested GoLive they trigger does not create the
                // component a second time.
                component.IsCreated = true;
                component.Activate();
                if (component is Behaviour behaviour)
                {
                    // Joining the lists before OnCreate keeps creation order: an object spawned
                    // inside OnCreate is listed after its creator.
                    behaviours.Add(behaviour);
                    behaviour.CallCreate();
                }
            }

            // Checked after creation because OnCreate may have disabled or destroyed the component
            // or hidden its object. A component with Enabled false is still created, but not
            // enabled.
            if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
            {
                EnableComponent(component);
            }
        }

        ReturnList(ordered);
    }

    // Activation lists are kept for the next activation; a callback that activates more objects rents its own.
    // Showing an object later rents two (the woken components and their order), and one more for an object its
    // callbacks show in turn: sized when the object is built, for everything built with it, so a popup shown
    // mid-play grows none.
    private void ReserveActivationLists(int components)
    {
        const int kept = 3;
        while (spareLists.Count < kept)
        {
            spareLists.Push(new List<Component>(components));
        }

        foreach (var list in spareLists)
        {
            // Lists only grow: for 40 components, a capacity of 16 becomes 40 and one of 64 stays.
            if (list.Capacity < components)
            {
                list.Capacity = components;
            }
        }
    }

    // Behaviours built on inactive objects join the scene's lists when first shown.
    private static int Uncreated(List<Component> built)
    {
        int count = 0;
        foreach (var component in built)
        {
            // Created behaviours are left out because GoLive has already entered them in the
            // lists.
            if (component is Behaviour && !component.IsCreated)
            {
                count++;
            }
        }

        return count;
    }

    private List<Component> RentList() => spareLists.Count > 0 ? spareLists.Pop() : [];

    private void ReturnList(List<Component> list)
    {
        // Clear drops the references but keeps the capacity, which is what makes reuse free of
        // allocation.
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>A stable insertion sort: a batch is short and mostly in order already.</summary>
    private static void SortByActivationOrder(List<Component> components)
    {
        for (int i = 1; i < components.Count; i++)
        {
            var moving = components[i];
            int order = moving.ActivationOrder;
            int j = i - 1;
            // The strict comparison keeps equal orders in sequence: 3, 0, 3, 1 becomes 0, 1, 3, 3
            // with the two 3s unswapped.
            while (j >= 0 && components[j].ActivationOrder > order)
            {
                components[j + 1] = components[j];
                j--;
            }

            components[j + 1] = moving;
        }
    }

    private static void CollectForActivation(GameObject node, List<Component> into)
    {
        // A child switched off itself stays inactive under an active parent, so its whole branch
        // is skipped until its own SetActive.
        if (!node.ActiveSelf)
        {
            return;
        }

        into.AddRange(node.Components);
        foreach (var child in node.Transform.Children)
        {
            CollectForActivation(child.GameObject, into);
        }
    }

    private void Deactivate(GameObject node)
    {
        foreach (var component in node.Components)
        {
            if (component.IsCreated && component.Enabled && !component.IsDestroyed)
            {
                DisableComponent(component);
            }

            // Routines stop even on a disabled behaviour, since StartRoutine asks only for an
            // active object. Pending Invoke calls are not cancelled here.
            if (component is Behaviour behaviour)
            {
                Runtime.Routines.StopAll(behaviour);
            }
        }

        foreach (var child in node.Transform.Children)
        {
            // A child that is inactive itself was already deactivated, so descending would repeat
            // its disable calls.
            if (child.GameObject.ActiveSelf)
            {
                Deactivate(child.GameObject);
            }
        }
    }

    /// <summary>
    /// Runs twice a frame: before the physics steps, and again before RunFrame to catch behaviours
    /// woken during those steps.
    /// </summary>
    internal void RunFirstFrames()
    {
        var unstarted = behaviours.Unstarted;
        if (!behaviours.MayStart || unstarted.Count == 0)
        {
            return;
        }

        // One not woken since the last look was not ready then and is not now: it is passed over unexamined.
        long seen = behaviours.BeginLook();
        bool anyStarted = false;
        // Count is read on each pass, so behaviours added by a first-frame call are reached in
        // this same look.
        for (int i = 0; i < unstarted.Count; i++)
        {
            var behaviour = unstarted[i];
            // If the last look ended at wake 3 and wakes now stand at 5, only marks 4 and 5, or
            // later ones made during this loop, are examined.
            if (behaviour.WokenAt > seen && !behaviour.IsStarted && behaviour.IsActiveAndEnabled)
            {
                behaviour.IsStarted = true;
                anyStarted = true;
                behaviour.CallFirstFrame();
            }
        }

        if (anyStarted)
        {
            // Removal waits until the loop ends, so the indexes do not shift under it.
            behaviours.RemoveStarted();
        }
    }

    internal void RunFrame()
    {
        var called = behaviours.Frame;
        for (int i = 0; i < called.Count; i++)
        {
            var behaviour = called[i];
            // A behaviour spawned during this loop is appended but not yet started, so its first
            // OnFrame comes next frame.
            if (behaviour.IsStarted && behaviour.IsActiveAndEnabled)
            {
                behaviour.CallFrame();
            }
        }
    }

    /// <summary>
    /// Called once per fixed step, just before Physics.Step, so a frame may run it several times or
    /// not at all.
    /// </summary>
    internal void RunPhysicsStepCalls()
    {
        var called = behaviours.PhysicsStep;
        for (int i = 0; i < called.Count; i++)
        {
            var behaviour = called[i];
            if (behaviour.IsStarted && behaviour.IsActiveAndEnabled)
            {
                behaviour.CallPhysicsStep();
            }
        }
    }

    internal void RunAfterFrame()
    {
        var called = behaviours.AfterFrame;
        for (int i = 0; i < called.Count; i++)
        {
            var behaviour = called[i];
            if (behaviour.IsStarted && behaviour.IsActiveAndEnabled)
            {
                behaviour.CallAfterFrame();
            }
        }
    }

    internal void RunDelayedDestroys(float now)
    {
        // Walking backwards lets RemoveAt work without skipping an entry. The entry goes before
        // Destroy is called, and a time equal to now counts as due.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At <= now)
            {
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    /// <summary>Destroys what was marked during the frame: disabled, then destroyed calls, then removal.</summary>
    internal void FlushDestroyed()
    {
        if (destroyQueue.Count == 0 && componentDestroyQueue.Count == 0)
        {
            return;
        }

        // Taking from the end until empty also handles components queued by the teardown callbacks
        // themselves.
        while (componentDestroyQueue.Count > 0)
        {
            var component = componentDestroyQueue[^1];
            componentDestroyQueue.RemoveAt(componentDestroyQueue.Count - 1);
            Teardown(component);
            component.GameObject.RemoveComponent(component);
        }

        while (destroyQueue.Count > 0)
        {
            var target = destroyQueue[^1];
            destroyQueue.RemoveAt(destroyQueue.Count - 1);
            // Teardown comes before detaching, because ActiveInHierarchy needs the parent chain to
            // tell whether components were live.
            TeardownTree(target);
            target.Transform.DetachFromParent();
            roots.Remove(target);
        }

        // One sweep for the whole flush, relying on the IsDestroyed marks, replaces a search of
        // each list per behaviour.
        behaviours.RemoveDestroyed();
        objects.RemoveAll(o => o.IsDestroyed);
    }

    /// <summary>Destroys every object except the ones kept across loads, which are handed back.</summary>
    internal List<GameObject> Unload(HashSet<GameObject> kept)
    {
        var survivors = new List<GameObject>();
        foreach (var root in roots.ToArray())
        {
            if (kept.Contains(root))
            {
                survivors.Add(root);
            }
            else
            {
                Destroy(root);
            }
        }

        // Flushing here runs the destroyed callbacks while the runtime's Scene is still this one.
        FlushDestroyed();
        delayedDestroys.Clear();
        foreach (var survivor in survivors)
        {
            roots.Remove(survivor);
            // Survivors only leave this scene's lists; they get no disable or destroy calls.
            RemoveTree(survivor);
        }

        return survivors;
    }

    /// <summary>Takes over an object tree kept from the previous screen, with its live behaviours.</summary>
    internal void Adopt(GameObject root)
    {
        root.Scene = this;
        roots.Add(root);
        AdoptTree(root);
    }

    private void AdoptTree(GameObject node)
    {
        node.Scene = this;
        objects.Add(node);
        foreach (var component in node.Components)
        {
            if (component is Behaviour { IsCreated: true } behaviour)
            {
                // Add keeps IsStarted, so a started behaviour gets no second first frame. One
                // still waiting gets a new wake mark, as marks count per scene.
                behaviours.Add(behaviour);
            }
        }

        foreach (var child in node.Transform.Children)
        {
            AdoptTree(child.GameObject);
        }
    }

    private void RemoveTree(GameObject node)
    {
        objects.Remove(node);
        foreach (var component in node.Components)
        {
            if (component is Behaviour behaviour)
            {
                behaviours.Remove(behaviour);
            }
        }

        foreach (var child in node.Transform.Children)
        {
            RemoveTree(child.GameObject);
        }
    }

    private void TeardownTree(GameObject node)
    {
        // Children go before their parent, and components in reverse order of adding, so an owner
        // outlives what was built on it.
        foreach (var child in node.Transform.Children)
        {
            TeardownTree(child.GameObject);
        }

        for (int i = node.Components.Count - 1; i >= 0; i--)
        {
            Teardown(node.Components[i]);
        }
    }

    private void Teardown(Component component)
    {
        // Read before any callback runs, since only a live component is owed a disable call.
        bool wasLive = component.IsCreated && component.Enabled && component.GameObject.ActiveInHierarchy;
        component.IsDestroyed = true;
        // A component that never went live gets no destroyed call, but its mark makes GoLive skip
        // it.
        if (!component.IsCreated)
        {
            return;
        }

        if (wasLive)
        {
            DisableComponent(component);
        }

        if (component is Behaviour behaviour)
        {
            Runtime.Scheduler.Forget(behaviour);
            Runtime.Routines.StopAll(behaviour);
            behaviour.CallDestroyed();
        }

        component.OnDestroyedInternal();
    }
}
