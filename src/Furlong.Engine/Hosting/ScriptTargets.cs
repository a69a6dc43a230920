using Furlong.Engine.UI;

namespace Furlong.Engine.Hosting;

/// <summary>
/// How a script (and an autopilot) finds the object it names when several share the name: the one a
/// finger could press (visible, interactable and on top at its centre), else a visible one, else the
/// first in the hierarchy.
/// </summary>
public static class ScriptTargets
{
    /// <summary>The object of that name a finger would reach first (see the class); null when none has the name.</summary>
    public static SceneObject? Find(Runtime runtime, string name) => Best(runtime, All(runtime, name));

    /// <summary>Every live object of that name, in hierarchy order.</summary>
    public static List<SceneObject> All(Runtime runtime, string name)
    {
        var found = new List<SceneObject>();
        var stack = new Stack<SceneObject>();
        for (int i = runtime.Roots.Count - 1; i >= 0; i--) stack.Push(runtime.Roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            if (o.Name == name) found.Add(o);
            for (int i = o.ChildCount - 1; i >= 0; i--) stack.Push(o.GetChild(i));
        }
        return found;
    }

    /// <summary>Of <paramref name="candidates"/>, the pressable one, else a visible one, else the first live one.</summary>
    public static SceneObject? Best(Runtime runtime, IReadOnlyList<SceneObject> candidates)
    {
        SceneObject? visible = null, first = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (o.IsDestroyed) continue;
            if (CanPress(runtime, o)) return o;
            if (visible == null && runtime.Ui.IsVisible(o)) visible = o;
            first ??= o;
        }
        return visible ?? first;
    }

    /// <summary>Whether a finger could press <paramref name="control"/> now: visible, accepting the pointer and on top at its centre.</summary>
    public static bool CanPress(Runtime runtime, SceneObject control)
    {
        var ui = runtime.Ui;
        if (control.IsDestroyed || !ui.IsVisible(control)) return false;
        if (control.GetComponent<IPointerTarget>() is not { AcceptsPointer: true } target) return false;
        ui.UpdateLayout();
        return ReferenceEquals(ui.PointerTargetAt(Centre(control)), target);
    }

    /// <summary>Where a finger presses <paramref name="control"/>: the centre of its rectangle.</summary>
    public static System.Numerics.Vector2 Centre(SceneObject control) => RectTransform.Of(control).ScreenRect.Center;

    /// <summary>What a value expectation reads: the slider's value, else the fill amount of a filled picture (a bar).</summary>
    public static float? ValueOf(SceneObject obj)
    {
        if ((obj.GetComponent<Slider>() ?? obj.GetComponentInChildren<Slider>(includeInactive: true)) is { } slider) return slider.Value;
        return obj.GetComponent<Image>() is { Type: ImageType.Filled } bar ? bar.FillAmount : null;
    }

    /// <summary>What a text expectation reads: the object's text, its input field's text, or the first text under it.</summary>
    public static string? TextOf(SceneObject obj) =>
        obj.GetComponent<Text>()?.Value ?? obj.GetComponent<InputField>()?.Text ?? obj.GetComponentInChildren<Text>(includeInactive: true)?.Value;
}
