using System.Runtime.InteropServices;

namespace Furlong.Engine.Prefs;

/// <summary>
/// What a path names, read from its inode without opening it: opening a named pipe would wait for a
/// writer, and SQLite would follow a dangling link and create its target.
/// </summary>
internal static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantType = 0x1, WantInode = 0x100;
    private const int NoSuchFile = 2, NotAFolder = 20;
    private const ushort TypeMask = 0xF000, RegularFile = 0x8000, Folder = 0x4000, Link = 0xA000, Pipe = 0x1000, Socket = 0xC000;

    /// <summary>
    /// Why <paramref name="path"/> cannot hold a save ("is a folder", "is a link to nowhere", …), or null
    /// for a regular file, a link to one, or nothing yet.
    /// </summary>
    public static string? Refusal(string path)
    {
        var own = Stat(path, follow: false);
        if (own is null) return null;
        if ((own.Value.Mode & TypeMask) == Link)
        {
            var target = Stat(path, follow: true);
            if (target is null) return "is a link to nowhere";
            own = target;
        }
        return (own.Value.Mode & TypeMask) switch
        {
            RegularFile => null,
            Folder => "is a folder",
            Pipe => "is a named pipe",
            Socket => "is a socket",
            _ => "is a device, not a file",
        };
    }

    /// <summary>True when both paths exist and name one file (through links and hard links alike).</summary>
    public static bool SameFile(string a, string b) =>
        Stat(a, follow: true) is { } x && Stat(b, follow: true) is { } y && x.Device == y.Device && x.Inode == y.Inode;

    private readonly record struct Status(ushort Mode, ulong Inode, ulong Device);

    /// <summary>The path's type and identity, or null when nothing is there.</summary>
    private static Status? Stat(string path, bool follow)
    {
        var buffer = new byte[256];
        if (statx(AtCurrentFolder, path, follow ? 0 : NoFollow, WantType | WantInode, buffer) == 0)
            return new Status(
                BitConverter.ToUInt16(buffer, 28),
                BitConverter.ToUInt64(buffer, 32),
                ((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140));
        var error = Marshal.GetLastPInvokeError();
        if (error is NoSuchFile or NotAFolder) return null;
        throw new IOException($"cannot inspect {path} (error {error})");
    }

    // struct statx: stx_mode at 28, stx_ino at 32, stx_dev_major/minor at 136/140, the same on every Linux.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
