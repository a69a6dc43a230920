using System.Collections.Concurrent;
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// Every clip the game plays. A clip's length, rate and channels come from its recipe's shape, so
/// asking for a clip makes none of its samples: they are synthesised when a device first reads them
/// (the silent device never does) and kept, clips being immutable, so one bank serves the whole run.
/// <see cref="WarmUp"/> makes them all at once, in parallel.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loops = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly ConcurrentQueue<AudioClip> _asked = new();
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
        Add(SoundNames.MenuMusic, MenuMusic.Shape, MenuMusic.Make);
        Add(SoundNames.RaceMusic, RaceMusic.Shape, RaceMusic.Make);
    }

    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>The clip of that name; its samples are made when first read. While a background warm-up
    /// runs, the clips asked for are made next, before the rest.</summary>
    public AudioClip Get(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) throw new KeyNotFoundException($"There is no sound named '{name}'.");
        if (Volatile.Read(ref _warmUp) is { IsCompleted: false } && !clip.IsSynthesised) _asked.Enqueue(clip);
        return clip;
    }

    /// <summary>Whether the clip is made to repeat seamlessly (music, crowd, hoofbeats).</summary>
    public bool Loops(string name) => _loops.Contains(name);

    /// <summary>Makes every clip not made yet, spread over the machine's cores.</summary>
    public void WarmUp() => Parallel.ForEach(_names, name => _clips[name].Synthesise());

    /// <summary>
    /// Makes every clip not made yet one after another on a thread of its own, leaving the other cores
    /// to the frames drawn meanwhile: first those asked for since it started (the scene being built
    /// plays them first), then the rest in order. Started once; later calls return the same task. A clip
    /// played meanwhile waits only for itself.
    /// </summary>
    public Task WarmUpInBackground()
    {
        if (Volatile.Read(ref _warmUp) is { } started) return started;
        var task = new Task(() =>
        {
            foreach (var name in _names)
            {
                while (_asked.TryDequeue(out var asked)) asked.Synthesise();
                _clips[name].Synthesise();
            }
            _asked.Clear();
        }, TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref _warmUp, task, null) is { } other) return other;
        task.Start(TaskScheduler.Default);
        return task;
    }

    internal void Add(string name, ClipShape shape, Func<SynthBuffer, SynthBuffer> recipe)
    {
        _clips.Add(name, shape.Clip(name, recipe));
        if (shape.Loops) _loops.Add(name);
        _names.Add(name);
    }
}
