/*
 * Maps screen names, matched exactly by case, to callbacks that fill a new Scene; GameRuntime
 * checks Contains on a request and calls Get at the load.
 */
namespace Vorrel.Runtime;

/// <summary>Screen builders by screen name.</summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>
    /// A second registration under the same name replaces the first.
    /// </summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal Action<Scene> Get(string name) =>
        builders.TryGetValue(name, out var builder)
            ? builder
            : throw new InvalidOperationException($"No screen named '{name}' is registered.");
}
