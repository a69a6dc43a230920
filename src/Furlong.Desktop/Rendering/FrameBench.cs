using System.Diagnostics;
using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.Timing;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>What a measured frame draws.</summary>
internal enum BenchFrame
{
    /// <summary>The game's frame: the scene, the interface, the way to the window.</summary>
    Scene,

    /// <summary>The game's frame without the scene: the same way to the window and the interface.</summary>
    GameClear,

    /// <summary>The back buffer cleared and presented, nothing else: the floor of any frame.</summary>
    PlainClear,
}

/// <summary>
/// A measured, uncapped run switched on by the environment variable FURLONG_BENCH (its value: frames
/// measured per phase, default 600). After a warm-up (FURLONG_BENCH_WARMUP frames, drawn at quality
/// 0 so that they pass quickly) it measures each quality of FURLONG_BENCH_QUALITIES (default "2,1,0")
/// in turn: the scene, then the game's frame without the scene, then the plain clear-only frame,
/// each after a short settle. As soon as a quality's three phases are done it reports frames per
/// second, renderer CPU time, draw calls, primitives, the bytes allocated per frame (by the renderer
/// and by the whole frame on the main thread), the CPU time of the whole process per frame (every
/// thread: the software rasteriser's workers too), the working set and the managed heap as the phase
/// ends, and how many times slower than each clear-only
/// frame a scene frame is. The run ends after the last quality. Game time and the wall clock advance
/// <see cref="GameStep"/> per frame whatever the frame took.
/// </summary>
internal sealed class FrameBench
{
    public const string Variable = "FURLONG_BENCH";

    /// <summary>Frames before the first phase (default 240): with the fixed game step, picks the moment measured.</summary>
    public const string WarmupVariable = "FURLONG_BENCH_WARMUP";

    /// <summary>The qualities measured, in order: digits 0 to 2 separated by commas (default "2,1,0").</summary>
    public const string QualitiesVariable = "FURLONG_BENCH_QUALITIES";

    /// <summary>A folder: the scene as each quality's phase starts is saved there (quality-2.png, …), to compare builds by eye.</summary>
    public const string ShotsVariable = "FURLONG_BENCH_SHOTS";

    private const int DefaultWarmupFrames = 240, SettleFrames = 30;

    /// <summary>
    /// Game time per frame of a measured run, whatever the frame took: every run of the same scene
    /// shows the same moments in each phase, so two builds can be compared frame for frame.
    /// </summary>
    public const float GameStep = 1f / 60f;

    /// <summary>The run's wall clock: it too moves one step per frame, so what waits on real time repeats as well.</summary>
    public ManualWallClock Clock { get; } = new();

    private readonly Phase[] _phases;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _phaseIndex;
    private int _frameInPhase;
    private long _frameStartAlloc, _renderStartAlloc, _renderStartTicks;
    private readonly TextWriter _output;
    private readonly string? _shots;

    private FrameBench(int frames, int warmup, IReadOnlyList<int> qualities, string? shots, TextWriter output)
    {
        _output = output;
        _shots = string.IsNullOrEmpty(shots) ? null : shots;
        var phases = new List<Phase> { new("warmup", 0, BenchFrame.Scene, frames: warmup, settle: 0, reported: false) };
        // A quality's clear-only frames right after its scene frames, so a change in machine load
        // between them skews their ratios as little as possible.
        foreach (int quality in qualities)
        {
            phases.Add(new Phase("scene", quality, BenchFrame.Scene, frames, SettleFrames, reported: true));
            phases.Add(new Phase("clear", quality, BenchFrame.GameClear, frames, SettleFrames, reported: true));
            phases.Add(new Phase("plain_clear", quality, BenchFrame.PlainClear, frames, SettleFrames, reported: true));
        }
        _phases = phases.ToArray();
    }

