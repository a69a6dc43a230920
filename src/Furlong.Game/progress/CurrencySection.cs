using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Coins and the player's names and pictures.</summary>
public sealed class CurrencySection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>The player's coins, the one currency; the menu's coin display reads it every frame.</summary>
    /// <remarks>Coins saturate at int.MaxValue instead of wrapping, and never read below 0.</remarks>
    public int TotalBucks { get => _read.Natural(ProgressKeys.TotalBucks); set => store.SetInt(ProgressKeys.TotalBucks, Saturated(value)); }

    /// <summary>Rider name on the race boards; empty when absent.</summary>
    public string RiderName { get => store.GetString(ProgressKeys.RiderName); set => store.SetString(ProgressKeys.RiderName, value); }

    /// <summary>Display name of the profile card; "Player" when absent.</summary>
    public string ProfileName { get => store.GetString(ProgressKeys.ProfileName, "Player"); set => store.SetString(ProgressKeys.ProfileName, value); }

    public int AvatarIndex { get => _read.Natural(ProgressKeys.AvatarIndex); set => store.SetInt(ProgressKeys.AvatarIndex, value); }

    public int CountryIndex { get => _read.Natural(ProgressKeys.CountryIndex); set => store.SetInt(ProgressKeys.CountryIndex, value); }

    /// <summary>Avatar shown on the matchmaking panel and the race score board.</summary>
    public int BoardAvatar { get => _read.Natural(ProgressKeys.BoardAvatar); set => store.SetInt(ProgressKeys.BoardAvatar, value); }

    /// <summary>1 while the name panel is open; nothing reads it.</summary>
    public int NamePanelOpen { get => _read.Flag(ProgressKeys.NamePanelOpen); set => store.SetInt(ProgressKeys.NamePanelOpen, value); }

    /// <summary>
    /// <c>TotalBucks += prize</c> reaches the setter already wrapped past int.MaxValue. From a balance
    /// of 0 to int.MaxValue, a negative result is such a wrap exactly when the step it implies is a
    /// positive int (a purchase beyond the balance implies a step of 2^31 or more): that saturates,
    /// anything else below 0 stops at 0.
    /// </summary>
    private int Saturated(int value)
    {
        if (value >= 0) return value;
        long step = value + (1L << 32) - TotalBucks;
        return step is > 0 and <= int.MaxValue ? int.MaxValue : 0;
    }
}
