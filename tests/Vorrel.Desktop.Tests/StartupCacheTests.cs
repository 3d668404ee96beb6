namespace Vorrel.Desktop.Tests;

/// <summary>
/// The pictures the window makes once (sprites, font sizes) are kept in the cache folder for the next start;
/// a cache that is damaged must be noticed and made again, and what is drawn never depends on the cache.
/// </summary>
public class StartupCacheTests
{
    [XvfbFact]
    public void AWarmOrDamagedCacheDrawsTheSameHomeAsAFreshStartAndIsMadeAgain()
    {
        using var data = new DataFolder();
        string cache = data.File("cache");

        var fresh = Home(data, "fresh");
        var files = Directory.GetFiles(cache).Order(StringComparer.Ordinal).ToArray();
        Assert.Contains(files, file => Path.GetFileName(file).StartsWith("sprite-", StringComparison.Ordinal));
        Assert.Contains(files, file => Path.GetFileName(file).StartsWith("font-", StringComparison.Ordinal));
        var written = files.ToDictionary(file => file, File.ReadAllBytes);

        var warm = Home(data, "warm");
        Assert.True(fresh.SequenceEqual(warm), "the home drawn from the cache differs from the one drawn without it");

        // Every kind of damage at once: a flipped pixel, a file cut short, a key that is not the file's own.
        for (int i = 0; i < files.Length; i++)
        {
            var bytes = (byte[])written[files[i]].Clone();
            switch (i % 3)
            {
                case 0:
                    bytes[^1] ^= 0x40;
                    File.WriteAllBytes(files[i], bytes);
                    break;
                case 1:
                    File.WriteAllBytes(files[i], bytes[..(bytes.Length / 2)]);
                    break;
                default:
                    bytes[24] ^= 0x01;
                    File.WriteAllBytes(files[i], bytes);
                    break;
            }
        }

        var damaged = Home(data, "damaged");
        Assert.True(fresh.SequenceEqual(damaged), "a damaged cache changed what the home looks like");
        foreach (var file in files)
        {
            Assert.True(written[file].AsSpan().SequenceEqual(File.ReadAllBytes(file)), $"{Path.GetFileName(file)} was not made again");
        }
    }

    [XvfbFact]
    public void TheCacheFolderStaysBoundedByDroppingItsOldestFiles()
    {
        using var data = new DataFolder();
        string cache = data.File("cache");
        Directory.CreateDirectory(cache);
        string oldest = Path.Join(cache, "sprite-old.bin");
        string older = Path.Join(cache, "font-old.bin");
        foreach (var (file, year) in new[] { (oldest, 2020), (older, 2021) })
        {
            // Sparse: large to the folder's sum, nothing on the disk.
            using (var stream = File.Create(file))
            {
                stream.SetLength(200L * 1024 * 1024);
            }

            File.SetLastWriteTimeUtc(file, new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        Home(data, "fresh");

        Assert.False(File.Exists(oldest), "the oldest file was kept though the folder is over its limit");
        Assert.True(File.Exists(older), "more was deleted than the limit asks");
        Assert.Contains(Directory.GetFiles(cache), file => Path.GetFileName(file).StartsWith("sprite-", StringComparison.Ordinal) && file != oldest);
    }

    /// <summary>The home's pixels once its fade-in is over, drawn in the data folder's game.</summary>
    private static byte[] Home(DataFolder data, string run)
    {
        string shot = data.File(run + ".png");
        var result = GameProcess.Run("xvfb-run",
        [
            "-a", "-s", "-screen 0 1280x720x24", GameProcess.Dotnet,
            .. DataFolder.Game(data.Path, "--seed", "7", "--frames", "30", "--window-size", "1280x720", "--screenshot", shot),
        ]);
        Assert.True(result.ExitCode == 0, $"{run}: exit {result.ExitCode}: {result.Errors}");
        return PngFile.Read(shot).Rgb;
    }
}
