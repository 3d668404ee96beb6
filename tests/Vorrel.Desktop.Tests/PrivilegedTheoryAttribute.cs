namespace Vorrel.Desktop.Tests;

/// <summary>
/// A test that makes a disk full (a small tmpfs in a private mount namespace) or a file read-only for its
/// owner (chattr +i): both need root on Linux. Skipped with the reason elsewhere.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PrivilegedTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<string?> Missing = new(FindMissing);

    public PrivilegedTheoryAttribute()
    {
        if (Missing.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? FindMissing()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "a full disk and a read-only file can only be made as root on Linux";
        }

        if (GameProcess.FindOnPath("unshare") is null || GameProcess.FindOnPath("chattr") is null)
        {
            return "unshare and chattr are needed (apt-get install util-linux e2fsprogs)";
        }

        var probe = Directory.CreateTempSubdirectory("vorrel-mount-probe-").FullName;
        try
        {
            var mounted = GameProcess.Run("unshare", ["-m", "mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe]);
            return mounted.ExitCode == 0 ? null : "this machine does not allow mounting a tmpfs: " + mounted.Errors.Trim();
        }
        finally
        {
            Directory.Delete(probe);
        }
    }
}
