namespace Vorrel.Runtime;

/// <summary>Anything attached to a <see cref="GameObject"/>. Behaviours add the lifecycle calls.</summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => GameObject.Transform;

    public Scene Scene => GameObject.Scene;

    public GameRuntime Runtime => GameObject.Scene.Runtime;

    public string Tag => GameObject.Tag;

    /// <summary>Disabled components get no lifecycle calls; disabled colliders leave the physics world.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsCreated && GameObject.ActiveInHierarchy)
            {
                if (value)
                {
                    Scene.EnableComponent(this);
                }
                else
                {
                    Scene.DisableComponent(this);
                }
            }
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsCreated { get; set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>Physics pieces go live before the behaviours that use them are created.</summary>
    internal virtual int ActivationOrder => 3;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Called once when the component goes live (after its object was built and is active).</summary>
    internal virtual void Activate()
    {
    }

    internal virtual void OnEnabledInternal()
    {
    }

    internal virtual void OnDisabledInternal()
    {
    }

    internal virtual void OnDestroyedInternal()
    {
    }
}
