using Furlong.Engine;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// The on-screen control sets: the on-foot set (<see cref="playerUI"/>) and the riding set
/// (<see cref="horseUI"/>), swapped whole, and the mount and dismount buttons shown on their own.
/// </summary>
public sealed class OpenWorldControls : Component
{
    public SceneObject leftMountBtn = null!, rightMountBtn = null!, disMountHorseBtn = null!;
    public List<SceneObject> playerUI = new(), horseUI = new();

    public void ShowMount(bool left, bool on)
    {
        var button = left ? leftMountBtn : rightMountBtn;
        if (button.ActiveSelf != on) button.SetActive(on);
    }
    public bool MountShown(bool left) => (left ? leftMountBtn : rightMountBtn).ActiveSelf;
    public void ShowDismount(bool on) => disMountHorseBtn.SetActive(on);

    public void ENableHorseUI() => Swap(riding: true);
    public void ENablePlayerUI() => Swap(riding: false);

    private void Swap(bool riding)
    {
        for (int i = 0; i < playerUI.Count; i++) playerUI[i].SetActive(!riding);
        for (int i = 0; i < horseUI.Count; i++) horseUI[i].SetActive(riding);
    }
}
