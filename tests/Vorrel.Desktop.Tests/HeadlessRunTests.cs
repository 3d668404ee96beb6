/*
 * Feeds HeadlessRun a replay file with two taps and checks the exit code, the frame count and the
 * closing line of the trace.
 */
using Vorrel.Desktop;
using Vorrel.Runtime;

namespace Vorrel.Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void ReplayRunsAtLeastToItsLastEventAndTracesTheEnd()
    {
        var path = Path.GetTempFileName();
        File.WriteAllLines(path, ["# throw nothing, just tap twice", "10 tap 0 0", "90 tap 1 1"]);
        var runtime = new GameRuntime(3);
        RuntimeShowcase.Register(runtime);
        var output = new StringWriter();

        int code = HeadlessRun.Run(runtime, new HostOptions(true, RuntimeShowcase.ScreenName, 30, 3, path, null, true), output);

        Assert.Equal(0, code);
        // The last tap is at 90, so the run has to go past it; it ends two frames later, at 92.
        Assert.Equal(92, runtime.Time.FrameCount);
        Assert.Contains("replayed 92 frames, ending on RuntimeShowcase", output.ToString(), StringComparison.Ordinal);
        File.Delete(path);
    }
}
