/*
 * Holds at most one service per type key; Get throws when the key is missing, Find returns null.
 */
namespace Vorrel.Runtime;

/// <summary>The platform services of one host, looked up by interface type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>
    /// The key is the compile-time T, not the object's class, so lookups must name that same T;
    /// setting it again replaces the earlier service.
    /// </summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} service is registered with this host.");

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
