using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// The vertex layout of every scene mesh on the GPU: position, normal, colour, texture coordinate.
/// Equal when every attribute is, so identical corners can be merged.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex : IVertexType, IEquatable<GpuVertex>
{
    public Vector3 Position;
    public Vector3 Normal;
    public Color Color;
    public Vector2 Uv;

    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;

    public readonly bool Equals(GpuVertex o) =>
        Position == o.Position && Normal == o.Normal && Color == o.Color && Uv == o.Uv;

    public override readonly bool Equals(object? obj) => obj is GpuVertex o && Equals(o);

    public override readonly int GetHashCode() =>
        HashCode.Combine(Position.X, Position.Y, Position.Z, Normal.X, Normal.Y, Normal.Z, Color.PackedValue, HashCode.Combine(Uv.X, Uv.Y));
}
