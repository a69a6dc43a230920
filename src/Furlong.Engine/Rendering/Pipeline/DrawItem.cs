using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>One mesh to draw this frame: a visible renderer or static batch, with the lamps that light it.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>World centre of the bounds, and its distance along the camera's forward axis.</summary>
    public Vector3 Center;
    public float Depth;

    /// <summary>Up to two point lights that light it (none for unlit materials).</summary>
    public LampChoice Lamps;

    /// <summary>Drawn from a renderer rather than a static batch: it moves with its object.</summary>
    public bool Moving;
}

/// <summary>An active point light of this frame, with its colour already scaled by its intensity.</summary>
public record struct PointLamp
{
    public Vector3 Position;
    public Color Color;
    public float Range;
    public float? PoolHeight;
}
