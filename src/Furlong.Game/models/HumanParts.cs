/*
 * Builds a person's meshes from balls, tubes and boxes sized by a HumanBuild, each coloured
 * through a HumanSwatch index. Each mesh method starts a new PaletteMesh, adds its shapes and ends
 * with ToMesh, keeping no state between calls. The offsets have to agree with the joint positions
 * in HumanBuilder, since a limb must end where the next joint sits. The jockey flag changes
 * swatches, and on the head and shin also the shapes.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using static Furlong.Game.Models.PaletteMesh;
using S = Furlong.Game.Models.HumanSwatch;

namespace Furlong.Game.Models;

/// <summary>
/// The meshes of a person, one per joint, in each joint's own space. Limbs hang along -Y. At a
/// coarser <see cref="Detail"/>, the stand-ins drawn from a distance.
/// </summary>
internal static class HumanParts
{
    /// <summary>
    /// The scale comes first in the product, so it acts along the shape's own axes before the
    /// placement turns or moves it, and the offset itself is not scaled.
    /// </summary>
    private static Matrix4x4 Scaled(float x, float y, float z, Matrix4x4 at) => Matrix4x4.CreateScale(x, y, z) * at;

    public static Mesh Pelvis(HumanBuild b, Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Ball(S.Legs, new(b.HipHalf + 0.07f, 0.11f, 0.11f + b.Girth * 0.2f), At(0, -0.03f, 0), 7, 5)
        .Tube(S.Dark, b.Girth * 0.95f, b.Girth * 0.95f, 0.05f, Scaled(1f, 1f, 0.8f, At(0, 0.05f, 0)), 8, caps: false)
        .ToMesh("human-pelvis");

    public static Mesh Torso(HumanBuild b, bool jockey, Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Tube(S.Top, b.Girth * 0.92f, b.Girth * 1.12f, b.Torso * 0.8f, Scaled(1f, 1f, 0.78f, At(0, b.Torso * 0.42f, 0)), 8, caps: false)
        .Ball(S.Top, new(b.ShoulderHalf + 0.035f, 0.08f, b.Girth * 0.85f), At(0, b.Torso - 0.07f, 0), 7, 5)
        .Tube(S.Trim, 0.06f, 0.055f, 0.045f, At(0, b.Torso + 0.005f, 0), 6)
        .Box(jockey ? S.Trim : S.Top, new(b.Girth * 1.2f, 0.03f, b.Girth * 0.2f), At(0, b.Torso * 0.55f, b.Girth * 0.82f))
        .ToMesh("human-torso");

    public static Mesh Head(HumanBuild b, bool jockey, Detail detail = Detail.Near)
    {
        // c is the height of the skull's centre above the head joint. With r = 0.115 it is 0.185,
        // the skull's underside is at about 0.061 and the neck tube reaches up to 0.075, so the
        // two overlap and leave no gap.
        float r = b.HeadRadius, c = 0.07f + r;
        var m = new PaletteMesh(detail)
            .Tube(S.Skin, 0.045f, 0.045f, 0.09f, At(0, 0.03f, 0), 6, caps: false)
            .Ball(S.Skin, new(r, r * 1.08f, r), At(0, c, 0), 8, 6)
            .Fine(f => f.Box(S.Skin, new(0.026f, 0.04f, 0.03f), At(0, c - 0.02f, r * 0.98f)));
        foreach (float side in Sides) m.Fine(f => f.Ball(S.Eye, new(0.014f, 0.019f, 0.01f), At(side * 0.042f, c + 0.012f, r * 0.93f), 4, 3));
        if (jockey)
        {
            m.Ball(S.Cap, new(r * 1.13f, r * 0.8f, r * 1.13f), At(0, c + r * 0.42f, -0.005f), 8, 5)
             .Box(S.Peak, new(r * 1.3f, 0.016f, r * 0.75f), At(0, c + r * 0.2f, r * 0.95f, pitch: -12f))
             .Fine(f => f
                .Ball(S.Cap, new(0.03f, 0.025f, 0.03f), At(0, c + r * 1.2f, 0), 4, 3)
                .Box(S.Dark, new(r * 2.05f, 0.02f, 0.02f), Scaled(1f, 1f, 1f, At(0, c - r * 0.55f, 0.0f, pitch: 20f))));
        }
        else
        {
            m.Ball(S.Hair, new(r * 1.07f, r * 0.72f, r * 1.1f), At(0, c + r * 0.42f, -0.012f), 8, 5);
        }
        return m.ToMesh(jockey ? "jockey-head" : "human-head");
    }

    public static Mesh UpperArm(HumanBuild b, Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Ball(S.Sleeves, new(0.06f, 0.065f, 0.06f), At(0, -0.01f, 0), 5, 4)
        .Tube(S.Sleeves, 0.045f, 0.055f + b.Girth * 0.05f, b.UpperArm, At(0, -b.UpperArm / 2f, 0), 6)
        .ToMesh("human-upper-arm");

    /// <summary>
    /// The hand belongs to this mesh, centred 0.04 below the forearm's end, level with the hand
    /// joint that HumanBuilder creates without a renderer. Rotating that joint therefore turns no
    /// visible hand.
    /// </summary>
    public static Mesh Forearm(HumanBuild b, bool jockey, Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Tube(S.Sleeves, 0.037f, 0.046f, b.Forearm, At(0, -b.Forearm / 2f, 0), 6)
        .Tube(jockey ? S.Trim : S.Sleeves, 0.041f, 0.041f, 0.035f, At(0, -b.Forearm + 0.02f, 0), 6)
        .Ball(jockey ? S.Gloves : S.Skin, new(0.04f, 0.052f, 0.03f), At(0, -b.Forearm - 0.04f, 0.005f), 5, 4)
        .ToMesh("human-forearm");

    public static Mesh Thigh(HumanBuild b, Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Tube(S.Legs, 0.055f, 0.07f + b.Girth * 0.08f, b.Thigh, At(0, -b.Thigh / 2f, 0), 6, caps: false)
        .ToMesh("human-thigh");

    /// <summary>Shin with the foot: a tall boot for a jockey, trousers and a shoe otherwise.</summary>
    public static Mesh Shin(HumanBuild b, bool jockey, Detail detail = Detail.Near)
    {
        int leg = jockey ? S.Boots : S.Legs;
        // The foot is drawn here because the foot joint has no mesh. Its box is centred 0.035
        // below the ankle and is 0.075 high, so the sole lies about HumanBuild.AnkleHeight under
        // that joint, close to the root's level when the legs are straight.
        var m = new PaletteMesh(detail)
            .Ball(S.Legs, new(0.058f, 0.06f, 0.06f), At(0, 0, 0), 5, 4)
            .Tube(leg, 0.046f, 0.056f, b.Shin, At(0, -b.Shin / 2f, 0), 6, caps: false)
            .Box(S.Boots, new(0.085f, 0.075f, 0.22f), At(0, -b.Shin - 0.035f, 0.055f));
        if (jockey) m.Tube(S.Trim, 0.06f, 0.06f, 0.055f, At(0, -0.07f, 0), 6);
        return m.ToMesh(jockey ? "jockey-shin" : "human-shin");
    }

    private static ReadOnlySpan<float> Sides => [-1f, 1f];
}
