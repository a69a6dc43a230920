using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The top bar's profile button: avatar, name and flag of the shared profile, refreshed when the scene
/// starts and on every profile save while it is enabled; pressing it opens the profile panel.
/// </summary>
public sealed class TopBarProfileUI : Behaviour
{
    public PlayerProfileData? profileData;
    public Image? avatarImage;
    public Text? nameText;
    public Image? flagImage;
    public SceneObject? profilePanel;

    private ProfileEditor.TaskCompletedEvent? _refresh;

    protected override void OnEnable()
    {
        profileData ??= PlayerProfileData.Shared(Runtime);
        _refresh ??= UpdateTopBar;
        profileData.onProfileUpdate += _refresh;
    }

    protected override void OnDisable()
    {
        if (profileData != null && _refresh != null) profileData.onProfileUpdate -= _refresh;
    }

    protected override void Start()
    {
        UpdateTopBar();
        GetComponent<Button>()?.OnClick.AddListener(OpenProfilePanel);
    }

    public void UpdateTopBar()
    {
        profileData!.Show(nameText, avatarImage, flagImage);
    }

    private void OpenProfilePanel() => profilePanel?.SetActive(true);
}
