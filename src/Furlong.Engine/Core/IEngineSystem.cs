namespace Furlong.Engine;

/// <summary>
/// A subsystem that takes part in the frame (physics, UI events, tweens, audio). Each hook runs at
/// its place in the frame order; all have empty defaults.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Right after input is polled, before the fixed steps (UI pointer events).</summary>
    void AfterInput() { }

    /// <summary>Once per fixed step of scaled time, after the behaviours' fixed updates (physics).</summary>
    void FixedStep(float step) { }

    /// <summary>After the behaviours' updates, before routines resume (tweens).</summary>
    void AfterUpdate() { }

    /// <summary>After the late updates (audio source bookkeeping, UI layout).</summary>
    void AfterLateUpdate() { }

    /// <summary>After a scene has been torn down and before the next one is built.</summary>
    void SceneUnloaded() { }
}
