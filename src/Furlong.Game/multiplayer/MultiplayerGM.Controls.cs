namespace Furlong.Game.Multiplayer;

// Which race controls show: mode 0 the tap boost, mode 1 the hold button, the steering arrows and the jump (the reverse of the career's pairing).
public sealed partial class MultiplayerGM
{
    public void SetButtonControls()
    {
        var controls = Screen.Controls;
        controls.Tap.Owner.SetActive(!manual);
        controls.Hold.Owner.SetActive(manual);
    }

    /// <summary>At the gun: the buttons, the boost of the mode, the mode badges, the arrows when steering by them, no camera button in mode 1.</summary>
    public void ShowInputBtns()
    {
        var controls = Screen.Controls;
        for (int i = 0; i < controls.InputBtns.Count; i++) controls.InputBtns[i].SetActive(true);
        SetButtonControls();
        for (int i = 0; i < controls.ModeButtons.Count; i++) controls.ModeButtons[i].SetActive(true);
        if (manual && Steering.Buttons) ShowSteering(true);
        CheckCameraBtn();
    }

    public void HideInputBtns()
    {
        var controls = Screen.Controls;
        for (int i = 0; i < controls.InputBtns.Count; i++) controls.InputBtns[i].SetActive(false);
        for (int i = 0; i < controls.ModeButtons.Count; i++) controls.ModeButtons[i].SetActive(false);
        if (manual && Steering.Buttons) ShowSteering(false);
    }

    public void ShowSteering(bool shown)
    {
        var controls = Screen.Controls;
        controls.Left.Owner.SetActive(shown);
        controls.Right.Owner.SetActive(shown);
    }

    /// <summary>No camera button in mode 1.</summary>
    public void CheckCameraBtn()
    {
        if (manual) Screen.Controls.CameraButton.SetActive(false);
    }
}
