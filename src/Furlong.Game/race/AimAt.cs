using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>Keeps a camera anchor looking at its target (the horse it films), wherever the anchor was put.</summary>
public sealed class AimAt : Behaviour
{
    public Transform? Target;

    protected override void LateUpdate()
    {
        if (Target != null) Transform.LookAt(Target.Position);
    }
}
