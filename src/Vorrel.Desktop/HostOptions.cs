using Vorrel.Runtime;

namespace Vorrel.Desktop;

/// <summary>How the executable was asked to run.</summary>
internal sealed record HostOptions(
    bool Headless,
    string Scene,
    int? Frames,
    int Seed,
    string? Replay,
    string? Record,
    bool Trace,
    string? Screenshot = null,
    (int Width, int Height)? WindowSize = null,
    Orientation Orientation = Orientation.Landscape,
    int? Level = null,
    bool Verbose = false);
