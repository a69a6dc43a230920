using System.Collections.Concurrent;
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// Every clip the game plays. A clip's length, rate and channels come from its recipe's shape, so
/// asking for a clip makes none of its samples: they are synthesised when a device first reads them
/// (the silent device never does) and kept, clips being immutable, so one bank serves the whole run.
/// A device that reads them has them made in the background as scenes ask for them
/// (<see cref="MakeInBackground"/>); <see cref="WarmUp"/> makes them all at once, in parallel.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly ConcurrentQueue<AudioClip> _asked = new();
    private readonly object _makerLock = new();
    private Task? _maker;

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

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>The clip of that name; its samples are made when first read, or in the background once
    /// asked for (a scene asks for what it plays) if <see cref="MakeInBackground"/> runs.</summary>
    public AudioClip Get(string name)
    {
        if (!_entries.TryGetValue(name, out var entry)) throw new KeyNotFoundException($"There is no sound named '{name}'.");
        if (!entry.Asked)
        {
            entry.Asked = true;
            _asked.Enqueue(entry.Clip);
            lock (_makerLock)
                if (_maker != null) _maker = _maker.ContinueWith(_ => MakeAsked(), TaskScheduler.Default);
        }
        return entry.Clip;
    }

    /// <summary>Asks for a clip a screen soon to come plays, so the background maker has it ready.</summary>
    public void Expect(string name) => _ = Get(name);

    /// <summary>Whether the clip's samples are made, without asking for it.</summary>
    internal bool IsMade(string name) => _entries[name].Clip.IsSynthesised;

    /// <summary>Whether the clip is made to repeat seamlessly (music, crowd, hoofbeats).</summary>
    public bool Loops(string name) => _entries[name].Loops;

    /// <summary>Makes every clip not made yet, spread over the machine's cores.</summary>
    public void WarmUp() => Parallel.ForEach(_names, name => _entries[name].Clip.Synthesise());

    /// <summary>
    /// From now on makes the clips asked for, one after another in the background in the order asked,
    /// leaving the other cores to the frames drawn meanwhile: first those asked for so far, then each as
    /// it is first asked for. Clips nobody asks for are never made. Returns the work queued so far;
    /// a clip played meanwhile waits only for itself.
    /// </summary>
    public Task MakeInBackground()
    {
        lock (_makerLock) return _maker ??= Task.Run(MakeAsked);
    }

    private void MakeAsked()
    {
        while (_asked.TryDequeue(out var clip)) clip.Synthesise();
    }

    internal void Add(string name, ClipShape shape, Func<SynthBuffer, SynthBuffer> recipe)
    {
        _entries.Add(name, new Entry(shape.Clip(name, recipe), shape.Loops));
        _names.Add(name);
    }

    /// <summary>A clip, and whether a scene has asked for it (each clip joins the warm-up's queue once).</summary>
    private sealed class Entry(AudioClip clip, bool loops)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loops { get; } = loops;
        public bool Asked { get; set; }
    }
}
