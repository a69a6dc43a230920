using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Effects;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The race side of a horse, added to its model's root: tagged "Horse" on the horse layer, with the
/// locomotion, an upright body volume whose foot is at the ground, the AI steering object whose
/// follower steers only while it is active, the camera anchors (the player's aimed at the horse), and
/// for the player the marker above it and the light that picks it out at night.
/// </summary>
internal static class HorseRig
{
    public const float BodyRadius = 0.5f, BodyHeight = 2f;
    public const string AgentName = "Agent", ArrowName = "Arrow";

    public static PlayerScript Build(SceneObject root, MeshRenderer coatRenderer, bool player)
    {
        root.Tag = ColliderData.HorseTag;
        root.Layer = GameLayers.Horse;
        root.AddComponent<KinematicMover>();
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = new Vector3(0f, BodyHeight / 2f, 0f);

        var agent = root.CreateChild(AgentName);
        var follower = agent.AddComponent<PathFollower>();
        follower.StoppingDistance = 3f;
        follower.Enabled = false;
        var horse = root.AddComponent<HorseController>();
        horse.Follower = follower;
        horse.Acceleration = player ? 30f : 6f;
        horse.TurnRate = 70f;
        horse.WalkSpeed = 2f;
        horse.JumpHeight = 1.8f;
        horse.JumpLength = 6f;

        var script = root.AddComponent<PlayerScript>();
        script.Horse = horse;
        script.ai = follower;
        script.Agent = agent;
        script.horserenderer = coatRenderer;
        script.HorseCamTarget = Anchor(root, "HorseCamTarget");
        script.HeadCameraTarget = Anchor(root, "HeadCameraTarget");
        script.sideCameraTarget = Anchor(root, "sideCameraTarget");
        script.appositeSideCameraTarget = Anchor(root, "appositeSideCameraTarget");
        script.UpperCamTarget = Anchor(root, "UpperCamTarget");
        script.SideArrowTarget = Anchor(root, "SideArrowTarget");
        script.UparrowTarget = Anchor(root, "UparrowTarget");
        if (player)
        {
            script.Arrow = Arrow(root);
            RimLight.AddTo(root);
            Aim(script.sideCameraTarget, script.HorseCamTarget);
            Aim(script.appositeSideCameraTarget, script.HorseCamTarget);
            Aim(script.UpperCamTarget, script.HorseCamTarget);
        }
        return script;
    }

    private static void Aim(Transform? anchor, Transform? at)
    {
        if (anchor != null) anchor.Owner.AddComponent<AimAt>().Target = at;
    }

    private static Transform? Anchor(SceneObject root, string name) => root.FindDeep(name)?.Transform;

    /// <summary>A downward arrow over the player's horse, tinted with the player's silks.</summary>
    private static SceneObject Arrow(SceneObject root)
    {
        var arrow = root.CreateChild(ArrowName);
        var mesh = new MeshBuilder()
            .Cone(0.15f, 0.3f, 12, Color.White, Matrix4x4.CreateRotationX(MathF.PI))
            .Cylinder(0.05f, 0.05f, 0.22f, 8, Color.White, Matrix4x4.CreateTranslation(0f, 0.05f, 0f));
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Arrow");
        renderer.Material = new Material("Arrow") { Unlit = true };
        arrow.SetActive(false);
        return arrow;
    }
}
