using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>One loaded screen: its objects, the behaviours they carry, and its physics world.</summary>
public sealed partial class Scene
{
    private readonly List<GameObject> roots = [];
    private readonly List<GameObject> objects = [];
    private readonly BehaviourList behaviours = new();
    private readonly List<Component> pendingLive = [];
    private readonly Stack<List<Component>> spareLists = new();
    // Sized for a screen's usual turnover, so the first objects and components a screen destroys grow no list mid-play.
    private readonly List<GameObject> destroyQueue = new(16);
    private readonly List<Component> componentDestroyQueue = new(16);
    private readonly List<DelayedDestroy> delayedDestroys = [];
    private readonly List<Camera> cameras = [];
    private int buildDepth;

    internal Scene(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Physics = new PhysicsWorld(this);
    }

    public string Name { get; }

    public GameRuntime Runtime { get; }

    public PhysicsWorld Physics { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Objects made on this screen so far, so benchmarks can tell frames that build from the rest.</summary>
    internal int ObjectsCreated { get; private set; }

    /// <summary>The first active camera of the screen; world pointer positions go through it.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.IsActiveAndEnabled)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Creates an empty active root object.</summary>
    public GameObject CreateObject(string name)
    {
        var created = new GameObject(this, name);
        ObjectsCreated++;
        roots.Add(created);
        objects.Add(created);
        return created;
    }

    /// <summary>
    /// Defers the creation calls of everything added inside the scope until it ends, so builders can
    /// set fields after adding a component, as screen content does.
    /// </summary>
    public BuildScope Build()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--buildDepth > 0 || pendingLive.Count == 0)
        {
            return;
        }

        // Taken out of the pending list: the creation calls may build more objects, which wait there in turn.
        var batch = RentList();
        batch.AddRange(pendingLive);
        pendingLive.Clear();
        GoLive(batch);
        ReserveActivationLists(batch.Count);
        behaviours.Reserve(Uncreated(batch));
        ReturnList(batch);
    }

    /// <summary>Builds a fresh copy of <paramref name="template"/> at a world position and rotation.</summary>
    public GameObject Spawn(ObjectTemplate template, Vector2 position, float rotation = 0f, Transform? parent = null)
    {
        using (Build())
        {
            var root = CreateObject(template.Name);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            template.BuildInto(root);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorld: true);
            }

            return root;
        }
    }

    /// <summary>Marks the object and its subtree for destruction at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(target);
        destroyQueue.Add(target);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(GameObject target, float delay)
    {
        if (delay <= 0f)
        {
            Destroy(target);
            return;
        }

        delayedDestroys.Add(new DelayedDestroy(Runtime.Time.Time + delay, target));
    }

    public void Destroy(Component component)
    {
        if (!component.IsDestroyed)
        {
            component.IsDestroyed = true;
            componentDestroyQueue.Add(component);
        }
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var candidate in objects)
        {
            if (candidate.Name == name && candidate.ActiveInHierarchy && !candidate.IsDestroyed)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The first object with this name, active or not (popups start hidden).</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var candidate in objects)
        {
            if (candidate.Name == name && !candidate.IsDestroyed)
            {
                return candidate;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var candidate in objects)
        {
            if (candidate.Tag == tag && candidate.ActiveInHierarchy && !candidate.IsDestroyed)
            {
                return candidate;
            }
        }

        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        foreach (var candidate in objects)
        {
            if (candidate.Tag == tag && candidate.ActiveInHierarchy && !candidate.IsDestroyed)
            {
                into.Add(candidate);
            }
        }
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var candidate in objects)
        {
            if (!candidate.ActiveInHierarchy || candidate.IsDestroyed)
            {
                continue;
            }

            foreach (var component in candidate.Components)
            {
                if (component is T match)
                {
                    into.Add(match);
                }
            }
        }
    }

    /// <summary>Renderers on the screen's objects, hidden or not.</summary>
    internal int CountRenderers()
    {
        int count = 0;
        foreach (var candidate in objects)
        {
            foreach (var component in candidate.Components)
            {
                count += component is Renderer ? 1 : 0;
            }
        }

        return count;
    }

    internal int RootIndexOf(GameObject root) => roots.IndexOf(root);

    internal void RegisterCamera(Camera camera) => cameras.Add(camera);

    internal void UnregisterCamera(Camera camera) => cameras.Remove(camera);

    internal void OnParentChanged(GameObject child, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null && newParent is not null)
        {
            // Most often the object was created a moment ago, at the end of the list.
            int index = roots.LastIndexOf(child);
            if (index >= 0)
            {
                roots.RemoveAt(index);
            }
        }
        else if (oldParent is not null && newParent is null)
        {
            roots.Add(child);
        }
    }

    private static void MarkDestroyed(GameObject target)
    {
        target.IsDestroyed = true;
        foreach (var child in target.Transform.Children)
        {
            MarkDestroyed(child.GameObject);
        }
    }
}
