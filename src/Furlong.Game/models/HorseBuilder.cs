using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using J = Furlong.Game.Models.HorseJoints;

namespace Furlong.Game.Models;

/// <summary>
/// Builds a horse from primitives: a root object at ground level (the one physics and paths move)
/// with the joint tree below it, one renderer per joint, the saddle, reins and the anchors.
/// Standing height at the withers is about 1.6 m; the horse faces +Z.
/// </summary>
public static class HorseBuilder
{
    private const float BodyHeight = 1.30f;

    /// <summary>
    /// Distances (before the quality's scale) beyond which the ears and the reins are a pixel or two
    /// across and are not drawn; the rest of the horse keeps to the camera's far clip.
    /// </summary>
    public const float EarDrawDistance = 35f, ReinDrawDistance = 25f;

    /// <summary>Distances (before the quality's scale) beyond which the body parts draw their far and their distant meshes.</summary>
    public const float FarMeshDistance = 18f, DistantMeshDistance = 100f;

    /// <summary>The mane's joint under the neck (moved by <see cref="HorseHair"/>, not by the clips).</summary>
    public const string ManeJoint = "Mane";

    /// <summary>Length of the front and hind cannons: from the knee or hock joint to the fetlock joint.</summary>
    internal const float FrontCannon = 0.47f, HindCannon = 0.515f;


    public static HorseModel Build(Runtime runtime, string name, Material? coat = null, SceneObject? parent = null)
    {
        coat ??= CoatPalette.CreateMaterial(CoatPalette.Coats[0]);
        var root = runtime.CreateObject(name, parent);
        var model = root.AddComponent<HorseModel>();
        var parts = PartMeshCache.Of(runtime).Horse;

        var body = Joint(root, J.Names[J.Body], new Vector3(0, BodyHeight, 0), Quaternion.Identity);
        model.BodyRenderer = Draw(model, body, parts.Body);
        var cloth = body.CreateChild("SaddleCloth");
        model.SaddleClothRenderer = cloth.AddComponent(new MeshRenderer
        {
            Mesh = parts.SaddleCloth,
            Material = new Material("Saddle cloth", SilksPalette.BootsStripColor[0]),
        });

        var neck = Joint(body, J.Names[J.Neck], new Vector3(0, 0.22f, 0.72f), MathUtil.FromEuler(38f, 0, 0));
        var neckRenderer = Draw(model, neck, parts.Neck);
        // Near by, the mane is its own part that flops about the crest; the far neck carries it.
        var mane = Draw(model, Joint(neck, ManeJoint, Vector3.Zero, Quaternion.Identity), parts.Mane);
        mane.DrawDistance = FarMeshDistance;
        mane.DistanceFrom = neckRenderer;
        var head = Joint(neck, J.Names[J.Head], new Vector3(0, 0.80f, 0), MathUtil.FromEuler(18f, 0, 0));
        Draw(model, head, parts.Head);
        var earMesh = parts.Ear;
        Draw(model, Joint(head, J.Names[J.EarLeft], new Vector3(-0.075f, 0.16f, -0.03f), MathUtil.FromEuler(-71f, 0, 10f)), earMesh).DrawDistance = EarDrawDistance;
        Draw(model, Joint(head, J.Names[J.EarRight], new Vector3(0.075f, 0.16f, -0.03f), MathUtil.FromEuler(-71f, 0, -10f)), earMesh).DrawDistance = EarDrawDistance;
        Draw(model, Joint(body, J.Names[J.Tail], new Vector3(0, 0.30f, -0.98f), MathUtil.FromEuler(28f, 0, 0)), parts.Tail);

        BuildLegs(model, body, parts);
        BuildAnchors(model, root, body, neck, head);

        model.Rig = Rig.FromNames(root, J.Names);
        model.Animator = root.AddComponent<Animator>();
        model.Animator.Rig = model.Rig;
        model.Animator.Controller = HorseAnimator.Create();

        root.AddComponent<HorseHair>();

        model.Character = root.AddComponent<CharacterData>();
        model.Character.mesh = model.BodyRenderer;
        model.SetCoat(coat);
        return model;
    }

