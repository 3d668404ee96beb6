namespace Vorrel.Runtime;

/// <summary>A named factory for an object tree; every spawn builds a fresh copy.</summary>
public sealed class ObjectTemplate(string name, Action<GameObject> build)
{
    /// <summary>The name the spawned root gets.</summary>
    public string Name { get; } = name;

    /// <summary>Fills the freshly created root with its components and children.</summary>
    internal void BuildInto(GameObject root) => build(root);

    public override string ToString() => Name;
}
