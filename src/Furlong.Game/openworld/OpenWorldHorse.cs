using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Models;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// A rideable horse of the open world: where a rider stands to mount on either side, where it sits and
/// what it is attached to, the points its hands, feet and knees are pinned to, the player's input
/// (off while nobody rides), the camera spot used while choosing a coat in the saddle, and its coat.
/// </summary>
public sealed class OpenWorldHorse : Component
{
    public const string LeftEnterTag = "HorseLeftEnter", RightEnterTag = "HorseRightEnter";

    public HorseModel Model { get; internal set; } = null!;
    public HorseController Controller { get; internal set; } = null!;
    public HorseAnimationDriver Driver { get; internal set; } = null!;
    public Transform CamTarget { get; internal set; } = null!;

    public Transform leftStandPos = null!, rightStandPos = null!, horseSitPos = null!, playerParent = null!;
    public Transform leftHandik = null!, rightHandik = null!, leftFootik = null!, rightFootik = null!, leftKneeik = null!, rightKneeik = null!;
    public HorseInputs horseInputs = null!;
    public Transform camTransformHorseSelection = null!;

    /// <summary>A rider sits on it (from the saddle until the dismount is complete).</summary>
    public bool IsRidden { get; internal set; }

    public void ChangeCoat(int coat) => Model.Character.ChangeMyTexture(coat);
}

/// <summary>
/// One side's approach volume of a horse: tells a rider's body coming in or going out (the volume
/// answers only to the rider's own body, not to its sword's volumes swinging through).
/// </summary>
public sealed class HorseApproach : Component, Engine.Physics.ITriggerHandler
{
    public OpenWorldHorse Horse = null!;
    public bool Left;

    public void OnTriggerEnter(Engine.Physics.Collider other) => Tell(other, inside: true);
    public void OnTriggerExit(Engine.Physics.Collider other) => Tell(other, inside: false);

    private void Tell(Engine.Physics.Collider other, bool inside) =>
        other.Owner.GetComponent<Rider.PlayerMountHorse>()?.Approached(Horse, Left, inside);
}
