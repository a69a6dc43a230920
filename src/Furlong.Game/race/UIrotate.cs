using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>Turns its <see cref="target"/> about the screen axis at <see cref="RotationSpeed"/> degrees a second while <see cref="rotate"/>.</summary>
public sealed class UIrotate : Behaviour
{
    public bool rotate = true;
    public Transform? target;
    public float RotationSpeed = 80f;

    protected override void Update()
    {
        if (!rotate || target == null) return;
        target.Rotate(Vector3.UnitZ, RotationSpeed * Time.DeltaTime);
    }
}
