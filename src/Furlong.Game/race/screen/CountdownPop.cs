using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Tweening;

namespace Furlong.Game.Race.Screen;

/// <summary>Each time its picture appears it pops in: from large to its size with a springy ease.</summary>
public sealed class CountdownPop : Behaviour
{
    public float FromScale = 2.2f;
    public float Duration = 0.35f;

    protected override void OnEnable()
    {
        Tween.KillAll(Owner);
        Transform.LocalScale = new Vector3(FromScale, FromScale, 1f);
        Tween.Scale(Transform, new Vector3(1f, 1f, 1f), Duration).SetEase(Ease.OutBack);
    }
}
