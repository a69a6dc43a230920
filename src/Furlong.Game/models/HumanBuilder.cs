using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using J = Furlong.Game.Models.HumanJoints;

namespace Furlong.Game.Models;

/// <summary>The parts of a built person that the rider and pedestrian models wrap.</summary>
internal sealed record HumanBody(SceneObject Root, Rig Rig, Material Material, MeshRenderer TorsoRenderer, Transform Torso);

/// <summary>
/// Builds a person from primitives: a root object at the soles (facing +Z) with the joint tree below
/// it and one renderer per joint. All parts share one material whose palette texture colours them.
/// </summary>
internal static class HumanBuilder
{
    /// <summary>Distances (before the quality's scale) beyond which the parts draw their far and their distant meshes.</summary>
    public const float FarMeshDistance = 18f, DistantMeshDistance = HorseBuilder.DistantMeshDistance;

    public static HumanBody Build(Runtime runtime, string name, HumanBuild b, bool jockey, TextureData palette, SceneObject? parent)
    {
        var root = runtime.CreateObject(name, parent);
        var material = new Material(name + " outfit", Color.White, palette);
        var parts = PartMeshCache.Of(runtime).Person(b, jockey);

        var pelvis = Joint(root, J.Pelvis, new Vector3(0, b.HipHeight, 0), material, parts.Pelvis);
        var torso = Joint(pelvis, J.Torso, new Vector3(0, 0.06f, 0), material, parts.Torso);
        Joint(torso, J.Head, new Vector3(0, b.Torso + 0.02f, 0), material, parts.Head);

        var (upperArm, forearm, thigh, shin) = (parts.UpperArm, parts.Forearm, parts.Thigh, parts.Shin);
        for (int s = 0; s < 2; s++)
        {
            float side = s == 0 ? -1f : 1f;
            int arm = s == 0 ? J.UpperArmLeft : J.UpperArmRight;
            var shoulder = Joint(torso, arm, new Vector3(side * b.ShoulderHalf, b.Torso - 0.07f, 0), material, upperArm);
            shoulder.Transform.LocalRotation = MathUtil.FromEuler(0, 0, side * 6f);
            var elbow = Joint(shoulder, arm + 1, new Vector3(0, -b.UpperArm, 0), material, forearm);
            Joint(elbow, arm + 2, new Vector3(0, -b.Forearm - 0.04f, 0), null, null);

            int leg = s == 0 ? J.ThighLeft : J.ThighRight;
            var hip = Joint(pelvis, leg, new Vector3(side * b.HipHalf, -0.02f, 0), material, thigh);
            var knee = Joint(hip, leg + 1, new Vector3(0, -b.Thigh, 0), material, shin);
            Joint(knee, leg + 2, new Vector3(0, -b.Shin, 0), null, null);
        }

        var rig = Rig.FromNames(root, J.Names);
        return new HumanBody(root, rig, material, torso.GetComponent<MeshRenderer>()!, torso.Transform);
    }

    private static SceneObject Joint(SceneObject parent, int joint, Vector3 position, Material? material, PartMeshes? meshes)
    {
        var o = parent.CreateChild(J.Names[joint]);
        o.Transform.LocalPosition = position;
        if (meshes is { } parts) parts.Fit(o.AddComponent(new MeshRenderer { Material = material }), FarMeshDistance, DistantMeshDistance);
        return o;
    }
}
