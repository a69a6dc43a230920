/*
 * Runs the whole paddock scene for 26 simulated seconds and judges the outcome: every horse jumps,
 * carries a rider, and only the lane meant to clip its hurdle loses rails. Jump counters and rail
 * positions are set up before the first frame, then collected or compared after the run.
 */
using System.Numerics;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Game.Dev;
using Furlong.Game.Models;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;

namespace Furlong.Game.Tests.Models;

public class PaddockTests
{
    [Fact]
    public void Six_ridden_horses_lap_the_paddock_jumping_and_one_knocks_its_rail_off()
    {
        using var stage = new ModelStage();
        PaddockScene.Build(stage.Runtime);
        var horses = stage.Runtime.FindAll<HorseModel>();
        var jumps = new int[horses.Count];
        for (int i = 0; i < horses.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared by all closures and
            // would equal the horse count by the time a jump fires.
            int lane = i;
            horses[i].Owner.GetComponent<HorseController>()!.Jumped += () => jumps[lane]++;
        }
        var rails = stage.Runtime.FindAll<KnockableRail>();
        // Copied before the run, as the rails' transforms change when they are knocked.
        var railStart = rails.Select(r => r.Transform.Position).ToArray();

        bool sawJumpPose = false;
        for (int f = 0; f < 60 * 26; f++)
        {
            stage.Frames(1);
            // A jump is brief, so the state is checked every frame and remembered.
            sawJumpPose |= horses.Any(h => h.Animator.IsInState(HorseAnimator.JumpState));
        }

        Assert.Equal(6, horses.Count);
        Assert.True(sawJumpPose);
        Assert.All(jumps, n => Assert.InRange(n, 2, 6)); // a lap has two hurdles
        Assert.All(horses, h => Assert.NotNull(h.Owner.FindDeep("Saddle")!.Children.FirstOrDefault(c => c.GetComponent<RiderModel>() != null)));

        // Only the flat jumper's rails were knocked; a knocked rail was thrown ahead and lies on the ground.
        var knocked = rails.Where(r => r.Knocked).ToList();
        Assert.NotEmpty(knocked);
        Assert.All(knocked, r => Assert.Equal("Rail" + PaddockScene.ClippingLane, r.Owner.Name));
        var first = knocked[0];
        // The snapshot has the same order as the rail list, so the index in one finds the start
        // position in the other.
        float thrown = Vector3.Distance(first.Transform.Position, railStart[rails.IndexOf(first)]);
        Assert.True(thrown > 2f, $"rail moved only {thrown:F2} m");
        Assert.True(first.GetComponent<Rigidbody>()!.IsGrounded);
    }
}
