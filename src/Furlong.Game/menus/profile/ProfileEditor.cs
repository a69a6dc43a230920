using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The profile panel: a name field, the chosen avatar, and grids of avatar and flag buttons (child i
/// of each container stands for picture i). A choice changes the shared profile at once; only the save
/// button writes it to the save, tells the displays, and counts the day's login task.
/// </summary>
public sealed class ProfileEditor : Behaviour
{
    public delegate void TaskCompletedEvent();

    private const string AvatarImagePath = "MaskImage/ProfileImage", FlagImagePath = "MaskImage/CountryFlagImage";

    public PlayerProfileData? profileData;
    public InputField? nameInput;
    public Image? selectedAvatarImage;
    public SceneObject? avatarButtonContainer, countryButtonContainer;
    public BorderTemplate? selectionBorderCountry, selectionBorderProfile;
    public AudioClip? clickSound;
    public AudioSource? audioSource;
    public SceneObject? currentAvatarBorder, currentCountryBorder;

    protected override void Start()
    {
        profileData ??= PlayerProfileData.Shared(Runtime);
        profileData.LoadFromPrefs();
        InitializeUI();
    }

    public void InitializeUI()
    {
        var data = profileData!;
        nameInput?.SetTextWithoutNotify(data.playerName);
        PlayerProfileData.Display(selectedAvatarImage, data.GetAvatar());
        if (avatarButtonContainer != null)
            for (int i = 0; i < data.avatarSprites.Count && i < avatarButtonContainer.ChildCount; i++)
            {
                var button = avatarButtonContainer.GetChild(i);
                PlayerProfileData.Display(button.Find(AvatarImagePath)?.GetComponent<Image>(), data.avatarSprites[i]);
                int avatar = i;
                button.GetComponent<Button>()?.OnClick.AddListener(() => ChooseAvatar(avatar, button));
            }
        if (countryButtonContainer != null)
            for (int j = 0; j < data.countryFlagSprites.Count && j < countryButtonContainer.ChildCount; j++)
            {
                var button = countryButtonContainer.GetChild(j);
                PlayerProfileData.Display(button.Find(FlagImagePath)?.GetComponent<Image>(), data.countryFlagSprites[j]);
                int flag = j;
                button.GetComponent<Button>()?.OnClick.AddListener(() => ChooseFlag(flag, button));
            }
    }

    private void ChooseAvatar(int avatar, SceneObject button)
    {
        profileData!.avatarIndex = avatar;
        PlayerProfileData.Display(selectedAvatarImage, profileData.GetAvatar());
        SetAvatarSelection(button);
        PlayClickSound();
    }

    private void ChooseFlag(int flag, SceneObject button)
    {
        profileData!.countryIndex = flag;
        SetCountrySelection(button);
        PlayClickSound();
    }

    public void SetAvatarSelection(SceneObject button) => currentAvatarBorder = Reselect(currentAvatarBorder, selectionBorderProfile, button);

    public void SetCountrySelection(SceneObject button) => currentCountryBorder = Reselect(currentCountryBorder, selectionBorderCountry, button);

    private static SceneObject? Reselect(SceneObject? previous, BorderTemplate? template, SceneObject button)
    {
        if (previous.IsAlive()) previous!.Destroy();
        return template?.CreateUnder(button);
    }

    public void PlayClickSound()
    {
        if (audioSource != null && clickSound != null) audioSource.PlayOneShot(clickSound);
    }

    /// <summary>The save button: the typed name (empty is kept), the save with a flush, the notice, the login task.</summary>
    public void SaveProfile()
    {
        PlayClickSound();
        var data = profileData!;
        if (nameInput != null) data.playerName = nameInput.Text;
        data.SaveToPrefs();
        data.RaiseProfileUpdate();
        CheckLogin();
    }

    public void CheckLogin() => PlayerTaskProgress.Live(Runtime)?.IncrementTask(DailyTaskIds.DailyLogin, 1);

    /// <summary>Leaves the panel; unsaved choices stay in the shared profile until the app closes.</summary>
    public void CloseProfile() => Owner.SetActive(false);
}
