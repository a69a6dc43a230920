using System.Runtime.InteropServices;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Gives the C heap's free pages back to the system. The software rasteriser compiles its shaders and
/// stages uploads there, and what it frees would otherwise stay resident for the rest of the run.
/// Only with the GNU C library (Linux); elsewhere, or when the call is missing, it does nothing.
/// </summary>
internal sealed class NativeHeapTrim
{
    private bool _available = OperatingSystem.IsLinux();

    public void Run()
    {
        if (!_available) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim", CallingConvention = CallingConvention.Cdecl)]
    private static extern int malloc_trim(nuint pad);
}
