namespace Vorrel.Runtime;

/// <summary>A node of a screen's object tree: name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>Compared exactly, letter for letter.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0..31, used by overlap queries.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public GameRuntime Runtime => Scene.Runtime;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>True once destruction was requested; the object goes at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    internal Rigidbody? Body { get; set; }

    // The list itself, so the runtime's loops over it take its struct enumerator instead of a boxed one.
    internal List<Component> Components => components;

    /// <summary>The calls some behaviour of this object overrides: a contact skips objects that handle none of its kind.</summary>
    internal BehaviourCallbacks Overrides { get; private set; }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            Scene.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            SetOverrides(Overrides | behaviour.Overrides);
        }

        component.Attach(this);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/>, or a clear error naming the object.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in this subtree, appended to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(into);
        }
    }

    /// <summary>Creates a child object at local origin.</summary>
    public GameObject AddChild(string name)
    {
        var child = Scene.CreateObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }

    /// <summary>Finds a descendant by name or by a slash-separated path of names ("Panel/Stars/Star1").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public GameObject FindOrThrow(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Name}' has no descendant '{path}'.");

    public GameObject GetChild(int index) => Transform.Children[index].GameObject;

    public int ChildCount => Transform.Children.Count;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        var overrides = BehaviourCallbacks.None;
        foreach (var remaining in components)
        {
            if (remaining is Behaviour behaviour)
            {
                overrides |= behaviour.Overrides;
            }
        }

        SetOverrides(overrides);
    }

    // The physics world keeps which touching pairs have handlers; a change of contact handlers has it look again.
    private void SetOverrides(BehaviourCallbacks overrides)
    {
        if (((overrides ^ Overrides) & BehaviourCallbacks.Contacts) != 0)
        {
            Scene.Physics.MarkTouchesChanged();
        }

        Overrides = overrides;
    }

    private GameObject? FindChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
        }

        foreach (var child in Transform.Children)
        {
            var deeper = child.GameObject.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
