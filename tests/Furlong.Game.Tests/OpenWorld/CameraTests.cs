/*
 * Checks that the open world cameras stay out of houses and turn as they should, on foot, while
 * browsing coats and on horseback. The house tests place the rider beside a wall, let the camera
 * settle and cast a ray from its pivot to its position; a hit means that something solid stands
 * between the two. The turning tests compare the camera's yaw before and after input or time.
 */
using System.Numerics;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.OpenWorld;

public class CameraTests
{
    /// <summary>
    /// Matches all layers but the rider's and the horse's, whose own colliders near the pivot would
    /// otherwise block the ray.
    /// </summary>
    private static readonly int Solids = ~((1 << GameLayers.Rider) | (1 << GameLayers.Horse));

    [Theory]
    [InlineData(270f, 10f)]
    [InlineData(250f, 40f)]
    [InlineData(290f, -20f)]
    public void The_on_foot_camera_stays_in_front_of_a_house_behind_the_rider(float yaw, float pitch)
    {
        using var f = new OpenWorldFixture();
        // The east row of the main street: the rider stands on the pavement, the house is behind the camera's spot.
        f.PutRider(new Vector3(8.4f, 0f, -93f));
        var cam = f.World.cameraControler;
        cam.currentX = yaw;
        cam.currentY = pitch;
        // The angles only take effect when the camera next updates, so one step is needed before
        // its position is read.
        f.Step();
        var pivot = cam.target!.Position;
        var toCamera = cam.Transform.Position - pivot;
        // The ray is exactly as long as the distance to the camera, so a wall behind the camera
        // does not count.
        Assert.False(f.Runtime.Physics.Raycast(pivot, toCamera, toCamera.Length(), Solids, out _));
        Assert.True(cam.Transform.Position.X < 9.5f);
        Assert.True(cam.Transform.Position.Y >= 0.39f);
    }

    [Fact]
    public void Browsing_coats_beside_a_house_keeps_the_camera_out_of_it()
    {
        using var f = new OpenWorldFixture();
        f.PutRider(new Vector3(8.4f, 0f, -93f));
        f.Rider.Transform.Rotation = Engine.MathUtil.FromEuler(0f, 180f, 0f);
        f.Step();
        f.World.OpenHorseSelection();
        var cam = f.World.cameraControler;
        // Six presses starting from coat 0 show 1, 2, 3, 4, 5 and then 0 again, so each coat is
        // seen once. The 0.8 seconds let the camera move before it is checked.
        for (int i = 0; i < 6; i++)
        {
            f.World.horseSelection.nextHorseBtn();
            f.RunSeconds(0.8f);
            var pivot = cam.target!.Position;
            var toCamera = cam.Transform.Position - pivot;
            Assert.False(f.Runtime.Physics.Raycast(pivot, toCamera, toCamera.Length(), Solids, out _), $"coat {f.World.horseSelection.selectedHorse}");
        }
    }

    [Fact]
    public void The_camera_turns_with_the_mouse_only_while_the_right_button_is_held()
    {
        using var f = new OpenWorldFixture();
        var cam = f.World.cameraControler;
        float yaw = cam.currentX;
        // The first pointer position sets a baseline, so that the next one is a plain move of 100
        // to the right with the button up.
        f.Runtime.Input.SetPointer(new Vector2(600f, 300f), false);
        f.Step();
        f.Runtime.Input.SetPointer(new Vector2(700f, 300f), false);
        f.Step();
        Assert.Equal(yaw, cam.currentX, 3);
        f.Runtime.Input.SecondaryHeld = true;
        f.Runtime.Input.SetPointer(new Vector2(800f, 300f), false);
        f.Step();
        Assert.NotEqual(yaw, cam.currentX, 3);
    }

    [Fact]
    public void The_riding_view_swings_round_behind_the_horse()
    {
        using var f = new OpenWorldFixture();
        var horse = f.MountWaitingHorse();
        var cam = f.World.horseCam;
        cam.currentX = horse.Transform.EulerAngles.Y + 120f;
        f.RunSeconds(4f);
        // Zero decimals means the difference has to round to 0, so the camera may end up to about
        // half a degree off. DeltaAngle keeps a wrap past 360 from counting as a full turn.
        Assert.Equal(0f, Engine.MathUtil.DeltaAngle(cam.currentX, horse.Transform.EulerAngles.Y), 0);
    }
}
