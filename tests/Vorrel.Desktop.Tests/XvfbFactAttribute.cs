namespace Vorrel.Desktop.Tests;

/// <summary>A test that needs a virtual X display; skipped with the reason where xvfb-run is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the window smoke test runs on Linux under xvfb-run only";
        }
        else if (GameProcess.FindOnPath("xvfb-run") is null)
        {
            Skip = "xvfb-run is not installed (apt-get install xvfb; .ci/run installs it), so no X server can be had";
        }
    }
}
