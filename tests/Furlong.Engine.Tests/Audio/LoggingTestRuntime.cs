/*
 * Steps a runtime on a manual clock and gathers its log lines in a list, so a test can run frames
 * and then read the reports.
 */
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Tests.Audio;

/// <summary>A headless runtime whose log lines are collected, for tests of what gets reported.</summary>
internal sealed class LoggingTestRuntime : IDisposable
{
    private readonly ManualWallClock _clock = new();
    private readonly HeadlessHost _host;

    public LoggingTestRuntime()
    {
        // Lines is filled by its initialiser before this body runs, so messages logged during
        // construction are caught too.
        Runtime = new Runtime(new RuntimeOptions { Clock = _clock, Log = new Log((_, line) => Lines.Add(line)) });
        _host = new HeadlessHost(Runtime, _clock);
    }

    public List<string> Lines { get; } = new();
    public Runtime Runtime { get; }

    public void Frames(int n) => _host.RunFrames(n);

    public void Dispose() => Runtime.Dispose();
}
