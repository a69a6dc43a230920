namespace Furlong.Engine.Animation;

/// <summary>
/// Drives the animators and pose solvers of one runtime after the late updates: every animator first
/// (so a horse's pose is in place), then the solvers in order (a rider's hands follow the reins of the
/// posed horse). Created on first use by the first animator or solver of a runtime.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Animator> _animators = new();
    private readonly List<IPoseSolver> _solvers = new();

    private AnimationSystem(Runtime runtime) => _runtime = runtime;

    public static AnimationSystem Of(Runtime runtime)
    {
        if (runtime.GetSystem<AnimationSystem>() is { } existing) return existing;
        var system = new AnimationSystem(runtime);
        runtime.AddSystem(system);
        return system;
    }

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);

    public void AddSolver(IPoseSolver solver)
    {
        int i = _solvers.Count;
        while (i > 0 && _solvers[i - 1].SolveOrder > solver.SolveOrder) i--;
        _solvers.Insert(i, solver);
    }

    public void RemoveSolver(IPoseSolver solver) => _solvers.Remove(solver);

    public void AfterLateUpdate()
    {
        var time = _runtime.Time;
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (!a.IsActiveAndEnabled) continue;
            try { a.Advance(a.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime); }
            catch (Exception e) { _runtime.Log.Error($"Animator on '{a.Owner.Name}' failed: {e.GetType().Name}: {e.Message}"); }
        }
        for (int i = 0; i < _solvers.Count; i++)
        {
            var s = _solvers[i];
            if (s.IsSolverActive) s.Solve();
        }
    }
}
