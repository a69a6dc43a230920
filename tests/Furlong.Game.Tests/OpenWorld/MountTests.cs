/*
 * Follows the rider through getting on a horse, riding it and getting off again, on the full open
 * world scene. Most tests start from the fixture's MountWaitingHorse, which returns once the state
 * is Riding; the others place the rider at a stand position and drive the mount themselves. The
 * states checked run from OnFoot through MountedPending to Riding and back to OnFoot, with the
 * cameras, button groups and IK weights expected to change along with them. Input set on the
 * runtime stays held until a test changes it, and several tests rely on that.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.Physics;
using Furlong.Game.OpenWorld;
using Furlong.Game.OpenWorld.Rider;

namespace Furlong.Game.Tests.OpenWorld;

public class MountTests
{
    [Fact]
    public void Mounting_walks_up_climbs_on_seats_the_rider_and_hands_over_the_view()
    {
        using var f = new OpenWorldFixture();
        var horse = f.MountWaitingHorse();
        Assert.True(f.Rider.sittingOnHorse);
        Assert.True(horse.IsRidden);
        // The seat is a parent link: the rider's object hangs under the horse's playerParent while
        // mounted, and dismounting must clear it.
        Assert.Same(horse.playerParent.Owner, f.Rider.Owner.Parent);
        Assert.False(f.World.cameraControler.cam!.Enabled);
        Assert.True(f.World.horseCam.cam!.Enabled);
        Assert.False(f.World.controls.playerUI[0].ActiveSelf);
        Assert.True(f.World.controls.horseUI[0].ActiveSelf);
        Assert.True(f.World.controls.disMountHorseBtn.ActiveSelf);
        Assert.Equal(1f, f.Rider.ik.ikWeight);
        Assert.Same(horse.leftFootik, f.Rider.ik.leftFootTarget);
        Assert.Null(f.Rider.ik.rightHandTarget);
    }

    [Fact]
    public void The_right_side_mounts_too()
    {
        using var f = new OpenWorldFixture();
        var horse = f.World.horsesinEnv;
        f.PutRider(horse.rightStandPos.Position);
        f.Step(2);
        Assert.True(f.World.controls.MountShown(left: false));
        // This mount goes through the E key, where the fixture calls MountHorseLeft directly, so
        // the key binding is covered as well as the right side.
        f.Runtime.Input.SetKey(Key.E, true);
        f.Step();
        f.Runtime.Input.SetKey(Key.E, false);
        Assert.True(f.Game.Host.RunUntil(() => f.Rider.State == RiderState.Riding, 600));
        Assert.Same(horse, f.Rider.horseControls);
    }

    [Fact]
    public void The_horse_takes_no_input_in_the_first_second_in_the_saddle_and_dismounting_then_is_refused()
    {
        using var f = new OpenWorldFixture();
        var horse = f.World.horsesinEnv;
        f.PutRider(horse.leftStandPos.Position);
        f.Step(2);
        f.Rider.MountHorseLeft();
        // RunUntil stops in the first frame that shows MountedPending, so the waits below are
        // measured from the moment of sitting down.
        Assert.True(f.Game.Host.RunUntil(() => f.Rider.State == RiderState.MountedPending, 600));
        f.Runtime.Input.GamepadStick = new Vector2(0f, 1f);
        var seat = horse.Transform.Position;
        // 0.9 seconds is still inside the first second in the saddle. The stick is already
        // forward, so a horse that listened too early would have left its place.
        f.RunSeconds(0.9f);
        f.Rider.DisMountHorse();
        Assert.Equal(RiderState.MountedPending, f.Rider.State);
        Assert.False(horse.horseInputs.Enabled);
        Assert.Equal(0f, Vector3.Distance(seat, horse.Transform.Position), 3);

        // The total is now 1.2 seconds, past the one-second hold. The refused dismount must not
        // have been remembered, so the state is Riding.
        f.RunSeconds(0.3f);
        Assert.Equal(RiderState.Riding, f.Rider.State);
        // The stick has been forward all along, so the horse sets off without any new input.
        f.RunSeconds(1f);
        Assert.True(Vector3.Distance(seat, horse.Transform.Position) > 0.5f);
    }

    [Fact]
    public void Dismounting_drops_the_ik_at_once_lets_go_of_the_horse_for_good_and_stands_the_rider_beside_it()
    {
        using var f = new OpenWorldFixture();
        var horse = f.MountWaitingHorse();
        // The stick is held forward through the whole dismount. It would drive the horse if its
        // inputs came back on, and it makes the rider walk once on foot.
        f.Runtime.Input.GamepadStick = new Vector2(0f, 1f);
        f.Rider.DisMountHorse();
        f.Step();
        // The weights are checked one frame after the call, well before the dismount finishes,
        // because the limbs must not stay pinned to the horse while the rider climbs down.
        Assert.Equal(0f, f.Rider.ik.ikWeight);
        Assert.Equal(0f, f.Rider.ik.leftFootikWeight);
        Assert.Equal(0f, f.Rider.ik.leftKneeIKWeight);
        Assert.False(horse.horseInputs.Enabled);

        Assert.True(f.Game.Host.RunUntil(() => f.Rider.State == RiderState.OnFoot, 600));
        Assert.False(f.Rider.sittingOnHorse);
        Assert.False(horse.IsRidden);
        Assert.Null(f.Rider.Owner.Parent);
        Assert.True(f.World.cameraControler.cam!.Enabled);
        Assert.False(f.World.horseCam.cam!.Enabled);
        Assert.True(f.World.controls.playerUI[0].ActiveSelf);
        Assert.True(Vector3.Distance(f.Rider.Transform.Position, horse.leftStandPos.Position with { Y = 0f }) < 1.5f);
        // Two more seconds show that nothing switches the horse's inputs back on late, and that
        // the held stick now moves the rider.
        f.RunSeconds(2f);
        Assert.False(horse.horseInputs.Enabled);
        Assert.True(f.Movement.ActualSpeed > 3f);
    }

    [Fact]
    public void Riding_past_another_horse_neither_retargets_the_controls_nor_offers_a_mount()
    {
        using var f = new OpenWorldFixture();
        var ridden = f.MountWaitingHorse();
        var other = f.World.horses();
        other.Transform.Position = new Vector3(40f, 0f, 20f);
        f.Step();
        var volume = other.Owner.Find(OpenWorldHorse.LeftEnterTag)!.GetComponent<HorseApproach>()!;
        // The trigger is raised by hand with the rider's own capsule, so the approach volume sees
        // a rider arrive while the ridden horse stays where it is.
        volume.OnTriggerEnter(f.Rider.GetComponent<CapsuleCollider>()!);
        f.Step();
        Assert.Same(ridden, f.Rider.horseControls);
        Assert.Same(ridden.CamTarget, f.World.horseCam.target);
        Assert.False(f.World.controls.MountShown(left: true));
        Assert.False(f.World.controls.MountShown(left: false));
    }

    [Fact]
    public void A_swing_beside_a_horse_hides_its_mount_button_until_the_swing_ends()
    {
        using var f = new OpenWorldFixture();
        f.PutRider(f.World.horsesinEnv.leftStandPos.Position);
        f.Step(2);
        Assert.True(f.World.controls.MountShown(left: true));
        f.Runtime.Input.SetKey(Key.LeftControl, true);
        f.Step();
        f.Runtime.Input.SetKey(Key.LeftControl, false);
        Assert.False(f.World.controls.MountShown(left: true));
        // Calling the mount directly shows that the rider itself refuses during a swing; hiding
        // the button is not the only guard.
        f.Rider.MountHorseLeft();
        Assert.Equal(RiderState.OnFoot, f.Rider.State);
        Assert.True(f.Game.Host.RunUntil(() => !f.Movement.InAction, 120));
        f.Step();
        Assert.True(f.World.controls.MountShown(left: true));
    }

    [Fact]
    public void The_horse_gallops_only_with_shift_and_jumps_on_space()
    {
        using var f = new OpenWorldFixture();
        var horse = f.MountWaitingHorse();
        f.Runtime.Input.GamepadStick = new Vector2(0f, 1f);
        f.RunSeconds(3f);
        // Three seconds of full stick without shift settle at the walking speed, compared to one
        // decimal. Deflection alone must not bring on a gallop.
        Assert.Equal(horse.Controller.WalkSpeed, horse.Controller.Speed, 1);
        f.Runtime.Input.SetKey(Key.LeftShift, true);
        f.RunSeconds(2f);
        Assert.True(horse.Controller.Speed > horse.Controller.WalkSpeed + 2f);
        f.Runtime.Input.SetKey(Key.Space, true);
        f.Step();
        Assert.True(horse.Controller.IsJumping);
    }
}
