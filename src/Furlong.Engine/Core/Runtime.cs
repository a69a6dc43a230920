using Furlong.Engine.Audio;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Physics;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Randomness;
using Furlong.Engine.Rendering;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Engine.Scheduling;
using Furlong.Engine.Timing;
using Furlong.Engine.Tweening;
using Furlong.Engine.UI;

namespace Furlong.Engine;

/// <summary>Everything a runtime is built from; the hosts and tests fill in what they need.</summary>
public sealed class RuntimeOptions
{
    public IWallClock Clock { get; init; } = new SystemWallClock();
    public IPreferences Prefs { get; init; } = new MemoryPreferences();
    public SceneRegistry Scenes { get; init; } = new();
    public Log Log { get; init; } = new();
    public int? Seed { get; init; }
    public DeviceInfo Device { get; init; } = new();
}

/// <summary>
/// One running game: the scene graph, the clocks, the frame loop and the engine's services. The hosts
/// call <see cref="Tick"/> once per frame; the frame order is input poll, fixed steps, updates,
/// routines, scheduled calls, late updates, end-of-frame waits, then destroys and scene activation.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<IEngineSystem> _systems = new();
    private double _fixedAccumulator;
    private bool _disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = options.Clock;
        Time = new EngineTime(Clock);
        Prefs = options.Prefs;
        Log = options.Log;
        Prefs.Readers.Log ??= Log; // a saved value a reader cannot use is reported in the run's log
        Device = options.Device;
        Random = new GameRandom(options.Seed);
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineRunner(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this, options.Scenes);
        Physics = new PhysicsWorld(this);
        AddSystem(Physics);
        AddSystem(Audio = new AudioSystem(Time, Log));
        AddSystem(Tweens = new TweenSystem(Time, Log));
        Ui = new UiSystem(this);
        AddSystem(Ui);
    }

    public IWallClock Clock { get; }
    public EngineTime Time { get; }
    public InputState Input { get; } = new();
    public IPreferences Prefs { get; }
    public Log Log { get; }
    public DeviceInfo Device { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public RenderSettings Render { get; } = new();
    public RunSummary Summary { get; } = new();
    public BehaviourRegistry Behaviours { get; }
    public RoutineRunner Routines { get; }
    public Scheduler Scheduler { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public TweenSystem Tweens { get; }
    public UiSystem Ui { get; }

    /// <summary>Run-wide values and live controllers of this runtime (see <see cref="RuntimeServices"/>).</summary>
    public RuntimeServices Services { get; } = new();

    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        for (int i = 0; i < _systems.Count; i++) if (_systems[i] is T t) return t;
        return null;
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null) => new(this, name, parent);

    /// <summary>Marks an object (and its subtree) destroyed now; teardown happens at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.MarkDestroyed();
        _destroyQueue.Add(obj);
        Behaviours.NoteDestroyed();
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.MarkDestroyed();
        _componentDestroyQueue.Add(component);
        Behaviours.NoteDestroyed();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        Scenes.AdvanceBackgroundLoad();
        for (int i = 0; i < _systems.Count; i++) _systems[i].AfterInput();

        Behaviours.FlushStarts(this);
        RunFixedSteps();

        Behaviours.FlushStarts(this);
        Behaviours.RunUpdate(this);
        for (int i = 0; i < _systems.Count; i++) _systems[i].AfterUpdate();
        Routines.ResumeFrame();
        Scheduler.RunDue();
        Behaviours.RunLateUpdate(this);
        for (int i = 0; i < _systems.Count; i++) _systems[i].AfterLateUpdate();
        Routines.ResumeEndOfFrame();

        ProcessDestroys();
        Scenes.ActivatePending();
        ProcessDestroys();
        Behaviours.Compact();
    }

    private void RunFixedSteps()
    {
        const int maxStepsPerFrame = 8;
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= EngineTime.FixedStep - 1e-7 && steps < maxStepsPerFrame)
        {
            _fixedAccumulator -= EngineTime.FixedStep;
            Time.FixedTime += EngineTime.FixedStep;
            Behaviours.RunFixedUpdate(this);
            for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(EngineTime.FixedStep);
            steps++;
        }
        if (steps == maxStepsPerFrame) _fixedAccumulator = 0;
    }

    private void ProcessDestroys()
    {
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            if (c.Owner.IsDestroyed) continue; // torn down with its object
            c.Teardown(wasActive: true);
            c.Owner.RemoveComponent(c);
        }
        _componentDestroyQueue.Clear();

        // Teardown may destroy further objects; walk until the queue stays empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (o.Parent is { IsDestroyed: true }) continue; // torn down with its ancestor
            o.Teardown(detach: true);
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys every object not kept across scenes (a scene change).</summary>
    internal void DestroySceneObjects()
    {
        for (int i = 0; i < _roots.Count; i++)
            if (!_roots[i].KeepsAcrossScenes) Destroy(_roots[i]);
        ProcessDestroys();
        for (int i = 0; i < _systems.Count; i++) _systems[i].SceneUnloaded();
        Behaviours.Compact();
    }

    /// <summary>Sends the app's pause notice (window minimised or sent to the background).</summary>
    public void NotifyApplicationPause(bool paused) => Behaviours.NotifyPause(paused);

    /// <summary>Sends the app's focus notice.</summary>
    public void NotifyApplicationFocus(bool focused) => Behaviours.NotifyFocus(focused);

    /// <summary>Every live component of a type on active objects, in scene order (for finding, not per frame).</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (int i = 0; i < _roots.Count; i++) _roots[i].CollectInChildren(results, includeInactive);
        return results;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
            if (_roots[i].GetComponentInChildren<T>(includeInactive) is { } hit) return hit;
        return null;
    }

    /// <summary>The first live object with this name anywhere in the graph (active or not).</summary>
    public SceneObject? FindObject(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (r.IsDestroyed) continue;
            if (r.Name == name) return r;
            if (r.FindDeep(name) is { } hit) return hit;
        }
        return null;
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void MoveRootLast(SceneObject o)
    {
        if (_roots.Remove(o)) _roots.Add(o);
    }

    /// <summary>Destroys every object, persistent ones included, so stale references test as gone.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        for (int i = 0; i < _roots.Count; i++) Destroy(_roots[i]);
        ProcessDestroys();
        _disposed = true;
    }
}
