namespace Vorrel.Tools;

/// <summary>The Vorrel sources a tool or test runs from: the nearest folder upwards holding Vorrel.slnx.</summary>
internal static class SourceTree
{
    public static string Root()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Join(dir.FullName, "Vorrel.slnx")))
                {
                    return dir.FullName;
                }
            }
        }

        throw new DirectoryNotFoundException("Run this from inside the Vorrel sources (no Vorrel.slnx above " + Environment.CurrentDirectory + ").");
    }
}
