using System.Numerics;
using Furlong.Engine.Animation;
using J = Furlong.Game.Models.HumanJoints;

namespace Furlong.Game.Models;

/// <summary>Walking and running on foot, shared by passers-by and jockeys off their horses.</summary>
internal static class HumanStrides
{
    public static AnimationClip Walk() => Stride("Walk", 1.05f, 28f, 0.02f, 4f);
    public static AnimationClip Run() => Stride("Run", 0.62f, 48f, 0.05f, 14f);

    /// <summary>Walk or run: legs and opposite arms swing, the body bobs twice a cycle and leans into the pace.</summary>
    private static AnimationClip Stride(string name, float length, float swing, float bob, float lean) => new(name, length, loop: true, (t, pose) =>
    {
        float s = ClipMath.Wave(t);
        float liftLeft = MathF.Max(0f, ClipMath.Wave(t, 1f, 0.25f));
        float liftRight = MathF.Max(0f, -ClipMath.Wave(t, 1f, 0.25f));
        pose.Offset(J.Pelvis, new Vector3(0, bob * MathF.Abs(ClipMath.Wave(t, 1f, 0.25f)), 0));
        pose.Rotate(J.Pelvis, 0, 6f * s);
        pose.Rotate(J.Torso, lean, -8f * s);
        pose.Rotate(J.ThighLeft, -swing * s);
        pose.Rotate(J.ThighRight, swing * s);
        pose.Rotate(J.ShinLeft, 1.6f * swing * liftLeft);
        pose.Rotate(J.ShinRight, 1.6f * swing * liftRight);
        pose.Rotate(J.UpperArmLeft, swing * 0.8f * s, 0, -6f);
        pose.Rotate(J.UpperArmRight, -swing * 0.8f * s, 0, 6f);
        pose.Rotate(J.ForearmLeft, -15f - swing * 0.5f);
        pose.Rotate(J.ForearmRight, -15f - swing * 0.5f);
    });

}
