using Furlong.Engine;
using Furlong.Game.Models;

namespace Furlong.Game.Splash;

/// <summary>Carries its object forward along +X at a gallop, wrapping back by whole periods of the repeating course.</summary>
internal sealed class GallopRun : Behaviour
{
    public HorseModel? Horse;
    public float Speed = 14f;
    public float Period = 40f;

    protected override void Start() => Horse?.SetGroundSpeed(Speed);

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += Speed * Time.DeltaTime;
        if (p.X >= Period) p.X -= Period;
        Transform.LocalPosition = p;
    }
}
