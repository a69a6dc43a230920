
namespace Furlong.Engine.Scenes;

/// <summary>
/// Loads scenes. A plain load activates at the end of the frame it is asked in. A background load
/// reads for a few frames (progress up to 0.9), then waits for permission to activate. Activation
/// destroys every object not kept across scenes, builds the new scene and raises <see cref="SceneLoaded"/>.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Progress added per frame while a background load reads its scene.</summary>
    private const float ReadRatePerFrame = 0.3f;

    private readonly Runtime _runtime;
    private SceneDefinition? _pendingPlain;
    private SceneLoadOperation? _background;

    internal SceneManager(Runtime runtime, SceneRegistry registry)
    {
        _runtime = runtime;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }
    public SceneDefinition? ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene?.Name ?? "";
    public int ActiveSceneBuildIndex => ActiveScene?.BuildIndex ?? -1;

    /// <summary>Number of scene activations so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built, with its definition.</summary>
    public event Action<SceneDefinition>? SceneLoaded;

    public bool IsLoading => _pendingPlain != null || _background is { IsDone: false };

    public bool LoadScene(string name) => LoadPlain(Resolve(name));

    public bool LoadScene(int buildIndex) => LoadPlain(Resolve(buildIndex));

    /// <summary>Reloads the active scene.</summary>
    public bool ReloadActiveScene() => LoadPlain(ActiveScene);

    public SceneLoadOperation? LoadSceneAsync(string name, bool allowActivation = true) => LoadBackground(Resolve(name), allowActivation);

    public SceneLoadOperation? LoadSceneAsync(int buildIndex, bool allowActivation = true) => LoadBackground(Resolve(buildIndex), allowActivation);

    private SceneDefinition? Resolve(string name)
    {
        var def = Registry.Find(name);
        if (def == null) _runtime.Log.Error($"Scene '{name}' is not in the build.");
        return def;
    }

    private SceneDefinition? Resolve(int index)
    {
        var def = Registry.Find(index);
        if (def == null) _runtime.Log.Error($"No scene at build position {index}.");
        return def;
    }

    private bool LoadPlain(SceneDefinition? def)
    {
        if (def == null) return false;
        _pendingPlain = def;
        return true;
    }

    private SceneLoadOperation? LoadBackground(SceneDefinition? def, bool allowActivation)
    {
        if (def == null) return null;
        if (_background is { IsDone: false } old) old.IsCancelled = true;
        _background = new SceneLoadOperation(def, allowActivation);
        return _background;
    }

    /// <summary>Advances a background read; called once per frame before the updates.</summary>
    internal void AdvanceBackgroundLoad()
    {
        if (_background is not { IsDone: false } op || op.IsCancelled) return;
        if (op.Progress < 0.9f) op.Progress = MathF.Min(0.9f, op.Progress + ReadRatePerFrame);
    }

    /// <summary>Activates a pending scene at the end of the frame: a plain load first, else a ready background load.</summary>
    internal void ActivatePending()
    {
        SceneDefinition? next = null;
        if (_pendingPlain != null)
        {
            next = _pendingPlain;
            _pendingPlain = null;
            if (_background is { IsDone: false } superseded) { superseded.IsCancelled = true; _background = null; }
        }
        else if (_background is { IsDone: false, IsCancelled: false } op && op.Progress >= 0.9f && op.AllowSceneActivation)
        {
            next = op.Scene;
            op.Progress = 1f;
            op.IsDone = true;
            _background = null;
        }
        if (next != null) Activate(next);
    }

    /// <summary>Builds a scene at once (host start-up and tests).</summary>
    public void ActivateNow(string name)
    {
        var def = Registry.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the build.", nameof(name));
        Activate(def);
    }

    private void Activate(SceneDefinition def)
    {
        _runtime.DestroySceneObjects();
        ActiveScene = def;
        LoadCount++;
        _runtime.Render.Reset();
        try { def.Build(_runtime); }
        catch (Exception e)
        {
            _runtime.Log.Error($"Scene '{def.Name}' failed to build: {e}");
            throw;
        }
        SceneLoaded?.Invoke(def);
    }
}
