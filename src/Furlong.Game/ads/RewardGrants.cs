using Furlong.Engine;

namespace Furlong.Game.Ads;

/// <summary>
/// The grant table of rewarded ads: per reward key, the screen that grants it (found live in the
/// runtime) and the grant. The screens' side fills it in (the facade knows no screen); a key with no
/// entry, or whose screen is gone, grants nothing.
/// </summary>
public sealed class RewardGrants
{
    private readonly Dictionary<int, Entry> _entries = new();

    public void Add<T>(int key, Func<Runtime, T?> target, Action<T> grant) where T : Component =>
        _entries[key] = new Entry(rt => target(rt), c => grant((T)c));

    /// <summary>The live screen that grants <paramref name="key"/>, or null.</summary>
    public Component? Target(Runtime runtime, int key) =>
        _entries.TryGetValue(key, out var entry) && entry.Target(runtime) is { } c && c.IsAlive() ? c : null;

    /// <summary>Grants <paramref name="key"/> into <paramref name="target"/>.</summary>
    public void Grant(int key, Component target)
    {
        if (_entries.TryGetValue(key, out var entry)) entry.Grant(target);
    }

    private sealed record Entry(Func<Runtime, Component?> Target, Action<Component> Grant);
}
