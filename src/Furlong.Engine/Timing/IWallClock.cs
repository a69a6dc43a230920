namespace Furlong.Engine.Timing;

/// <summary>Source of real elapsed time. The windowed host reads the system clock; headless runs and
/// tests drive a manual clock so a run repeats exactly.</summary>
public interface IWallClock
{
    /// <summary>Seconds since the clock was created.</summary>
    double Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

public sealed class ManualWallClock : IWallClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) => Now += seconds;
}
