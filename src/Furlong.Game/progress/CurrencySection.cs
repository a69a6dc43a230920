using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Coins and the player's names and pictures.</summary>
public sealed class CurrencySection(IPreferences store)
{
    /// <summary>The player's coins, the one currency; the menu's coin display reads it every frame.</summary>
    public int TotalBucks { get => store.GetInt(ProgressKeys.TotalBucks); set => store.SetInt(ProgressKeys.TotalBucks, value); }

    /// <summary>Rider name on the race boards; empty when absent.</summary>
    public string RiderName { get => store.GetString(ProgressKeys.RiderName); set => store.SetString(ProgressKeys.RiderName, value); }

    /// <summary>Display name of the profile card; "Player" when absent.</summary>
    public string ProfileName { get => store.GetString(ProgressKeys.ProfileName, "Player"); set => store.SetString(ProgressKeys.ProfileName, value); }

    public int AvatarIndex { get => store.GetInt(ProgressKeys.AvatarIndex); set => store.SetInt(ProgressKeys.AvatarIndex, value); }

    public int CountryIndex { get => store.GetInt(ProgressKeys.CountryIndex); set => store.SetInt(ProgressKeys.CountryIndex, value); }

    /// <summary>Avatar shown on the matchmaking panel and the race score board.</summary>
    public int BoardAvatar { get => store.GetInt(ProgressKeys.BoardAvatar); set => store.SetInt(ProgressKeys.BoardAvatar, value); }

    /// <summary>1 while the name panel is open; nothing reads it.</summary>
    public int NamePanelOpen { get => store.GetInt(ProgressKeys.NamePanelOpen); set => store.SetInt(ProgressKeys.NamePanelOpen, value); }
}
