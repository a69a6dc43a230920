using System.ComponentModel;
using System.Diagnostics;

namespace Furlong.Desktop;

/// <summary>
/// One method call on the session bus through <c>gdbus</c>, every value its own argument, never
/// through a shell. Callers run it off the game thread: it waits for the reply.
/// </summary>
internal static class SessionBus
{
    /// <summary>The reply of <paramref name="method"/> (its interface is <paramref name="service"/>'s), or null with <paramref name="failure"/> saying why.</summary>
    public static string? Call(string gdbus, string service, string objectPath, string method, IReadOnlyList<string> args, out string? failure) =>
        Call(gdbus, service, objectPath, service, method, args, out failure);

    public static string? Call(string gdbus, string service, string objectPath, string @interface, string method, IReadOnlyList<string> args, out string? failure)
    {
        var start = new ProcessStartInfo(gdbus) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, CreateNoWindow = true };
        // "--" ends gdbus's options, so a value such as the timeout -1 is read as a value.
        foreach (var a in new[] { "call", "--session", "--dest", service, "--object-path", objectPath, "--method", @interface + "." + method, "--" }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return Failed("gdbus did not start", out failure);
            string output = process.StandardOutput.ReadToEnd();
            string error = process.StandardError.ReadToEnd();
            if (!process.WaitForExit(10_000)) return Failed($"{service} did not answer", out failure);
            if (process.ExitCode != 0) return Failed(error.Trim(), out failure);
            failure = null;
            return output;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return Failed(e.Message, out failure);
        }
    }

    private static string? Failed(string why, out string? failure)
    {
        failure = why;
        return null;
    }
}
