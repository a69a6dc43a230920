using System.Numerics;

namespace Furlong.Engine.Physics;

public enum ForceMode
{
    /// <summary>Continuous force in newtons, applied over the next step.</summary>
    Force,
    /// <summary>Momentum change in newton-seconds, applied at once.</summary>
    Impulse,
    /// <summary>Velocity change in m/s regardless of mass, applied at once.</summary>
    VelocityChange,
}

/// <summary>
/// A simple dynamic body: it translates under gravity and forces (no spin), stops against static solids
/// and the world's ground plane and slides along them with friction until it rests. Dynamic bodies do
/// not push one another; they report contacts. A kinematic one is moved by its transform instead.
/// </summary>
public sealed class Rigidbody : PhysicsBody
{
    private const int MaxSlides = 3;
    private float _mass = 1f;
    private Vector3 _force;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
    }

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Sliding friction coefficient against what it rests on.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Touched the ground plane or a floor-like solid in the last step.</summary>
    public bool IsGrounded { get; private set; }

    internal override bool IsDynamic => !IsKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.VelocityChange: Velocity += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            default: _force += force; break;
        }
    }

    internal void Integrate(PhysicsWorld world, float dt)
    {
        var v = Velocity + _force / _mass * dt;
        _force = Vector3.Zero;
        if (UseGravity) v += world.Gravity * dt;
        if (Drag > 0f) v /= 1f + Drag * dt;

        Span<Vector3> normals = stackalloc Vector3[MaxSlides];
        int hits = world.Sweep(this, v * dt, normals, out var moved);
        bool grounded = false;
        for (int i = 0; i < hits; i++)
        {
            var n = normals[i];
            float into = Vector3.Dot(v, n);
            if (into < 0f) v -= n * into;
            grounded |= n.Y > 0.7f;
        }
        Transform.Position += moved;

        if (world.GroundPlane)
        {
            float below = world.GroundHeight - world.BodyBottom(this);
            if (below >= 0f)
            {
                Transform.Position += new Vector3(0f, below, 0f);
                if (v.Y < 0f) v.Y = 0f;
                grounded = true;
            }
        }
        if (grounded) v = ApplyFriction(v, Friction * world.Gravity.Length() * dt);
        IsGrounded = grounded;
        Velocity = v;
    }

    private static Vector3 ApplyFriction(Vector3 v, float loss)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        float speed = flat.Length();
        if (speed <= loss) return new Vector3(0f, v.Y, 0f);
        return v - flat * (loss / speed);
    }
}
