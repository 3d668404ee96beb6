/*
 * Checks that CommandClipboard hands text to a clipboard program found through the environment
 * lookup it is given, and returns false when there is none. A temporary folder serves as the
 * entire PATH in that lookup, so a test decides which programs exist by putting a script there or
 * leaving it empty.
 */
using Vorrel.Platform.Sharing;

namespace Vorrel.Platform.Tests.Sharing;

public sealed class CommandClipboardTests : IDisposable
{
    private readonly TempFolder bin = new();

    public void Dispose() => bin.Dispose();

    [Fact]
    public void The_text_reaches_xclip_on_standard_input_untouched_by_any_shell()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var received = bin.File("received.txt");
        var arguments = bin.File("arguments.txt");
        var script = bin.File("xclip");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{arguments}'\ncat > '{received}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var environment = new Dictionary<string, string?> { ["PATH"] = bin.Path, ["DISPLAY"] = ":9" };
        const string text = "Link \n$(rm -rf /) `id` 'quoted' \"double\"";

        Assert.True(new CommandClipboard(name => environment.GetValueOrDefault(name)).TrySetText(text));

        // The program may still be writing when TrySetText returns, so wait up to five seconds for
        // the whole text. The text is ASCII, so its length in characters equals the file's length
        // in bytes.
        SpinWait.SpinUntil(() => File.Exists(received) && new FileInfo(received).Length >= text.Length, TimeSpan.FromSeconds(5));
        Assert.Equal(text, File.ReadAllText(received));
        Assert.Equal("-selection\nclipboard\n", File.ReadAllText(arguments));
    }

    [Theory]
    [InlineData(":0", null)]
    [InlineData(null, "wayland-0")]
    public void Without_a_clipboard_program_nothing_is_claimed(string? display, string? wayland)
    {
        var environment = new Dictionary<string, string?> { ["PATH"] = bin.Path, ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.False(new CommandClipboard(name => environment.GetValueOrDefault(name)).TrySetText("text"));
    }
}
