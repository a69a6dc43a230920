/*
 * Checks that a rider stays attached to the horse through gaits, jumps and the finish, and stands
 * properly on foot. Pair builds both figures, advances them together and measures hands and feet
 * against the rein and stirrup anchors. Horse and rider have separate animators, so a test has to
 * give matching triggers and parameters to both. Most mounted tests run once for each rider build,
 * because differing limb lengths have to reach the same anchors.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Models;
using J = Furlong.Game.Models.HumanJoints;

namespace Furlong.Game.Tests.Models;

public class RiderOnHorseTests
{
    private const float Grip = 0.01f; // hands and feet within a centimetre of their anchors

    /// <summary>A horse carrying a rider, moving forward along +Z at a ground speed.</summary>
    private sealed class Pair : IDisposable
    {
        public Pair(int riderIndex)
        {
            // Stage is already there, since property initialisers run before the constructor body.
            Horse = HorseBuilder.Build(Stage.Runtime, "Horse");
            Rider = RiderBuilder.Build(Stage.Runtime, riderIndex, colour: 2);
            Rider.SitOn(Horse);
        }

        public ModelStage Stage { get; } = new();
        public HorseModel Horse { get; }
        public RiderModel Rider { get; }

        /// <summary>
        /// Moves the pair one frame at a time. Position, speed and jump progress are all set before
        /// the stage steps, so both animators pose the frame from the same inputs. The progress
        /// function receives the frame number within this call, starting again from 0 each time.
        /// </summary>
        public void Ride(int frames, float speed, Func<int, float>? jumpProgress = null, bool riderFollows = true)
        {
            for (int f = 0; f < frames; f++)
            {
                Horse.Transform.Position += new Vector3(0, 0, speed / 60f);
                Horse.SetGroundSpeed(speed);
                // Skipped for a rider on foot, whose Speed would otherwise be overwritten with the
                // horse's.
                if (riderFollows) Rider.Animator.SetFloat(RiderAnimator.Speed, speed);
                if (jumpProgress != null)
                {
                    float p = jumpProgress(f);
                    Horse.Animator.SetFloat(HorseAnimator.JumpProgress, p);
                    Rider.Animator.SetFloat(RiderAnimator.JumpProgress, p);
                }
                Stage.Frames(1);
            }
        }

        public void AssertPinned(string moment)
        {
            Check(J.HandLeft, Horse.ReinHandLeft, "left hand", moment);
            Check(J.HandRight, Horse.ReinHandRight, "right hand", moment);
            Check(J.FootLeft, Horse.StirrupLeft, "left foot", moment);
            Check(J.FootRight, Horse.StirrupRight, "right foot", moment);
        }

        private void Check(int joint, Transform anchor, string limb, string moment)
        {
            // Compares world positions, so it holds wherever the pair has travelled.
            float d = Vector3.Distance(Rider.Rig[joint].Position, anchor.Position);
            Assert.True(d < Grip, $"{Rider.Build.Name}: {limb} is {d:F3} m from its anchor at {moment}");
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Hands out indices rather than builds, so a newly added build is tested without touching the
    /// theories.
    /// </summary>
    public static TheoryData<int> Riders()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < HumanBuild.Riders.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Riders))]
    public void Hands_and_feet_stay_on_the_reins_and_stirrups_through_every_gait(int rider)
    {
        using var pair = new Pair(rider);
        foreach (float speed in new[] { 0f, 2f, 6f, 13f })
        {
            // A third of a second to blend into the new speed before sampling starts.
            pair.Ride(20, speed);
            for (int sample = 0; sample < 5; sample++)
            {
                // Samples 7 frames apart catch the limbs at different points of the stride.
                pair.Ride(7, speed);
                pair.AssertPinned($"{speed} m/s, sample {sample}");
            }
        }
        Assert.Equal(HorseAnimator.LocomotionState, pair.Horse.Animator.CurrentStateName);
        Assert.Equal(RiderAnimator.RideState, pair.Rider.Animator.CurrentStateName);
    }

    [Theory]
    [MemberData(nameof(Riders))]
    public void Hands_and_feet_stay_pinned_over_a_jump(int rider)
    {
        using var pair = new Pair(rider);
        pair.Ride(30, 11f);
        pair.Horse.Animator.SetTrigger(HorseAnimator.Jump);
        pair.Rider.Animator.SetTrigger(RiderAnimator.Jump);
        // Cleared along with the triggers, before any frame runs, and set again only for the
        // landing.
        pair.Horse.Animator.SetBool(HorseAnimator.Grounded, false);
        const int flight = 48;
        // Takes seven samples, with f from 0 to 36; the last is made after frame 42, at progress
        // 42/48 = 0.875.
        for (int f = 0; f < flight - 6; f += 6) // the last samples would see the rider already settling back
        {
            int start = f;
            // Adding start carries the progress on across calls: with start 12, the six frames run
            // from 13/48 to 18/48.
            pair.Ride(6, 11f, i => (start + i + 1) / (float)flight);
            Assert.Equal(HorseAnimator.JumpState, pair.Horse.Animator.CurrentStateName);
            Assert.Equal(RiderAnimator.RideJumpState, pair.Rider.Animator.CurrentStateName);
            pair.AssertPinned($"jump frame {f + 6} of {flight}");
        }
        // Landing takes both the grounded flag and progress held at 1; 20 frames then let both
        // animators return to their riding states.
        pair.Horse.Animator.SetBool(HorseAnimator.Grounded, true);
        pair.Ride(20, 11f, _ => 1f);
        Assert.Equal(HorseAnimator.LocomotionState, pair.Horse.Animator.CurrentStateName);
        Assert.Equal(RiderAnimator.RideState, pair.Rider.Animator.CurrentStateName);
        pair.AssertPinned("after landing");
    }

    [Theory]
    [MemberData(nameof(Riders))]
    public void Past_the_post_the_rider_stands_in_the_stirrups_still_holding_the_reins(int rider)
    {
        using var pair = new Pair(rider);
        pair.Ride(60, 13f);
        // Measured from the saddle, so the horse's own rise and fall does not count as the rider
        // standing up.
        float crouched = pair.Rider.Rig[J.Pelvis].Position.Y - pair.Horse.Saddle.Position.Y;
        pair.Rider.StandInStirrups();
        pair.Ride(60, 13f);
        Assert.Equal(RiderAnimator.RideFinishedState, pair.Rider.Animator.CurrentStateName);
        // Read a second after the request, once the finished state has had time to settle.
        float standing = pair.Rider.Rig[J.Pelvis].Position.Y - pair.Horse.Saddle.Position.Y;
        Assert.True(standing > crouched + 0.1f, $"{pair.Rider.Build.Name}: seat {crouched:F2} m above the saddle crouched, {standing:F2} m standing");
        pair.AssertPinned("standing in the stirrups");
    }

    [Fact]
    public void A_dismounted_rider_stands_free_of_the_horse()
    {
        using var pair = new Pair(0);
        pair.Ride(30, 6f);
        pair.Rider.Dismount(new Vector3(5, 0, 0), Quaternion.Identity);
        pair.Rider.Animator.SetFloat(RiderAnimator.Speed, 0f); // on foot "Speed" is the rider's own input
        // The horse gallops on while the rider's Speed stays 0, so a rider still tied to it would
        // be carried off.
        pair.Ride(30, 6f, riderFollows: false);
        Assert.Null(pair.Rider.Owner.Parent);
        Assert.Equal(RiderAnimator.StandState, pair.Rider.Animator.CurrentStateName);
        // Standing: the soles are on the ground where the rider was put down.
        float ankle = pair.Rider.Rig[J.FootLeft].Position.Y;
        // The foot joint sits at the ankle, so on level ground it should be one ankle height up,
        // give or take 3 cm.
        Assert.InRange(ankle, HumanBuild.AnkleHeight - 0.03f, HumanBuild.AnkleHeight + 0.03f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.05f)]  // standing: the feet stay put
    [InlineData(1f, 0.5f, 0.9f)] // walking
    [InlineData(2f, 1.0f, 1.5f)] // running: a longer swing
    public void On_foot_speed_walks_and_runs_the_rider(float speed, float minSwing, float maxSwing)
    {
        using var stage = new ModelStage();
        var rider = RiderBuilder.Build(stage.Runtime, 0, 0);
        rider.Animator.SetFloat(RiderAnimator.Speed, speed);
        // The test never moves the rider, so the spread of the left foot's Z over 90 frames serves
        // as the length of its swing.
        float min = float.MaxValue, max = float.MinValue;
        for (int f = 0; f < 90; f++)
        {
            stage.Frames(1);
            float z = rider.Rig[J.FootLeft].Position.Z;
            min = MathF.Min(min, z);
            max = MathF.Max(max, z);
        }
        Assert.Equal(RiderAnimator.StandState, rider.Animator.CurrentStateName);
        Assert.InRange(max - min, minSwing, maxSwing);
    }
}
