using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The player's profile as every profile component shares it: name, avatar and flag. One object per
/// run, kept across scenes, so values chosen on a panel hold until the app closes; it is loaded from the
/// save when it is first made and each time a profile panel starts, and reaches the save only through
/// <see cref="SaveToPrefs"/>. Its <see cref="onProfileUpdate"/> notice is raised by the panel's save.
/// </summary>
public sealed class PlayerProfileData : Component
{
    public const string NameKey = ProgressKeys.ProfileName, AvatarKey = ProgressKeys.AvatarIndex, CountryKey = ProgressKeys.CountryIndex;
    private const string ObjectName = "PlayerProfileData";

    public string playerName = "Player";
    public int avatarIndex;
    public int countryIndex;
    public List<Sprite> avatarSprites = new();
    public List<Sprite> countryFlagSprites = new();

    /// <summary>Raised after the profile panel saves; listeners refresh their display.</summary>
    public event ProfileEditor.TaskCompletedEvent? onProfileUpdate;

    /// <summary>The run's profile, made (and loaded) on first use with the game's avatars and flags.</summary>
    public static PlayerProfileData Shared(Runtime runtime)
    {
        if (runtime.FindObject(ObjectName)?.GetComponent<PlayerProfileData>() is { } live) return live;
        var owner = runtime.CreateObject(ObjectName);
        owner.KeepAcrossScenes();
        var data = owner.AddComponent<PlayerProfileData>();
        data.avatarSprites.AddRange(ProfilePictures.Shared.Avatars);
        data.countryFlagSprites.AddRange(ProfilePictures.Shared.Flags);
        data.LoadFromPrefs();
        return data;
    }

    public Sprite? GetAvatar() => Pick(avatarSprites, avatarIndex);

    public Sprite? GetCountryFlag() => Pick(countryFlagSprites, countryIndex);

    private static Sprite? Pick(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;

    /// <summary>Writes the three keys and flushes the save to storage.</summary>
    public void SaveToPrefs()
    {
        var save = new SaveData(Runtime.Prefs);
        using (save.BeginBatch())
        {
            save.Currency.ProfileName = playerName;
            save.Currency.AvatarIndex = avatarIndex;
            save.Currency.CountryIndex = countryIndex;
        }
        save.Flush();
    }

    public void LoadFromPrefs()
    {
        var save = new SaveData(Runtime.Prefs);
        playerName = save.Currency.ProfileName;
        avatarIndex = save.Currency.AvatarIndex;
        countryIndex = save.Currency.CountryIndex;
    }

    internal void RaiseProfileUpdate() => onProfileUpdate?.Invoke();

    /// <summary>The name, avatar and flag in the given slots (any may be missing).</summary>
    internal void Show(Text? name, Image? avatar, Image? flag)
    {
        if (name != null) name.Value = playerName;
        Display(avatar, GetAvatar());
        Display(flag, GetCountryFlag());
    }

    /// <summary>Shows <paramref name="sprite"/> in <paramref name="image"/>, or nothing when there is no picture.</summary>
    internal static void Display(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }
}
