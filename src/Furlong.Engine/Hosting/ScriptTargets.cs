using Furlong.Engine.UI;

namespace Furlong.Engine.Hosting;

/// <summary>How a script finds the objects it names: every object of that name, the visible one first.</summary>
internal static class ScriptTargets
{
    /// <summary>The visible object of that name, else the first one of that name, else null.</summary>
    public static SceneObject? Find(Runtime runtime, string name)
    {
        SceneObject? first = null;
        var stack = new Stack<SceneObject>();
        for (int i = runtime.Roots.Count - 1; i >= 0; i--) stack.Push(runtime.Roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            if (o.Name == name)
            {
                if (runtime.Ui.IsVisible(o)) return o;
                first ??= o;
            }
            for (int i = o.ChildCount - 1; i >= 0; i--) stack.Push(o.GetChild(i));
        }
        return first;
    }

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
