/*
 * Checks how PicturesFolder.Resolve picks the folder from the environment and the user-dirs.dirs
 * file under a temporary home. Each test passes a lookup over its own dictionary, so it controls
 * which variables are set.
 */
using Vorrel.Platform.Sharing;

namespace Vorrel.Platform.Tests.Sharing;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// A setting that names only the home folder, or a relative variable, is not accepted and falls
    /// back to Pictures under home. A leading $HOME is expanded, so $HOME/Bilder gives Bilder
    /// there.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", null, "Bilder")]
    [InlineData("# comment\nXDG_PICTURES_DIR=\"$HOME/\"", null, "Pictures")]
    [InlineData(null, "relative/pictures", "Pictures")]
    [InlineData(null, null, "Pictures")]
    public void The_folder_follows_the_user_dirs_rules(string? userDirs, string? variable, string expectedUnderHome)
    {
        if (userDirs is not null)
        {
            Directory.CreateDirectory(home.File(".config"));
            File.WriteAllText(home.File(".config/user-dirs.dirs"), userDirs);
        }

        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_PICTURES_DIR"] = variable };

        Assert.Equal(Path.Join(home.Path, expectedUnderHome), PicturesFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void An_absolute_variable_wins()
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_PICTURES_DIR"] = "/srv/pictures" };

        Assert.Equal("/srv/pictures", PicturesFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }
}
