using System.Runtime.InteropServices;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Makes the C heap map large blocks on their own, so they go back to the system as soon as they are
/// freed. The software rasteriser allocates and frees tens of megabytes while it compiles shaders for
/// a new view; the C library's self-tuning threshold rose to those sizes, took them from the heap, and
/// their pages stayed resident until the next trim. Blocks from 256 KiB up are mapped; smaller ones
/// stay in the heap (the rasteriser takes and frees its 64 KiB bin blocks every frame, and mapping
/// each of those halved the frame rate). The heap's top is not trimmed on every free, which made
/// the same pages fault in again and again; the periodic trim gives free pages back instead.
/// Only with the GNU C library (Linux); elsewhere it does nothing.
/// </summary>
internal static class NativeHeapThresholds
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private const int TopKeptBytes = 32 * 1024 * 1024;

    /// <summary>Call once, before the window and its device are made.</summary>
    public static void MapLargeBlocksOnTheirOwn()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
            mallopt(TrimThreshold, TopKeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallopt", CallingConvention = CallingConvention.Cdecl)]
    private static extern int mallopt(int option, int value);
}
