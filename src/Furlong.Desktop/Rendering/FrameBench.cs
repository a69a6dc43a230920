using System.Diagnostics;
using System.Globalization;
using Furlong.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// A measured, uncapped run switched on by the environment variable FURLONG_BENCH (its value: frames
/// measured per phase, default 600). After a warm-up (FURLONG_BENCH_WARMUP frames, drawn at quality
/// 0 so that they pass quickly) it draws, for quality 2, 1 and 0 in turn, the scene and then
/// clear-only frames (same frame target, same multisampling), each phase after a short settle, and
/// reports, as soon as a quality's two phases are done, frames per second, renderer CPU time, draw
/// calls, primitives, the bytes allocated per frame (by the renderer and by the whole frame on the
/// main thread), the CPU time of the whole process per frame (every thread: the software
/// rasteriser's workers too) and how many times slower than the clear-only frame of its quality a
/// scene frame is.
/// </summary>
internal sealed class FrameBench
{
    public const string Variable = "FURLONG_BENCH";

    /// <summary>Frames before the first phase (default 240): with the fixed game step, picks the moment measured.</summary>
    public const string WarmupVariable = "FURLONG_BENCH_WARMUP";
    private const int DefaultWarmupFrames = 240, SettleFrames = 30;

    /// <summary>
    /// Game time per frame of a measured run, whatever the frame took: every run of the same scene
    /// shows the same moments in each phase, so two builds can be compared frame for frame.
    /// </summary>
    public const float GameStep = 1f / 60f;

    private readonly Phase[] _phases;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _phaseIndex;
    private int _frameInPhase;
    private long _frameStartAlloc, _renderStartAlloc, _renderStartTicks;
    private readonly TextWriter _output;

    private FrameBench(int frames, int warmup, TextWriter output)
    {
        _output = output;
        var phases = new List<Phase> { new("warmup", 0, clearOnly: false, frames: warmup, settle: 0, reported: false) };
        // Each quality's clear-only frames right after its scene frames, so a change in machine load
        // between the two skews their ratio as little as possible.
        for (int quality = 2; quality >= 0; quality--)
        {
            phases.Add(new Phase("scene", quality, clearOnly: false, frames, SettleFrames, reported: true));
            phases.Add(new Phase("clear", quality, clearOnly: true, frames, SettleFrames, reported: true));
        }
        _phases = phases.ToArray();
    }

    public static FrameBench? FromEnvironment(TextWriter output)
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return null;
        return new FrameBench(FrameCount(value, 600), FrameCount(Environment.GetEnvironmentVariable(WarmupVariable), DefaultWarmupFrames), output);
    }

    private static int FrameCount(string? value, int fallback) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 1 ? n : fallback;

    public bool Finished => _phaseIndex >= _phases.Length;
    public bool ClearOnly => !Finished && _phases[_phaseIndex].ClearOnly;
    private bool Measuring => !Finished && _frameInPhase >= _phases[_phaseIndex].Settle;

    public void BeforeFrame(Runtime runtime)
    {
        if (Finished) return;
        var phase = _phases[_phaseIndex];
        if (_frameInPhase == 0) runtime.Device.SetQualityLevel(phase.Quality);
        if (_frameInPhase == phase.Settle)
        {
            phase.StartTicks = _clock.ElapsedTicks;
            phase.StartCpu = Environment.CpuUsage.TotalTime;
        }
        _frameStartAlloc = GC.GetAllocatedBytesForCurrentThread();
    }

    public void BeforeRender()
    {
        _renderStartAlloc = GC.GetAllocatedBytesForCurrentThread();
        _renderStartTicks = _clock.ElapsedTicks;
    }

    public void AfterRender(SceneRenderer scene)
    {
        if (!Measuring) return;
        var phase = _phases[_phaseIndex];
        phase.RenderAlloc += GC.GetAllocatedBytesForCurrentThread() - _renderStartAlloc;
        phase.RenderTicks += _clock.ElapsedTicks - _renderStartTicks;
        phase.Items += scene.LastItemCount;
        phase.Batches = scene.StaticBatchCount;
    }

    public void AfterFrame(GraphicsMetrics metrics, int multiSampleCount)
    {
        if (Finished) return;
        var phase = _phases[_phaseIndex];
        if (Measuring)
        {
            phase.FrameAlloc += GC.GetAllocatedBytesForCurrentThread() - _frameStartAlloc;
            phase.Draws += metrics.DrawCount;
            phase.Primitives += metrics.PrimitiveCount;
            phase.MultiSampleCount = multiSampleCount;
        }
        if (++_frameInPhase < phase.Settle + phase.Frames) return;
        phase.EndTicks = _clock.ElapsedTicks;
        phase.EndCpu = Environment.CpuUsage.TotalTime;
        if (phase.ClearOnly) ReportQuality(phase.Quality);
        _phaseIndex++;
        _frameInPhase = 0;
    }

    public void NoteFirstFrame(double milliseconds, GraphicsDevice device)
    {
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench: first_frame_ms={0:F0} adapter=\"{1}\"", milliseconds, device.Adapter.Description));
        _output.Flush();
    }

    private void ReportQuality(int quality)
    {
        foreach (var p in _phases)
            if (p.Reported && p.Quality == quality) _output.WriteLine(Line(p));
        _output.Flush();
    }

    private string Line(Phase p)
    {
        var inv = CultureInfo.InvariantCulture;
        double n = p.Frames;
        return string.Format(inv,
            "bench: phase={0} quality={1} msaa={2} frames={3} fps={4:F1} frame_ms={5:F2} render_cpu_ms={6:F3} draws={7:F0} primitives={8:F0} items={9:F0} static_batches={10} render_alloc_bytes_per_frame={11:F1} frame_alloc_bytes_per_frame={12:F1} process_cpu_ms={13:F2}{14}",
            p.Name, p.Quality, p.MultiSampleCount, p.Frames, p.Fps, 1000.0 / p.Fps,
            p.RenderTicks * 1000.0 / Stopwatch.Frequency / n, p.Draws / n, p.Primitives / n, p.Items / n, p.Batches,
            p.RenderAlloc / n, p.FrameAlloc / n, (p.EndCpu - p.StartCpu).TotalMilliseconds / n,
            ClearFps(p.Quality) is > 0 and var clear && !p.ClearOnly ? string.Format(inv, " slower_than_clear={0:F2}x", clear / p.Fps) : "");
    }

    private double ClearFps(int quality)
    {
        foreach (var p in _phases) if (p.ClearOnly && p.Quality == quality && p.EndTicks > 0) return p.Fps;
        return 0;
    }

    private sealed class Phase(string name, int quality, bool clearOnly, int frames, int settle, bool reported)
    {
        public string Name { get; } = name;
        public int Quality { get; } = quality;
        public bool ClearOnly { get; } = clearOnly;
        public int Frames { get; } = frames;
        public int Settle { get; } = settle;
        public bool Reported { get; } = reported;
        public long StartTicks, EndTicks, RenderTicks, RenderAlloc, FrameAlloc, Draws, Primitives, Items;
        public int Batches, MultiSampleCount;
        public TimeSpan StartCpu, EndCpu;
        public double Fps => Frames / ((EndTicks - StartTicks) / (double)Stopwatch.Frequency);
    }
}