    private static void BuildLegs(HorseModel model, SceneObject body, HorsePartMeshes parts)
    {
        for (var leg = J.Leg.FrontLeft; leg <= J.Leg.HindRight; leg++)
        {
            bool front = J.IsFront(leg);
            float side = leg is J.Leg.FrontLeft or J.Leg.HindLeft ? -1f : 1f;
            var hip = front ? new Vector3(side * 0.21f, -0.12f, 0.56f) : new Vector3(side * 0.22f, -0.04f, -0.60f);
            var upper = Joint(body, J.Names[J.Upper(leg)], hip, MathUtil.FromEuler(front ? 0f : 8f, 0, 0));
            Draw(model, upper, front ? parts.FrontUpper : parts.HindUpper);
            var lower = Joint(upper, J.Names[J.Lower(leg)], new Vector3(0, front ? -0.46f : -0.50f, 0), MathUtil.FromEuler(front ? 0f : -8f, 0, 0));
            var lowerLeg = Draw(model, lower, front ? parts.FrontLower : parts.HindLower);
            // The far lower leg carries the hoof: the hoof hides exactly when its leg swaps.
            var hoofJoint = Joint(lower, J.Names[J.Hoof(leg)], new Vector3(0, front ? -FrontCannon : -HindCannon, 0), Quaternion.Identity);
            var hoofRenderer = Draw(model, hoofJoint, parts.Hoof);
            hoofRenderer.DrawDistance = FarMeshDistance;
            hoofRenderer.DistanceFrom = lowerLeg;
        }
    }

    private static void BuildAnchors(HorseModel model, SceneObject root, SceneObject body, SceneObject neck, SceneObject head)
    {
        model.Saddle = Anchor(body, HorseAnchors.Saddle, new Vector3(0, 0.50f, 0f));
        model.StirrupLeft = Anchor(body, HorseAnchors.StirrupLeft, new Vector3(-0.44f, 0.16f, 0.09f));
        model.StirrupRight = Anchor(body, HorseAnchors.StirrupRight, new Vector3(0.44f, 0.16f, 0.09f));
        model.KneeHintLeft = Anchor(body, HorseAnchors.KneeHintLeft, new Vector3(-0.60f, 0.55f, 1.10f));
        model.KneeHintRight = Anchor(body, HorseAnchors.KneeHintRight, new Vector3(0.60f, 0.55f, 1.10f));

        // Hands are placed in the body's frame, then carried by the neck so they follow its pumping.
        model.ReinHandLeft = Anchor(body, HorseAnchors.ReinHandLeft, new Vector3(-0.12f, 0.58f, 0.62f));
        model.ReinHandRight = Anchor(body, HorseAnchors.ReinHandRight, new Vector3(0.12f, 0.58f, 0.62f));
        model.ReinHandLeft.Owner.SetParent(neck, worldPositionStays: true);
        model.ReinHandRight.Owner.SetParent(neck, worldPositionStays: true);

        var bit = Anchor(head, HorseAnchors.Bit, new Vector3(0, -0.05f, 0.48f));
        var reins = root.CreateChild("Reins");
        var strap = reins.AddComponent<ReinStrap>();
        strap.Bit = bit;
        strap.HandLeft = model.ReinHandLeft;
        strap.HandRight = model.ReinHandRight;
        Draw(model, reins, HorseParts.Reins()).DrawDistance = ReinDrawDistance;

        Anchor(root, HorseAnchors.MountLeft, new Vector3(-1.0f, 0, 0.1f));
        Anchor(root, HorseAnchors.MountRight, new Vector3(1.0f, 0, 0.1f));
        // The follow view aims a little ahead of the withers, so the horse sits low in the frame.
        Anchor(root, HorseAnchors.HorseCamTarget, new Vector3(0, 1.9f, 1.0f));
        // The rider's eyes over the withers, looking down the neck between the ears.
        Anchor(root, HorseAnchors.HeadCameraTarget, new Vector3(0, 2.8f, 0.25f)).LocalRotation = MathUtil.FromEuler(7f, 0, 0);
        Anchor(root, HorseAnchors.SideCameraTarget, new Vector3(3.5f, 1.8f, 0.6f));
        Anchor(root, HorseAnchors.OppositeSideCameraTarget, new Vector3(-3.5f, 1.8f, 0.6f));
        Anchor(root, HorseAnchors.UpperCamTarget, new Vector3(0, 5.5f, -4.5f));
        Anchor(root, HorseAnchors.SideArrowTarget, new Vector3(0.9f, 2.7f, 0));
        Anchor(root, HorseAnchors.UpArrowTarget, new Vector3(0, 3.1f, 0));
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = position;
        joint.Transform.LocalRotation = rotation;
        return joint;
    }

    private static Transform Anchor(SceneObject parent, string name, Vector3 position)
    {
        var anchor = parent.CreateChild(name);
        anchor.Transform.LocalPosition = position;
        return anchor.Transform;
    }

    private static MeshRenderer Draw(HorseModel model, SceneObject joint, Mesh mesh)
    {
        var renderer = joint.AddComponent(new MeshRenderer { Mesh = mesh });
        model.AddCoatRenderer(renderer);
        return renderer;
    }

    private static MeshRenderer Draw(HorseModel model, SceneObject joint, PartMeshes meshes)
    {
        var renderer = Draw(model, joint, meshes.Near);
        meshes.Fit(renderer, FarMeshDistance, DistantMeshDistance);
        return renderer;
    }
}
