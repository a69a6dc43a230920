using System.Numerics;
using System.Runtime.CompilerServices;

namespace Furlong.Engine.Animation;

/// <summary>
/// Local rotation, position and scale of every joint of a rig. Clips start from the rest pose and
/// express their motion relative to it: <see cref="Rotate"/> turns a joint in its own rest frame,
/// <see cref="Offset"/> moves it from its rest position, <see cref="Squash"/> scales it.
/// </summary>
public sealed class Pose
{
    private readonly Rig _rig;

    public Pose(Rig rig)
    {
        _rig = rig;
        Rotations = new Quaternion[rig.JointCount];
        Positions = new Vector3[rig.JointCount];
        Scales = new Vector3[rig.JointCount];
        ResetToRest();
    }

    public int JointCount => Rotations.Length;
    internal Quaternion[] Rotations { get; }
    internal Vector3[] Positions { get; }
    internal Vector3[] Scales { get; }

    public Vector3 GetPosition(int joint) => Positions[joint];

    public void ResetToRest()
    {
        Array.Copy(_rig.RestRotations, Rotations, Rotations.Length);
        Array.Copy(_rig.RestPositions, Positions, Positions.Length);
        Array.Copy(_rig.RestScales, Scales, Scales.Length);
    }

    /// <summary>Turns a joint by Euler degrees (order Z, X, Y) in its rest frame, replacing earlier turns.</summary>
    // Hot every frame: compiled optimised at first use, as ahead-of-time code calls the vector and matrix methods out of line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rotate(int joint, float x, float y = 0f, float z = 0f) =>
        Rotations[joint] = _rig.RestRotations[joint] * Turn(x, y, z);

    /// <summary>Euler turn; a pitch alone (most of a gait's turns) needs one sine and cosine instead of three.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Quaternion Turn(float x, float y, float z)
    {
        if (y != 0f || z != 0f) return MathUtil.FromEuler(x, y, z);
        float half = x * (MathUtil.Deg2Rad * 0.5f);
        var (sin, cos) = MathF.SinCos(half);
        return new Quaternion(sin, 0f, 0f, cos);
    }

    /// <summary>Moves a joint from its rest position by a delta in its parent's space.</summary>
    public void Offset(int joint, Vector3 delta) => Positions[joint] = _rig.RestPositions[joint] + delta;

    /// <summary>
    /// Turns a joint by Euler degrees about a pivot given in its parent's space instead of about its own
    /// origin (a horse rearing about its hind legs): the joint's position swings with the turn.
    /// </summary>
    public void RotateAbout(int joint, Vector3 pivot, float x, float y = 0f, float z = 0f)
    {
        var turn = MathUtil.FromEuler(x, y, z);
        Rotations[joint] = turn * _rig.RestRotations[joint];
        Positions[joint] = pivot + Vector3.Transform(Positions[joint] - pivot, turn);
    }

    /// <summary>Scales a joint relative to its rest scale (squash and stretch).</summary>
    public void Squash(int joint, Vector3 factor) => Scales[joint] = _rig.RestScales[joint] * factor;

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Positions, Positions, Positions.Length);
        Array.Copy(other.Scales, Scales, Scales.Length);
    }

    /// <summary>This pose becomes <paramref name="from"/> moved toward <paramref name="to"/> by <paramref name="t"/> (0 to 1).</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        t = MathUtil.Clamp01(t);
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = MathUtil.Nlerp(from.Rotations[i], to.Rotations[i], t);
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], t);
            Scales[i] = Vector3.Lerp(from.Scales[i], to.Scales[i], t);
        }
    }
}
