namespace Vorrel.Game.Platform;

/// <summary>An object of an Android platform class reached through the bridge.</summary>
public interface IAndroidObject
{
    /// <summary>Calls an instance method by name; the result is another bridged object, a value or null.</summary>
    object? Call(string method, params object?[] args);
}
