namespace Vorrel.Runtime.Raylib;

/// <summary>How a windowed run starts and ends.</summary>
/// <param name="Frames">End after this many frames; null runs until the window is closed.</param>
/// <param name="ScreenshotPath">Write a PNG of the last frame here before exiting.</param>
/// <param name="RecordPath">Write the player's inputs to this replay file on exit.</param>
/// <param name="WindowSize">The window's starting size; null takes the default for the orientation.</param>
/// <param name="Replay">Inputs to play instead of the player's; null reads the mouse and keyboard.</param>
/// <param name="Icon">The window's icon, drawn at the largest size wanted (64 px does); null keeps the system's.</param>
/// <param name="CacheFolder">Where pictures made once (sprites, font sizes) are kept for later runs; null keeps none.</param>
/// <param name="FirstFrameDrawn">Called once, right after the first frame is handed to the display (start-up is timed to it).</param>
public sealed record WindowOptions(
    int? Frames = null,
    string? ScreenshotPath = null,
    string? RecordPath = null,
    (int Width, int Height)? WindowSize = null,
    IReadOnlyList<ReplayEvent>? Replay = null,
    Sprite? Icon = null,
    string? CacheFolder = null,
    Action? FirstFrameDrawn = null);
