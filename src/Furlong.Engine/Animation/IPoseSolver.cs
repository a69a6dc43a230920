namespace Furlong.Engine.Animation;

/// <summary>
/// Work that adjusts joints after every animator has written its pose this frame (IK, aim, straps
/// that follow two moving points). Solvers run in rising <see cref="SolveOrder"/>.
/// </summary>
public interface IPoseSolver
{
    int SolveOrder { get; }
    bool IsSolverActive { get; }
    void Solve();
}
