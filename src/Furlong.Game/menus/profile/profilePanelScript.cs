using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The older avatar choice ("dp"), the picture the matchmaking screen and the race's score board show;
/// separate from the profile's avatar. It shows the saved choice in both its images when enabled.
/// </summary>
public sealed class profilePanelScript : Behaviour
{
    public List<Sprite> avatars = new();
    public Image? mainprofileInPanel, mainProfileInTopBar;
    public int current;

    protected override void OnEnable() => setProfileAllOVer();

    // A scene builder sets the pictures after the component is added (and enabled).
    protected override void Start() => setProfileAllOVer();

    public void changeAvatar(int i)
    {
        new SaveData(Runtime.Prefs).Currency.BoardAvatar = i;
        setProfileAllOVer();
    }

    public void setProfileAllOVer()
    {
        current = new SaveData(Runtime.Prefs).Currency.BoardAvatar;
        var sprite = current >= 0 && current < avatars.Count ? avatars[current] : null;
        PlayerProfileData.Display(mainprofileInPanel, sprite);
        PlayerProfileData.Display(mainProfileInTopBar, sprite);
    }
}
