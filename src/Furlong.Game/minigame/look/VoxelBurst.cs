using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.MiniGame.Look;

/// <summary>
/// A burst of blocks thrown out from where it appears and falling back (a splash, the debris of a
/// crash, the dust of a squash). Each child block gets its own start velocity, the same every time
/// the burst is shown again, from <see cref="Spread"/>, <see cref="Rise"/> and <see cref="Push"/>.
/// </summary>
public sealed class VoxelBurst : Behaviour
{
    public float Spread = 2f;
    public float Rise = 3f;

    /// <summary>A push shared by every block, in the burst's own frame (a train's shove along its way).</summary>
    public Vector3 Push;
    public float Gravity = 12f;

    /// <summary>Blocks stop at this height (the ground or the water's surface).</summary>
    public float Floor;

    private Vector3[] _velocity = [];

    protected override void OnEnable()
    {
        int n = Owner.ChildCount;
        if (_velocity.Length != n) _velocity = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float angle = i * 2.39996f; // golden angle: an even spread without random draws
            float reach = 0.4f + 0.6f * ((i * 37 % 11) / 10f);
            _velocity[i] = Vector3.Transform(new Vector3(MathF.Cos(angle) * Spread * reach, Rise * (0.6f + 0.4f * reach), MathF.Sin(angle) * Spread * reach) + Push, Transform.Rotation);
            var child = Owner.GetChild(i).Transform;
            child.LocalPosition = new Vector3(0, 0.3f, 0);
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _velocity.Length && i < Owner.ChildCount; i++)
        {
            var t = Owner.GetChild(i).Transform;
            var p = t.Position;
            if (p.Y <= Floor && _velocity[i].Y < 0f) continue;
            _velocity[i].Y -= Gravity * dt;
            p += _velocity[i] * dt;
            if (p.Y < Floor) p.Y = Floor;
            t.Position = p;
        }
    }
}
