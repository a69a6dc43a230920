using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;

namespace Furlong.Game.Tutorial.Spotlight;

/// <summary>Where a guided control stands for a finger.</summary>
public enum GuidedState
{
    /// <summary>Visible, interactable and on top at its centre: the spotlight may show.</summary>
    Pressable,
    /// <summary>Visible and interactable, but something else (a dialogue, an ad) lies over it.</summary>
    Covered,
    /// <summary>Hidden, destroyed or not interactable (a disabled or unaffordable button).</summary>
    Gone,
}

public static class GuidedControl
{
    /// <summary>
    /// The state of <paramref name="control"/> as a finger would find it. The spotlight's shade leaves the
    /// control's centre open, so it never counts as covering.
    /// </summary>
    public static GuidedState StateOf(Runtime runtime, SceneObject control)
    {
        if (control.IsDestroyed || !runtime.Ui.IsVisible(control)) return GuidedState.Gone;
        if (control.GetComponent<IPointerTarget>() is not { AcceptsPointer: true }) return GuidedState.Gone;
        return ScriptTargets.CanPress(runtime, control) ? GuidedState.Pressable : GuidedState.Covered;
    }
}
