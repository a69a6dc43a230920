using Furlong.Engine;

namespace Furlong.Game.MiniGame;

/// <summary>Finds the first active object with a tag, walking the scene in order (for rare events such as a touch, not per frame).</summary>
public static class SceneSearch
{
    public static SceneObject? FindWithTag(Runtime runtime, string tag)
    {
        var roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (Find(roots[i], tag) is { } hit) return hit;
        return null;
    }

    private static SceneObject? Find(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (Find(children[i], tag) is { } hit) return hit;
        return null;
    }
}
