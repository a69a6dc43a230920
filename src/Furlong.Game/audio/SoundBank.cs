using Furlong.Engine.Audio;

namespace Furlong.Game.Audio;

/// <summary>
/// Every clip the game plays, synthesised from its recipe on first use and kept (clips are immutable,
/// so one bank serves the whole run). <see cref="WarmUp"/> makes them all at once, in parallel.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private Task? _warmUp;

    /// <summary>The bank of the running game.</summary>
    public static SoundBank Shared { get; } = new();

    public SoundBank()
    {
        UiSounds.Register(this);
        RaceSounds.Register(this);
        BoostAccents.Register(this);
        CrowdSounds.Register(this);
        Hoofbeats.Register(this);
        Stings.Register(this);
        Add(SoundNames.MenuMusic, loops: true, MenuMusic.Make);
        Add(SoundNames.RaceMusic, loops: true, RaceMusic.Make);
    }

    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>The clip of that name, made now if it has not been yet.</summary>
    public AudioClip Get(string name) =>
        _entries.TryGetValue(name, out var entry)
            ? entry.Clip.Value
            : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Whether the clip is made to repeat seamlessly (music, crowd, hoofbeats).</summary>
    public bool Loops(string name) => _entries[name].Loops;

    /// <summary>Makes every clip not made yet, spread over the machine's cores.</summary>
    public void WarmUp() => Parallel.ForEach(_names, name => _ = _entries[name].Clip.Value);

    /// <summary>
    /// Makes every clip not made yet one after another on a thread of its own, the menu music first
    /// (the longest to make, and the next screen's), leaving the other cores to the frames drawn
    /// meanwhile; started once, later calls return the same task. A clip asked for meanwhile waits
    /// only for itself.
    /// </summary>
    public Task WarmUpInBackground()
    {
        if (Volatile.Read(ref _warmUp) is { } started) return started;
        var task = new Task(() =>
        {
            _ = _entries[SoundNames.MenuMusic].Clip.Value;
            foreach (var name in _names) _ = _entries[name].Clip.Value;
        }, TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref _warmUp, task, null) is { } other) return other;
        task.Start(TaskScheduler.Default);
        return task;
    }

    internal void Add(string name, bool loops, Func<string, AudioClip> recipe)
    {
        _entries.Add(name, new Entry(loops, new Lazy<AudioClip>(() => recipe(name))));
        _names.Add(name);
    }

    private sealed record Entry(bool Loops, Lazy<AudioClip> Clip);
}
