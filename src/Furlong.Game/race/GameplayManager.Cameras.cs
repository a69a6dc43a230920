using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Routines;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The five camera angles, the camera button and the slow-motion finishing shot.
public sealed partial class GameplayManager
{
    private const int LastAngle = 4;
    private const float ShotFieldOfView = 50f;
    private const float NormalFieldOfView = 60f;
    private const float SlowMotion = 0.3f;
    private static readonly Wait ShotLead = Wait.Seconds(0.4f);
    private static readonly Wait ShotSlowMotion = Wait.Seconds(0.9f);
    private static readonly System.Numerics.Quaternion FrontView = MathUtil.FromEuler(0f, 200f, 0f);

    /// <summary>The race camera.</summary>
    public Camera? Cam;

    /// <summary>Pivot of the follow view; carries <see cref="camScript"/>.</summary>
    public SceneObject? PivotCam;
    public FollowCamera? camScript;

    /// <summary>The player horse's camera target, which the follow view follows.</summary>
    public Transform? cameraTarget;

    /// <summary>The angle the camera button shows next.</summary>
    public int cameraNo = 1;

    /// <summary>The camera button's group (hidden on <see cref="RaceMode.Manual"/> levels).</summary>
    public SceneObject? cameraBtn;

    /// <summary>
    /// The camera button: shows angle <see cref="cameraNo"/> (0 follow, 1 side, 2 rider's view, 3 above,
    /// 4 the other side), then moves on to the next angle, back to 0 after 4.
    /// </summary>
    public void ChangeCameraangle()
    {
        var horse = currentPlayerHorse;
        var arrow = horse?.Arrow;
        switch (cameraNo)
        {
            case 0:
                AttachCamera(PivotCam);
                if (cameraTarget != null) cameraTarget.LocalRotation = System.Numerics.Quaternion.Identity;
                arrow?.SetActive(false);
                break;
            case 1:
                AttachCamera(horse?.sideCameraTarget?.Owner);
                ShowArrowAt(arrow, horse?.SideArrowTarget);
                break;
            case 2:
                AttachCamera(horse?.HeadCameraTarget?.Owner);
                arrow?.SetActive(false);
                break;
            case 3:
                AttachCamera(horse?.UpperCamTarget?.Owner);
                ShowArrowAt(arrow, horse?.UparrowTarget);
                break;
            case LastAngle:
                AttachCamera(horse?.appositeSideCameraTarget?.Owner);
                ShowArrowAt(arrow, horse?.SideArrowTarget);
                break;
        }
        cameraNo = cameraNo >= LastAngle ? 0 : cameraNo + 1;
    }

    /// <summary>No camera button on <see cref="RaceMode.Manual"/> levels.</summary>
    public void CheckCameraBtn()
    {
        if (Mode == RaceMode.Manual) cameraBtn?.SetActive(false);
    }

    public void StartFinishActionCam() => StartRoutine(StartActionCam());

    /// <summary>Side (or the level's own) angle, a slow-motion beat, then the follow view from the front.</summary>
    private IEnumerator StartActionCam()
    {
        currentPlayerHorse?.Arrow?.SetActive(false);
        int start = currentlevelScript?.StartingCameraPosition ?? 0;
        cameraNo = start is 3 or 4 ? start : 1;
        ChangeCameraangle();
        if (Cam != null) Cam.FieldOfView = ShotFieldOfView;
        yield return ShotLead;
        Time.TimeScale = SlowMotion;
        yield return ShotSlowMotion;
        if (Cam != null) Cam.FieldOfView = NormalFieldOfView;
        cameraNo = 0;
        ChangeCameraangle();
        startEndSource?.Play();
        if (cameraTarget != null) cameraTarget.LocalRotation = FrontView;
        if (camScript != null)
        {
            camScript.Distance = 3f;
            camScript.Height = 0.2f;
        }
        Time.TimeScale = 1f;
    }

    /// <summary>Puts the race camera under <paramref name="parent"/> at zero local position and rotation.</summary>
    private void AttachCamera(SceneObject? parent)
    {
        if (Cam == null || parent == null) return;
        Cam.Owner.SetParent(parent, worldPositionStays: false);
        Cam.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Cam.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    private static void ShowArrowAt(SceneObject? arrow, Transform? anchor)
    {
        if (arrow == null || anchor == null) return;
        arrow.Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
        arrow.SetActive(true);
    }
}
