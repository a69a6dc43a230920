using Microsoft.Xna.Framework;
using EngineColor = Furlong.Engine.Rendering.Color;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Engine values in MonoGame's types. World coordinates are the same numbers in both; only the view
/// changes handedness (<see cref="View"/> flips view-space Z so the right-handed projection sees +Z as forward).
/// </summary>
internal static class XnaConvert
{
    private static readonly Num.Matrix4x4 FlipZ = Num.Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix ToXna(this Num.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static Vector3 ToXna(this Num.Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 Rgb(this EngineColor c) => new(c.R, c.G, c.B);

    public static Color ToXna(this EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The engine's left-handed view matrix as a right-handed MonoGame view.</summary>
    public static Matrix View(Num.Matrix4x4 engineView) => (engineView * FlipZ).ToXna();

    /// <summary>The projection that, after <see cref="View"/>, gives the same clip space as the engine's view × projection.</summary>
    public static Matrix Projection(Num.Matrix4x4 engineProjection) => (FlipZ * engineProjection).ToXna();
}
