namespace Vorrel.Game.Platform;

/// <summary>
/// The bridge to the Android platform's classes, addressed by class name as on the device: create objects,
/// read static fields, call static methods, and reach the game's current activity.
/// </summary>
public interface IAndroidBridge
{
    IAndroidObject Create(string className);

    object? GetStatic(string className, string field);

    object? CallStatic(string className, string method, params object?[] args);

    IAndroidObject CurrentActivity { get; }
}
