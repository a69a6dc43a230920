namespace Furlong.Desktop.Rendering;

/// <summary>
/// Hands a frame's draws to the GL driver in chunks of about <see cref="PrimitivesPerChunk"/>
/// triangles. A software rasteriser (llvmpipe) transforms and bins triangles on the calling thread
/// and rasterises them on its worker threads only once the commands are flushed, so without this
/// the workers wait for the whole frame's submission and the main thread then waits for them at the
/// swap. Flushing in chunks lets the workers rasterise one chunk while the next is submitted. Too
/// small a chunk costs more than it overlaps (each flush starts a new binned scene). A hardware
/// driver takes a flush as a hint and carries on. Where no desktop GL library is loaded the flush
/// is skipped.
/// </summary>
internal sealed unsafe class ChunkedFlush(GlCalls? gl)
{
    public const int PrimitivesPerChunk = 8000;

    private int _pending;

    /// <summary>Counts a draw's triangles and flushes once a chunk's worth has been submitted.</summary>
    public void Drew(int primitives)
    {
        _pending += primitives;
        if (_pending < PrimitivesPerChunk) return;
        _pending = 0;
        if (gl != null) gl.Flush();
    }

    /// <summary>A new frame: its first chunk starts empty.</summary>
    public void BeginFrame() => _pending = 0;
}
