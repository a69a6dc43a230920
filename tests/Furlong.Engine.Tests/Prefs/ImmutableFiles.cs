using System.Diagnostics;

namespace Furlong.Engine.Tests.Prefs;

/// <summary>
/// Read-only files and folders as even root cannot write them: the immutable attribute (chattr +i).
/// Permission bits would not do, since the tests may run as root.
/// </summary>
internal static class ImmutableFiles
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    /// <summary>Why immutable files cannot be made here, or null when they can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    public static void Set(string path, bool immutable)
    {
        if (Chattr(immutable ? "+i" : "-i", path) is { } error) throw new InvalidOperationException(error);
    }

    private static string? Probe()
    {
        var probe = Path.Combine(Path.GetTempPath(), "furlong-immutable-probe-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(probe, "");
        try
        {
            if (Chattr("+i", probe) is { } error) return $"chattr +i does not work here: {error}";
            Chattr("-i", probe);
            return null;
        }
        finally
        {
            File.Delete(probe);
        }
    }

    private static string? Chattr(string flag, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            var error = chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"no chattr ({e.Message})";
        }
    }
}

/// <summary>A theory that needs immutable files; skipped, with the reason, where they cannot be made.</summary>
public sealed class ImmutableFilesTheoryAttribute : TheoryAttribute
{
    public ImmutableFilesTheoryAttribute()
    {
        if (ImmutableFiles.WhyUnavailable is { } reason) Skip = reason;
    }
}
