using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Menus.Levels;

/// <summary>
/// The chosen country card's animation: a slow sway about the card's centre while playing; stopping
/// it stands the card straight again. It never touches the scale, which the menu sets.
/// </summary>
public sealed class CardPulse : Behaviour
{
    public float SwayDegrees = 2.5f;
    public float CyclesPerSecond = 0.6f;

    private float _phase;

    public bool Playing { get; private set; }

    public void Play()
    {
        Playing = true;
        _phase = 0f;
    }

    public void Stop()
    {
        Playing = false;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        if (!Playing) return;
        _phase += Time.DeltaTime * CyclesPerSecond * MathF.Tau;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Rad(SwayDegrees) * MathF.Sin(_phase));
    }
}
