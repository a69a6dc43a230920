using Furlong.Engine;
using Furlong.Engine.Physics;

namespace Furlong.Game.OpenWorld;

/// <summary>A coin pickup (trigger tagged "bonuscoin"): collected once, whoever touches it first in a step.</summary>
public sealed class Coin : Component
{
    public const string Tag = "bonuscoin";

    public bool Collected { get; private set; }

    /// <summary>True the first time only.</summary>
    public bool TryCollect()
    {
        if (Collected) return false;
        Collected = true;
        return true;
    }
}

/// <summary>
/// A coin area (trigger tagged "CoinShow") whose direct children are its coins, shown only while a
/// collector (the rider on foot, a ridden horse) is inside. It counts the collectors' own bodies, so a
/// sword swung through it or a horse's side volumes change nothing.
/// </summary>
public sealed class CoinShow : Component, ITriggerHandler
{
    public const string Tag = "CoinShow";
    private readonly List<Collider> _inside = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponent<CoinCollector>() is not { } collector || !collector.Counts || _inside.Contains(other)) return;
        _inside.Add(other);
        EnableChildren();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!_inside.Remove(other) || _inside.Count > 0) return;
        DisbaleChildren();
    }

    public void EnableChildren() => SetChildren(true);
    public void DisbaleChildren() => SetChildren(false);

    private void SetChildren(bool on)
    {
        for (int i = 0; i < Owner.ChildCount; i++) Owner.GetChild(i).SetActive(on);
    }
}

/// <summary>
/// Picks up coins for the rider on foot or for a ridden horse (<see cref="Active"/> says when); coin
/// areas open for it. The open world's manager pays.
/// </summary>
public sealed class CoinCollector : Component, ITriggerHandler
{
    /// <summary>Whether this collector counts now; null: always.</summary>
    public Func<bool>? Active { get; set; }

    public bool Counts => Active == null || Active();

    public void OnTriggerEnter(Collider other)
    {
        var o = other.Owner;
        if (!Counts || !o.CompareTag(Coin.Tag) || o.GetComponent<Coin>() is not { } coin || !coin.TryCollect()) return;
        o.Destroy();
        OpenWorldManager.Live(Runtime)?.PayCoin();
    }
}
