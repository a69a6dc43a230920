using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Models;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// The horse selection panel: browses the coats (next wraps from the last to 0, previous stops at 0),
/// puts the coat on the ridden horse or, on foot, on the show horse, swings the camera round to the
/// coat's spot on foot, and plays a stunt. Every visit starts at coat 0.
/// </summary>
public sealed class HorseSelectionOpenWorld : Behaviour
{
    public int selectedHorse;
    public HorseModel PlayerHorse = null!;
    public AudioSource? horsechangeSound;
    public Transform[] camsPos = [];
    public Transform? realCam;
    public Transform? CurrentPosCamera;
    public bool cammoving;
    public float camspeed = 5f;
    public Text? coatName;
    public IReadOnlyList<string> coatNames = [];

    private static OpenWorldManager? Manager(Runtime runtime) => OpenWorldManager.Live(runtime);

    private bool Mounted => Manager(Runtime)?.player.sittingOnHorse == true;

    public void nextHorseBtn()
    {
        horsechangeSound?.Play();
        selectedHorse = selectedHorse >= OpenWorldCoats.Count - 1 ? 0 : selectedHorse + 1;
        Changed();
    }

    public void previousHorseBtn()
    {
        horsechangeSound?.Play();
        if (selectedHorse > 0) selectedHorse--;
        Changed();
    }

    private void Changed()
    {
        if (Mounted) Manager(Runtime)?.player.horseControls?.ChangeCoat(selectedHorse);
        else
        {
            PlayerHorse.Character.ChangeMyTexture(selectedHorse);
            checkHorse();
        }
        ShowName();
    }

    public void ShowName()
    {
        if (coatName != null && selectedHorse < coatNames.Count) coatName.Value = coatNames[selectedHorse];
    }

    public void DoStuntHorse()
    {
        if (Mounted) Manager(Runtime)?.player.horseControls?.Model.Animator.Play(HorseAnimator.NeighState);
        else PlayerHorse.Animator.SetTrigger(HorseAnimator.Stunt);
    }

    /// <summary>Aims the camera at the current coat's spot; it glides there and keeps following it.</summary>
    public void checkHorse()
    {
        if (selectedHorse >= camsPos.Length) return;
        CurrentPosCamera = camsPos[selectedHorse];
        cammoving = true;
    }

    /// <summary>The show horse, in the current coat.</summary>
    public void ShowHorse()
    {
        PlayerHorse.Owner.SetActive(true);
        PlayerHorse.Character.ChangeMyTexture(selectedHorse);
        ShowName();
    }

    public void DisbleHorses()
    {
        PlayerHorse.Owner.SetActive(false);
        cammoving = false;
    }

    protected override void LateUpdate()
    {
        if (!cammoving || realCam == null || CurrentPosCamera == null || Mounted) return;
        float dt = Time.DeltaTime;
        realCam.Position = Vector3.Lerp(realCam.Position, CurrentPosCamera.Position, MathUtil.Clamp01(camspeed * dt));
        realCam.Rotation = MathUtil.Nlerp(realCam.Rotation, CurrentPosCamera.Rotation, MathUtil.Clamp01(2f * camspeed * dt));
        realCam.Owner.GetComponent<Rider.CameraControllerPlayer>()?.KeepClear();
    }
}
