/*
 * Compares two screenshots of the same scoreboard scene, one with a CJK name and one with question
 * marks, by counting dark pixels. InkOfBoardWith starts a server, stores one record, prepares the
 * preferences, runs the game under xvfb-run and measures the picture with Ink. Each run works in
 * its own subfolder of one temporary folder, which Dispose removes.
 */
using System.Text;
using Vorrel.Platform.Preferences;
using Vorrel.Scoreboard;

namespace Vorrel.Desktop.Tests;

/// <summary>Names in a script DejaVu Sans lacks are drawn on the board from a system font, not as question marks.</summary>
public sealed class BoardNamesInWindowTests : IDisposable
{
    private const string CjkName = "李雷韩梅";
    /// <summary>
    /// One question mark for each of the four characters in CjkName, so a name drawn as "?" would
    /// match this one.
    /// </summary>
    private const string Unknown = "????";

    private readonly string folder = Directory.CreateTempSubdirectory("vorrel-board-names-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public async Task A_name_in_another_script_is_drawn_with_its_own_glyphs()
    {
        // 674e is the code point of the first character in CjkName. Without a font for it the test
        // stops here with the remedy, not later on a puzzling pixel count.
        Assert.True(GameProcess.Run("fc-list", [":charset=674e"]).Output.Length > 0,
            "no system font covers CJK (apt-get install fontconfig fonts-droid-fallback; .ci/run installs them)");

        // Two boards alike but for one name: drawn as question marks, both would hold the same ink.
        int cjk = await InkOfBoardWith(CjkName);
        int marks = await InkOfBoardWith(Unknown);

        Assert.True(cjk - marks > 100, $"the board with the CJK name has {cjk} dark pixels, with question marks {marks}: it looks drawn as \"?\"");
    }

    private async Task<int> InkOfBoardWith(string name)
    {
        string run = Path.Join(folder, Guid.NewGuid().ToString("N"));
        await using var server = await ScoreboardServer.StartAsync(new ScoreboardOptions { DataDirectory = Path.Join(run, "server") });
        await Put(server, "-Nboard00000000000001", name, -3000);
        string data = Path.Join(run, "game");
        // The block closes the store before the game process opens the same file.
        using (var prefs = SqlitePreferenceStore.Open(Path.Join(Directory.CreateDirectory(data).FullName, "prefs.db")))
        {
            prefs.SetString("firebase_user_id", "-Nboard00000000000009");
            prefs.SetString("game", "vorrel");
        }

        string shot = Path.Join(run, "board.png");
        var result = await Task.Run(() => GameProcess.Run("xvfb-run",
        [
            "-a", "-s", "-screen 0 1280x720x24", GameProcess.Dotnet, GameProcess.GameDll, "--scene", "AllTimesTopScorersScene",
            "--frames", "120", "--window-size", "1280x720", "--data-dir", data, "--database-url", server.Address.AbsoluteUri,
            "--screenshot", shot,
        ]));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return Ink(PngFile.Read(shot));
    }

    private static async Task Put(ScoreboardServer server, string key, string name, int score)
    {
        using var http = new HttpClient();
        // The name goes into the JSON unescaped, so it must hold no quote or backslash.
        string record = $$"""{"n":"{{name}}","b":1,"k":{{score}},"l":0,"f":0,"o":0,"i":"{{key}}","c":"X","t":0}""";
        using var content = new StringContent(record, Encoding.UTF8, "application/json");
        using var response = await http.PutAsync(new Uri(server.Address, $"users/{key}.json?auth=token{key}"), content);
        Assert.True(response.IsSuccessStatusCode, await response.Content.ReadAsStringAsync());
    }

    private static int Ink(PngFile png)
    {
        int ink = 0;
        for (int at = 0; at + 2 < png.Rgb.Length; at += 3)
        {
            // A pixel is dark when its three channels add up to less than 300: (90, 90, 90) gives
            // 270 and counts, (100, 100, 100) gives 300 and does not.
            if (png.Rgb[at] + png.Rgb[at + 1] + png.Rgb[at + 2] < 300)
            {
                ink++;
            }
        }

        return ink;
    }
}
