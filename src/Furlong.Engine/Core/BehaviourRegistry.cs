/*
 * Sorts behaviours into per-phase lists when they wake and calls them from the runtime's frame
 * loop. Waking leads to Register, and each enable before the first start leads to QueueStart.
 * Runtime.Tick flushes the queued starts before the fixed steps and again before the updates, and
 * the phase walks skip whatever has not started yet. Destroying an object or component only sets a
 * flag here, and Compact drops the dead entries later.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Furlong.Engine;

/// <summary>
/// The runtime's lists of awake behaviours, one per frame phase. A behaviour is only listed for the
/// phases its type overrides, so idle behaviours cost nothing per frame. Lists are walked by index
/// over the length at the start of the walk; destroyed entries are removed at the frame boundary.
/// </summary>
public sealed class BehaviourRegistry
{
    [Flags]
    private enum Phases { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4, Pause = 8, Focus = 16 }

    /// <summary>
    /// Static, so the reflection result for a type is shared by all registries.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Phases> PhasesByType = new();

    private readonly List<Behaviour> _update = new();
    private readonly List<Behaviour> _late = new();
    private readonly List<Behaviour> _fixed = new();
    private readonly List<Behaviour> _appNotices = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _starting = new();
    private bool _needsCompaction;

    internal void Register(Behaviour b)
    {
        // A second registration would list the behaviour twice and run its phases twice per frame.
        if (b.Registered) return;
        b.Registered = true;
        var phases = PhasesByType.GetOrAdd(b.GetType(), Detect);
        if ((phases & Phases.Update) != 0) _update.Add(b);
        if ((phases & Phases.LateUpdate) != 0) _late.Add(b);
        if ((phases & Phases.FixedUpdate) != 0) _fixed.Add(b);
        // Both notices share one list, so a type that overrides only one also gets the other call,
        // which lands in the empty base method.
        if ((phases & (Phases.Pause | Phases.Focus)) != 0) _appNotices.Add(b);
    }

    internal void QueueStart(Behaviour b)
    {
        // Disabling and re-enabling before a flush queues the same behaviour twice; the Started
        // check in FlushStarts skips the second entry.
        if (!b.Started) _pendingStart.Add(b);
    }

    internal void NoteDestroyed() => _needsCompaction = true;

    /// <summary>Runs the start of every behaviour enabled since the last flush (including ones those starts enable).</summary>
    internal void FlushStarts(Runtime runtime)
    {
        while (_pendingStart.Count > 0)
        {
            // The batch is moved out first because a start may enable other behaviours, which adds
            // to _pendingStart; the outer loop then picks those up.
            _starting.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (int i = 0; i < _starting.Count; i++)
            {
                var b = _starting[i];
                // An inactive behaviour is dropped here with Started still false, so its next
                // enable queues it again.
                if (b.Started || !b.IsActiveAndEnabled) continue;
                // InvokeStart sets Started before calling Start, so a start that throws is logged,
                // not retried, and the behaviour still gets its updates.
                try { b.InvokeStart(); }
                catch (Exception e) { runtime.Log.Error($"{b.GetType().Name}.Start on '{b.Owner.Name}' failed: {e.Message}"); }
            }
            _starting.Clear();
        }
    }

    internal void RunUpdate(Runtime runtime) => Run(runtime, _update, 0);
    internal void RunLateUpdate(Runtime runtime) => Run(runtime, _late, 1);
    internal void RunFixedUpdate(Runtime runtime) => Run(runtime, _fixed, 2);

    private static void Run(Runtime runtime, List<Behaviour> list, int phase)
    {
        // Entries added during the walk wait for the next one. Nothing may be removed meanwhile,
        // as the fixed count would then overrun the list.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case 0: b.InvokeUpdate(); break;
                    case 1: b.InvokeLateUpdate(); break;
                    default: b.InvokeFixedUpdate(); break;
                }
            }
            catch (Exception e)
            {
                runtime.Log.Error($"{b.GetType().Name} on '{b.Owner.Name}' failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    internal void NotifyPause(bool paused)
    {
        int count = _appNotices.Count;
        for (int i = 0; i < count; i++)
        {
            // Started is not checked, so a notice can arrive before Start.
            var b = _appNotices[i];
            if (b.IsActiveAndEnabled) b.InvokeApplicationPause(paused);
        }
    }

    internal void NotifyFocus(bool focused)
    {
        int count = _appNotices.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _appNotices[i];
            if (b.IsActiveAndEnabled) b.InvokeApplicationFocus(focused);
        }
    }

    internal void Compact()
    {
        // Skips the list scans unless something was destroyed since the last pass.
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _update.RemoveAll(static b => b.IsDestroyed);
        _late.RemoveAll(static b => b.IsDestroyed);
        _fixed.RemoveAll(static b => b.IsDestroyed);
        _appNotices.RemoveAll(static b => b.IsDestroyed);
        _pendingStart.RemoveAll(static b => b.IsDestroyed);
    }

    public int UpdateCount => _update.Count;

    private static Phases Detect(Type type)
    {
        // Overriding Update and FixedUpdate, for example, gives 1 | 4 = 5.
        var p = Phases.None;
        if (Overrides(type, "Update", Type.EmptyTypes)) p |= Phases.Update;
        if (Overrides(type, "LateUpdate", Type.EmptyTypes)) p |= Phases.LateUpdate;
        if (Overrides(type, "FixedUpdate", Type.EmptyTypes)) p |= Phases.FixedUpdate;
        if (Overrides(type, "OnApplicationPause", BoolArg)) p |= Phases.Pause;
        if (Overrides(type, "OnApplicationFocus", BoolArg)) p |= Phases.Focus;
        return p;
    }

    private static readonly Type[] BoolArg = [typeof(bool)];

    private static bool Overrides(Type type, string method, Type[] args)
    {
        // The lookup finds the most derived version, so an override in an intermediate base class
        // counts too. The names are plain strings: renaming a hook in Behaviour without changing
        // them yields null, and the phase is silently never run.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, args);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