    public static FrameBench? FromEnvironment(TextWriter output)
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return null;
        return new FrameBench(FrameCount(value, 600), FrameCount(Environment.GetEnvironmentVariable(WarmupVariable), DefaultWarmupFrames),
            Qualities(Environment.GetEnvironmentVariable(QualitiesVariable)), Environment.GetEnvironmentVariable(ShotsVariable), output);
    }

    private static int FrameCount(string? value, int fallback) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 1 ? n : fallback;

    /// <summary>The qualities named in <paramref name="value"/> (unknown entries skipped), or all three, high first.</summary>
    internal static IReadOnlyList<int> Qualities(string? value)
    {
        var list = new List<int>();
        foreach (var part in (value ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var q) && q is >= 0 and <= 2) list.Add(q);
        return list.Count > 0 ? list : [2, 1, 0];
    }

    public bool Finished => _phaseIndex >= _phases.Length;

    /// <summary>What this frame draws (the scene once the run is over).</summary>
    public BenchFrame Frame => Finished ? BenchFrame.Scene : _phases[_phaseIndex].Frame;

    private bool Measuring => !Finished && _frameInPhase >= _phases[_phaseIndex].Settle;

    /// <summary>Where to save this frame, with FURLONG_BENCH_SHOTS: the last settling frame of each scene phase.</summary>
    public string? ShotPath { get; private set; }

    public void BeforeFrame(Runtime runtime)
    {
        Clock.Advance(GameStep);
        ShotPath = null;
        if (Finished) return;
        var phase = _phases[_phaseIndex];
        if (_frameInPhase == 0) runtime.Device.SetQualityLevel(phase.Quality);
        if (_shots != null && phase.Reported && phase.Frame == BenchFrame.Scene && _frameInPhase == phase.Settle - 1)
            ShotPath = Path.Combine(_shots, $"quality-{phase.Quality}.png");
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
        phase.WorkingSetMb = Environment.WorkingSet / 1048576.0;
        phase.GcHeapMb = GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0;
        if (phase.Frame == BenchFrame.PlainClear) ReportQuality(phase.Quality);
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
            if (p.Reported && p.Quality == quality && p.EndTicks > 0) _output.WriteLine(Line(p));
        _output.Flush();
    }

    private string Line(Phase p)
    {
        var inv = CultureInfo.InvariantCulture;
        double n = p.Frames;
        var ratios = p.Frame != BenchFrame.Scene ? ""
            : string.Format(inv, " slower_than_clear={0:F2}x slower_than_plain_clear={1:F2}x",
                Fps(p.Quality, BenchFrame.GameClear) / p.Fps, Fps(p.Quality, BenchFrame.PlainClear) / p.Fps);
        return string.Format(inv,
            "bench: phase={0} quality={1} msaa={2} frames={3} fps={4:F1} frame_ms={5:F2} render_cpu_ms={6:F3} draws={7:F0} primitives={8:F0} items={9:F0} static_batches={10} render_alloc_bytes_per_frame={11:F1} frame_alloc_bytes_per_frame={12:F1} process_cpu_ms={13:F2} working_set_mb={14:F0} gc_heap_mb={15:F0}{16}",
            p.Name, p.Quality, p.MultiSampleCount, p.Frames, p.Fps, 1000.0 / p.Fps,
            p.RenderTicks * 1000.0 / Stopwatch.Frequency / n, p.Draws / n, p.Primitives / n, p.Items / n, p.Batches,
            p.RenderAlloc / n, p.FrameAlloc / n, (p.EndCpu - p.StartCpu).TotalMilliseconds / n, p.WorkingSetMb, p.GcHeapMb, ratios);
    }

    private double Fps(int quality, BenchFrame frame)
    {
        foreach (var p in _phases) if (p.Frame == frame && p.Quality == quality && p.EndTicks > 0) return p.Fps;
        return double.NaN;
    }

    private sealed class Phase(string name, int quality, BenchFrame frame, int frames, int settle, bool reported)
    {
        public string Name { get; } = name;
        public int Quality { get; } = quality;
        public BenchFrame Frame { get; } = frame;
        public int Frames { get; } = frames;
        public int Settle { get; } = settle;
        public bool Reported { get; } = reported;
        public long StartTicks, EndTicks, RenderTicks, RenderAlloc, FrameAlloc, Draws, Primitives, Items;
        public int Batches, MultiSampleCount;
        public double WorkingSetMb, GcHeapMb;
        public TimeSpan StartCpu, EndCpu;
        public double Fps => Frames / ((EndTicks - StartTicks) / (double)Stopwatch.Frequency);
    }
}
