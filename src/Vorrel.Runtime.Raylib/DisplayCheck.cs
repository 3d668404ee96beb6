namespace Vorrel.Runtime.Raylib;

/// <summary>Whether a window can be opened at all, asked before raylib tries and fails noisily.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display to open a window on. Run it under a virtual display, e.g. " +
        "`xvfb-run -a dotnet run --project src/Vorrel.Desktop`, or without a window with --headless.";

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
