using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Locomotion;

namespace Furlong.Game.Models;

/// <summary>
/// A jockey figure: its rig, animator and colour list (<see cref="Character"/>, index = jockey colour),
/// and the IK that pins its hands to the reins and its feet to the stirrups of the horse it sits on.
/// </summary>
public sealed class RiderModel : Component
{
    private const float ReferenceLeg = 0.8f;
    private TwoBoneIk[] _limbs = [];
    private Transform _elbowHintLeft = null!, _elbowHintRight = null!;

    public HumanBuild Build { get; private set; } = null!;
    public Rig Rig { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public CharacterData Character { get; private set; } = null!;
    public HorseModel? Horse { get; private set; }

    public TwoBoneIk LeftHand => _limbs[0];
    public TwoBoneIk RightHand => _limbs[1];
    public TwoBoneIk LeftFoot => _limbs[2];
    public TwoBoneIk RightFoot => _limbs[3];

    internal void Init(HumanBuild build, HumanBody body, List<Furlong.Engine.Rendering.TextureData> silks)
    {
        Build = build;
        Rig = body.Rig;
        Animator = Owner.AddComponent<Animator>();
        Animator.Rig = Rig;
        Animator.Controller = RiderAnimator.Create();

        Character = Owner.AddComponent<CharacterData>();
        Character.mesh = body.TorsoRenderer;
        Character.myTextures.AddRange(silks);

        _elbowHintLeft = Hint(body.Torso, "ElbowHintLeft", new Vector3(-0.55f, build.Torso * 0.6f, -0.45f));
        _elbowHintRight = Hint(body.Torso, "ElbowHintRight", new Vector3(0.55f, build.Torso * 0.6f, -0.45f));
        _limbs =
        [
            Limb(HumanJoints.UpperArmLeft), Limb(HumanJoints.UpperArmRight),
            Limb(HumanJoints.ThighLeft), Limb(HumanJoints.ThighRight),
        ];
    }

    /// <summary>
    /// Seats the rider in the horse's saddle (through the horse's <see cref="RiderMount"/> when it has
    /// one) and pins hands and feet to its reins and stirrups.
    /// </summary>
    public void SitOn(HorseModel horse)
    {
        Horse = horse;
        if (horse.Owner.GetComponent<RiderMount>() is { } mount) mount.Mount(Owner, horse.Saddle);
        else Owner.SetParent(horse.Saddle.Owner, worldPositionStays: false);
        // Like stirrup leathers let out or taken up: longer legs sit higher over the saddle.
        Transform.LocalPosition = new Vector3(0, -Build.HipHeight + (Build.Thigh + Build.Shin - ReferenceLeg) * 0.8f, 0);
        Transform.LocalRotation = Quaternion.Identity;
        Pin(LeftHand, horse.ReinHandLeft, _elbowHintLeft);
        Pin(RightHand, horse.ReinHandRight, _elbowHintRight);
        Pin(LeftFoot, horse.StirrupLeft, horse.KneeHintLeft);
        Pin(RightFoot, horse.StirrupRight, horse.KneeHintRight);
        Animator.SetBool(RiderAnimator.Mounted, true);
    }

    /// <summary>Leaves the horse and stands at a place on the ground.</summary>
    public void Dismount(Vector3 position, Quaternion rotation)
    {
        if (Horse?.Owner.GetComponent<RiderMount>() is { IsMounted: true } mount) mount.Dismount();
        Horse = null;
        Owner.SetParent(null);
        Transform.SetPositionAndRotation(position, rotation);
        for (int i = 0; i < _limbs.Length; i++) Pin(_limbs[i], null, null);
        Animator.SetBool(RiderAnimator.Mounted, false);
    }

    public void SetCheering(bool cheering) => Animator.SetBool(RiderAnimator.Cheer, cheering);

    /// <summary>Past the winning post: the rider eases up, standing in the stirrups.</summary>
    public void StandInStirrups() => Animator.SetBool(RiderAnimator.Finished, true);

    private static void Pin(TwoBoneIk limb, Transform? target, Transform? pole)
    {
        limb.Target = target;
        limb.Pole = pole;
        limb.Weight = target == null ? 0f : 1f;
    }

    private TwoBoneIk Limb(int rootJoint)
    {
        var ik = Owner.AddComponent<TwoBoneIk>();
        ik.Root = Rig[rootJoint];
        ik.Mid = Rig[rootJoint + 1];
        ik.End = Rig[rootJoint + 2];
        ik.Weight = 0f;
        return ik;
    }

    private static Transform Hint(Transform parent, string name, Vector3 position)
    {
        var hint = parent.Owner.CreateChild(name).Transform;
        hint.LocalPosition = position;
        return hint;
    }
}

/// <summary>Builds the jockey figures.</summary>
public static class RiderBuilder
{
    /// <summary>Builds rider <paramref name="riderIndex"/> (index into <see cref="HumanBuild.Riders"/>) dressed in jockey colour <paramref name="colour"/>.</summary>
    public static RiderModel Build(Runtime runtime, int riderIndex, int colour, SceneObject? parent = null)
    {
        var build = HumanBuild.Riders[riderIndex];
        var silks = OutfitPalettes.CreateSilks(build);
        var body = HumanBuilder.Build(runtime, "Rider " + build.Name, build, jockey: true, silks[0], parent);
        var rider = body.Root.AddComponent<RiderModel>();
        rider.Init(build, body, silks);
        rider.Character.ChangeMyTexture(colour);
        return rider;
    }
}
