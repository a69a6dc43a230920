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

/// <summary>A coin area (trigger tagged "CoinShow") whose direct children are its coins, shown only while someone is inside.</summary>
public sealed class CoinShow : Component
{
    public const string Tag = "CoinShow";

    public void EnableChildren() => SetChildren(true);
    public void DisbaleChildren() => SetChildren(false);

    private void SetChildren(bool on)
    {
        for (int i = 0; i < Owner.ChildCount; i++) Owner.GetChild(i).SetActive(on);
    }
}

/// <summary>
/// Picks up coins for the rider on foot or for a ridden horse (<see cref="Active"/> says when) and
/// opens coin areas it enters. The open world's manager pays.
/// </summary>
public sealed class CoinCollector : Component, ITriggerHandler
{
    /// <summary>Whether this collector counts now; null: always.</summary>
    public Func<bool>? Active { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Active != null && !Active()) return;
        var o = other.Owner;
        if (o.CompareTag(Coin.Tag))
        {
            if (o.GetComponent<Coin>() is not { } coin || !coin.TryCollect()) return;
            o.Destroy();
            OpenWorldManager.Live(Runtime)?.PayCoin();
        }
        else if (o.CompareTag(CoinShow.Tag)) o.GetComponent<CoinShow>()?.EnableChildren();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(CoinShow.Tag) && (Active == null || Active())) other.Owner.GetComponent<CoinShow>()?.DisbaleChildren();
    }
}
