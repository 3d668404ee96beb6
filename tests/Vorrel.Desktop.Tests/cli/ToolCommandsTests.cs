/*
 * Runs the levels and prefs commands inside the test process and checks their exit codes and text.
 * Run builds a new root command for each call and captures both output streams, so calls share
 * nothing but the files in the temporary folder. Tests put those files there first, by a reset, by
 * hand or through the preference store, and then look at what a command shows or leaves behind.
 */
using System.CommandLine;
using Vorrel.Desktop.Cli;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Database;
using Vorrel.Platform.Preferences;

namespace Vorrel.Desktop.Tests.Cli;

public sealed class ToolCommandsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorrel-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void LevelsResetThenShowPrintsTheCatalogue()
    {
        // This subfolder does not exist yet, so reset has to create it.
        var data = Path.Join(_folder, "data");

        Assert.Equal(0, Run("levels", "reset", "--data-dir", data).Code);
        var (code, output, _) = Run("levels", "show", "--data-dir", data);

        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(254, lines.Length);
        Assert.Matches(@"^\s+1\s+0 No\s+Yes\s+14\s+3\s+1\s+-9\.15\s+-4\.46 1/2/3\s+walls\s+0$", lines[1]);
        Assert.Matches(@"^\s+252 .* 3/4/5\s+walls", lines[252]);
    }

    [Fact]
    public void LevelsShowReportsAMissingOrBrokenFileAndLeavesIt()
    {
        var missing = Run("levels", "show", "--data-dir", _folder);
        Assert.Equal(1, missing.Code);
        Assert.Contains("levels reset", missing.Error);

        var file = Path.Join(_folder, "levels.lvl");
        File.WriteAllText(file, "not a levels file");
        var broken = Run("levels", "show", "--data-dir", _folder);
        Assert.Equal(1, broken.Code);
        Assert.Contains("cannot be read", broken.Error);
        // Showing must not repair or replace a broken file; its content has to be the same
        // afterwards.
        Assert.Equal("not a levels file", File.ReadAllText(file));
    }

    [Fact]
    public void PrefsShowListsKeysWithTypesAndValuesButNeverTheCredential()
    {
        const string secret = "the-scoreboard-credential-0123456789";
        // The block closes the store before the command opens the same database file.
        using (var store = SqlitePreferenceStore.Open(Path.Join(_folder, "prefs.db")))
        {
            store.SetString(DatabaseCredential.PreferenceKey, secret);
            store.SetInt("coins", 250);
            store.SetFloat("fb_score", 7.5f);
            store.SetString("ball_prefab", "ball4");
        }

        var (code, output, _) = Run("prefs", "show", "--data-dir", _folder);

        Assert.Equal(0, code);
        Assert.Matches(@"ball_prefab\s+string\s+ball4", output);
        Assert.Matches(@"coins\s+int\s+250", output);
        Assert.Matches(@"fb_score\s+float\s+7\.5", output);
        Assert.Contains(DatabaseCredential.PreferenceKey, output);
        // The credential's key is listed with the mask in place of its value, so a user can see
        // that one is set without seeing what it is.
        Assert.Contains(PrefsCommand.Masked, output);
        Assert.DoesNotContain(secret, output);
    }

    [Fact]
    public void HelpListsEveryFlagAndARefusedAddressStopsTheRun()
    {
        var (_, help, _) = Run("--help");
        // The loop goes over the definitions themselves, so a newly added setting is covered
        // without a change here.
        foreach (var definition in SettingDefinitions.All)
        {
            Assert.Contains(definition.Flag, help);
        }

        Assert.Contains("--offline", help);
        var refused = Run("levels", "reset", "--data-dir", _folder, "--probe-url", "file:///etc");
        Assert.Equal(2, refused.Code);
        Assert.Contains("--probe-url", refused.Error);
        // The command was a reset, which writes this file, so its absence shows that the refusal
        // came before the command did its work.
        Assert.False(File.Exists(Path.Join(_folder, "levels.lvl")));
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var root = new RootCommand("test");
        CommandLineSetup.AddTo(root);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        // The writers take the place of the console for this call, so what the command writes
        // through them comes back as strings beside the exit code.
        var code = root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = errors });
        return (code, output.ToString(), errors.ToString());
    }
}
