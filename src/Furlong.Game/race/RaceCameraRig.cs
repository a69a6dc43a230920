using System.Collections;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.Routines;
using Furlong.Engine.Timing;
using Furlong.Game.Race.World.Effects;

namespace Furlong.Game.Race;

/// <summary>
/// The race camera and its five angles (0 follow, 1 side, 2 rider's view, 3 above, 4 the other side),
/// shown in turn by the camera button, and the slow-motion finishing shot; handed over by the camera builder.
/// The camera's <see cref="SpeedView"/> (when it has one) widens the rig's field of view with the horse's pace.
/// </summary>
public sealed class RaceCameraRig(Camera cam, FollowCamera follow)
{
    private readonly SpeedView? _speedView = cam.GetComponent<SpeedView>();

    private const int LastAngle = 4;
    private const float ShotFieldOfView = 50f;
    private const float NormalFieldOfView = 60f;
    private const float SlowMotion = 0.3f;
    private static readonly Wait ShotLead = Wait.Seconds(0.4f);
    private static readonly Wait ShotSlowMotion = Wait.Seconds(0.9f);
    private static readonly Quaternion FrontView = MathUtil.FromEuler(0f, 200f, 0f);

    public Camera Cam => cam;

    /// <summary>The follow view; its object is the pivot of angle 0.</summary>
    public FollowCamera Follow => follow;

    /// <summary>The player horse's camera target, which the follow view follows.</summary>
    public Transform? Target { get; private set; }

    /// <summary>The angle the camera button shows next.</summary>
    public int Next = 1;

    public void FollowHorse(PlayerScript horse)
    {
        follow.Target = horse.HorseCamTarget;
        Target = horse.HorseCamTarget;
        if (_speedView != null) _speedView.Horse = horse.Horse;
    }

    /// <summary>The field of view the rig asks for, before the speed widens it.</summary>
    private void SetFieldOfView(float degrees)
    {
        cam.FieldOfView = degrees;
        if (_speedView != null) _speedView.BaseFieldOfView = degrees;
    }

    /// <summary>Shows angle <see cref="Next"/> of <paramref name="horse"/>, then moves on to the next angle, back to 0 after 4.</summary>
    public void ShowNext(PlayerScript? horse)
    {
        var arrow = horse?.Arrow;
        switch (Next)
        {
            case 0:
                AttachTo(follow.Owner);
                if (Target != null) Target.LocalRotation = Quaternion.Identity;
                arrow?.SetActive(false);
                break;
            case 1:
                AttachTo(horse?.sideCameraTarget?.Owner);
                ShowArrowAt(arrow, horse?.SideArrowTarget);
                break;
            case 2:
                AttachTo(horse?.HeadCameraTarget?.Owner);
                arrow?.SetActive(false);
                break;
            case 3:
                AttachTo(horse?.UpperCamTarget?.Owner);
                ShowArrowAt(arrow, horse?.UparrowTarget);
                break;
            case LastAngle:
                AttachTo(horse?.appositeSideCameraTarget?.Owner);
                ShowArrowAt(arrow, horse?.SideArrowTarget);
                break;
        }
        Next = Next >= LastAngle ? 0 : Next + 1;
    }

    /// <summary>Shows <paramref name="angle"/> and leaves <paramref name="next"/> for the button.</summary>
    public void Show(int angle, PlayerScript? horse, int next)
    {
        Next = angle;
        ShowNext(horse);
        Next = next;
    }

    /// <summary>Side (or the level's own 3 or 4) angle, a slow-motion beat, then the follow view from the front.</summary>
    public IEnumerator FinishingShot(PlayerScript? horse, int levelAngle, AudioSource finishSound, EngineTime time)
    {
        horse?.Arrow?.SetActive(false);
        Next = levelAngle is 3 or 4 ? levelAngle : 1;
        ShowNext(horse);
        SetFieldOfView(ShotFieldOfView);
        yield return ShotLead;
        time.TimeScale = SlowMotion;
        yield return ShotSlowMotion;
        SetFieldOfView(NormalFieldOfView);
        Next = 0;
        ShowNext(horse);
        finishSound.Play();
        if (Target != null) Target.LocalRotation = FrontView;
        follow.Distance = 3f;
        follow.Height = 0.2f;
        time.TimeScale = 1f;
    }

    /// <summary>Puts the race camera under <paramref name="parent"/> at zero local position and rotation.</summary>
    public void AttachTo(SceneObject? parent)
    {
        if (parent == null) return;
        cam.Owner.SetParent(parent, worldPositionStays: false);
        cam.Transform.LocalPosition = Vector3.Zero;
        cam.Transform.LocalRotation = Quaternion.Identity;
    }

    private static void ShowArrowAt(SceneObject? arrow, Transform? anchor)
    {
        if (arrow == null || anchor == null) return;
        arrow.Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
        arrow.SetActive(true);
    }
}
