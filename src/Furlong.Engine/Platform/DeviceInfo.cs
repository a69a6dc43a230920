namespace Furlong.Engine.Platform;

/// <summary>
/// What the game may ask of the device: memory size, network reachability, screen size and safe area,
/// the quality level, whether the screen may sleep, the busy indicator, whether progress can be saved,
/// and quitting.
/// </summary>
public sealed class DeviceInfo
{
    public const int DefaultMemoryMb = 4096;

    /// <summary>Total system memory in MB (the command line's --memory-mb overrides the real size).</summary>
    public int MemoryMb { get; set; } = DefaultMemoryMb;

    /// <summary>False with --offline: no ad fills, no web pages.</summary>
    public bool NetworkReachable { get; set; } = true;

    /// <summary>The system browser; headless runs record what they were asked to open.</summary>
    public IUrlOpener Urls { get; init; } = new RecordingUrlOpener();

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The part of the screen free of notches and rounded corners, in screen pixels.</summary>
    public (float X, float Y, float Width, float Height) SafeArea { get; set; } = (0, 0, 1280, 720);

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int QualityLevel { get; private set; } = 2;

    public event Action<int>? QualityChanged;

    public void SetQualityLevel(int level)
    {
        level = Math.Clamp(level, 0, 2);
        if (level == QualityLevel) return;
        QualityLevel = level;
        QualityChanged?.Invoke(level);
    }

    public bool NeverSleep { get; set; }

    /// <summary>Why progress cannot be saved, with the save's path; null while it is saved.</summary>
    public string? SaveProblem { get; set; }

    /// <summary>The platform's busy indicator (a spinner drawn over everything).</summary>
    public bool ActivityIndicatorSpinning { get; private set; }
    public void StartActivityIndicator() => ActivityIndicatorSpinning = true;
    public void StopActivityIndicator() => ActivityIndicatorSpinning = false;

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Reads the machine's total memory from /proc/meminfo; the default when unknown.</summary>
    public static int ReadSystemMemoryMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], out var kb)) return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return DefaultMemoryMb;
    }
}
