using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Profile;

/// <summary>A profile display: shows what the shared profile holds whenever it is enabled (it does not read the save).</summary>
public sealed class ProfileLoader : Behaviour
{
    public PlayerProfileData? profileData;
    public Image? avatarImage;
    public Text? nameText;
    public Image? countryFlagImage;

    protected override void OnEnable() => UpdateDisplay();

    public void UpdateDisplay()
    {
        profileData ??= PlayerProfileData.Shared(Runtime);
        profileData.Show(nameText, avatarImage, countryFlagImage);
    }
}
