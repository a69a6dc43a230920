using Furlong.Engine;

namespace Furlong.Game.MiniGame;

/// <summary>
/// A kind of object the mini game places again and again (a lane, a car, a coin, a splash). It builds
/// a new copy only when none is free: copies it took back, hidden, are handed out again, so an
/// endless run reaches a steady set of objects instead of a stream of new ones.
/// </summary>
public sealed class ObjectTemplate(string name, Func<Runtime, SceneObject> build)
{
    private readonly Stack<SceneObject> _free = new();

    public string Name { get; } = name;

    /// <summary>Copies made so far (taken or free).</summary>
    public int Made { get; private set; }

    /// <summary>A hidden copy, placed by the caller and then shown with <see cref="Show"/>.</summary>
    public SceneObject Take(Runtime runtime)
    {
        while (_free.Count > 0)
        {
            var o = _free.Pop();
            if (!o.IsDestroyed) return o;
        }
        var made = build(runtime);
        made.SetActive(false);
        made.AddComponent(new Pooled(this));
        Made++;
        // Room for every copy to come back at once, so handing one back never grows the stack.
        _free.EnsureCapacity(Made);
        return made;
    }

    /// <summary>A copy placed at <paramref name="position"/> and shown.</summary>
    public SceneObject Spawn(Runtime runtime, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var o = Take(runtime);
        o.Transform.SetPositionAndRotation(position, rotation);
        o.SetActive(true);
        return o;
    }

    internal void Return(SceneObject o)
    {
        o.SetActive(false);
        _free.Push(o);
    }
}

/// <summary>Marks a copy of an <see cref="ObjectTemplate"/>: removing it hands it back instead of destroying it.</summary>
public sealed class Pooled(ObjectTemplate template) : Component
{
    public ObjectTemplate Template { get; } = template;

    /// <summary>Removes <paramref name="o"/> from play: back to its template when it came from one, else destroyed.</summary>
    public static void Remove(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.GetComponent<Pooled>() is { } pooled)
        {
            if (o.ActiveSelf) pooled.Template.Return(o);
        }
        else o.Destroy();
    }
}
