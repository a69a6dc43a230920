using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus;

/// <summary>A guide's pointing hand: bobs toward what it points at and back, about its placed position.</summary>
public sealed class PointerBob : Behaviour
{
    public Vector2 Toward = new(0f, -1f);
    public float Distance = 22f;
    public float CyclesPerSecond = 1.4f;

    private Vector2 _home;
    private float _phase;
    private bool _placed;

    protected override void OnEnable() => _phase = 0f;

    protected override void Update()
    {
        var rt = RectTransform.Of(Owner);
        if (!_placed)
        {
            _home = rt.AnchoredPosition;
            _placed = true;
        }
        _phase += Time.UnscaledDeltaTime * CyclesPerSecond * MathF.Tau;
        rt.AnchoredPosition = _home + Toward * (Distance * 0.5f * (1f - MathF.Cos(_phase)));
    }
}
