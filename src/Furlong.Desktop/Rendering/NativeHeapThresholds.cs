using System.Runtime.InteropServices;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Makes the C heap hand large freed blocks straight back to the system. The software rasteriser
/// allocates and frees tens of megabytes while it compiles shaders for a new view; with the C
/// library's self-tuning thresholds those pages stayed resident until the next trim. Blocks from
/// 256 KiB up are mapped on their own and unmapped when freed, and free space at the heap's top over
/// 256 KiB is returned. Smaller blocks stay in the heap: the rasteriser takes and frees its 64 KiB
/// bin blocks every frame, and mapping each of those on its own halved the frame rate.
/// </summary>
internal static class NativeHeapThresholds
{
    private const int TrimThreshold = -1, TopPad = -2, MmapThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Call once, before the window and its device are made.</summary>
    public static void ReturnLargeBlocksEagerly()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
            mallopt(TrimThreshold, LargeBlockBytes);
            mallopt(TopPad, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallopt", CallingConvention = CallingConvention.Cdecl)]
    private static extern int mallopt(int option, int value);
}
