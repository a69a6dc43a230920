/*
 * Puts each small component on a fresh object in its own runtime, runs a few frames or seconds and
 * compares the outcome with a value worked out by hand. No race is loaded, so the references a
 * component needs are set by the test before the first frame. The lesson volumes report to a log
 * that stands in for the tutorial and records the calls in order.
 */
using Furlong.Game.Widgets;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Autoplay;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The race's small scene components on their own.</summary>
public class RaceComponentTests
{
    /// <summary>
    /// Each texture shows for one second and the index wraps: with three textures, 2.05 seconds
    /// gives index 2 and 3.05 is back at 0. The extra 0.05 keeps the check clear of the moment of
    /// change.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.05f, 1)]
    [InlineData(2.05f, 2)]
    [InlineData(3.05f, 0)]
    public void A_texture_changer_shows_its_textures_in_turn(float seconds, int shown)
    {
        using var game = new GameRuntime();
        var changer = game.Runtime.CreateObject("Board").AddComponent<TextureChanger>();
        changer.material = new Material("Board");
        for (int i = 0; i < 3; i++) changer.textures.Add(new TextureData("t" + i, 1, 1));
        game.Host.RunSeconds(seconds);
        Assert.Equal("t" + shown, changer.material.Texture!.Name);
    }

    [Fact]
    public void Follow_target_keeps_its_offsets_from_the_target()
    {
        using var game = new GameRuntime();
        var target = game.Runtime.CreateObject("Target");
        var follower = game.Runtime.CreateObject("Follower").AddComponent<FollowTarget>();
        follower.Target = target.Transform;
        follower.Distance = new Vector3(0f, -2f, 5f);
        follower.Rotation = new Vector3(0f, 30f, 0f);
        target.Transform.Position = new Vector3(10f, 0f, 20f);
        target.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        game.Host.RunFrames(1);
        // The offsets are subtracted from the target: (10, 0, 20) - (0, -2, 5) = (10, 2, 15), and
        // for the turn 90 - 30 = 60. A negative Y distance therefore lifts the follower.
        Assert.Equal(new Vector3(10f, 2f, 15f), follower.Transform.Position);
        Assert.Equal(60f, follower.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_rotating_indicator_turns_80_degrees_a_second_until_stopped()
    {
        using var game = new GameRuntime();
        var spin = game.Runtime.CreateObject("Ring").AddComponent<Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Rotate.Axis.z;
        spin.RotationSpeed = 80f;
        game.Host.RunSeconds(0.5f);
        // 80 degrees a second for half a second is 40.
        Assert.Equal(40f, spin.Transform.LocalEulerAngles.Z, 1);
        spin.rotate = false;
        game.Host.RunSeconds(0.5f);
        // Stopping holds the angle reached; it does not turn back to zero.
        Assert.Equal(40f, spin.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_steering_button_is_pressing_between_pointer_down_and_up()
    {
        using var game = new GameRuntime();
        var canvas = game.Runtime.CreateObject("Canvas").AddComponent<Canvas>().Owner;
        var button = canvas.CreateChild("Left");
        RectTransform.Of(button).SizeDelta = new Vector2(200f, 200f);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var steer = button.AddComponent<UI_Controller>();
        var finger = new Finger(game.Runtime);
        game.Host.RunFrames(1);
        Assert.True(finger.Hold(button));
        game.Host.RunFrames(3);
        // Still true after three frames, so pressing lasts as long as the finger is down and is
        // not just a pulse on the first frame.
        Assert.True(steer.pressing);
        finger.Lift();
        game.Host.RunFrames(1);
        Assert.False(steer.pressing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Waypoint_drawing_has_a_sphere_at_every_point_and_a_closed_line(int points)
    {
        using var game = new GameRuntime();
        var path = game.Runtime.CreateObject("Lane").AddComponent<WayPointScript>();
        // The points zigzag, 10 apart in X with Z switching between 0 and 10, so that four of them
        // do not lie on one straight line.
        for (int i = 0; i < points; i++) path.waypoints.Add(new Vector3(i * 10f, 0f, i % 2 * 10f));
        var spheres = path.Spheres();
        // The first point is the origin, so a minimum of -0.5 shows a sphere radius of 0.5. The
        // far edge follows: 30.5 for four points and 0.5 for one.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), spheres.LocalBounds.Min, new Vector3Comparer());
        Assert.Equal((points - 1) * 10f + 0.5f, spheres.LocalBounds.Max.X, 1);
        var lines = path.Lines();
        var box = new MeshBuilder().Box(Vector3.One, Color.White).ToMesh("box");
        // Each segment is one box, and closing the line adds the one from last to first: four
        // points give four boxes. A single point has no segment, so the mesh is empty. Measuring a
        // sample box avoids fixing its index count here.
        Assert.Equal(points > 1 ? points * box.Indices.Length : 0, lines.Indices.Length);
    }

    [Fact]
    public void Lesson_volumes_answer_only_the_players_horse()
    {
        using var game = new GameRuntime();
        var lessons = new LessonLog();
        var volume = game.Runtime.CreateObject("JumpTuts");
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(10f, 4f, 1f);
        volume.AddComponent<JumpTutsScript>().TutsScript = lessons;
        volume.AddComponent<JumpScript1>().TutsScript = lessons;
        // Both horses get the same tag, collider and path, so the name is what sets them apart.
        // The opponent goes first, and any call it caused would stand at the front of the log.
        foreach (var name in new[] { "OpponentHorse1", "Player" })
        {
            var horse = game.Runtime.CreateObject(name);
            horse.Tag = "Horse";
            horse.Transform.Position = new Vector3(0f, 1f, -3f);
            horse.AddComponent<KinematicMover>();
            horse.AddComponent<SphereCollider>();
            game.Host.RunFrames(1);
            horse.Transform.Position = new Vector3(0f, 1f, 3f);
            game.Host.RunFrames(2);
        }
        // The comparison covers order as well as content, so the one set of calls must be the
        // player's, with none repeated.
        Assert.Equal(["PressJumpBtn", "CanceltutorialSecondstep1", "CancelPressBtn", "CancelPressBtn1", "PressJumpBtn1"], lessons.Calls);
    }

    /// <summary>
    /// Records the name of each method called. The ones the volumes are not expected to use are
    /// recorded too, so a stray call would fail the comparison.
    /// </summary>
    private sealed class LessonLog : IRaceTutorial
    {
        public List<string> Calls { get; } = new();
        public void tutorialSecondstep1() => Calls.Add(nameof(tutorialSecondstep1));
        public void CanceltutorialSecondstep1() => Calls.Add(nameof(CanceltutorialSecondstep1));
        public void PressJumpBtn() => Calls.Add(nameof(PressJumpBtn));
        public void CancelPressBtn() => Calls.Add(nameof(CancelPressBtn));
        public void PressJumpBtn1() => Calls.Add(nameof(PressJumpBtn1));
        public void CancelPressBtn1() => Calls.Add(nameof(CancelPressBtn1));
        public void LetsGo() => Calls.Add(nameof(LetsGo));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Accepts points less than 0.05 apart, which absorbs rounding in the generated mesh.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.05f;
        /// <summary>
        /// Points that count as equal may differ slightly in value, so a constant is the simple way
        /// to give them equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
