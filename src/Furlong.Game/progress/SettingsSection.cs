using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The player's settings.</summary>
public sealed class SettingsSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>1 sound on, 0 off (off when absent; the first run writes 1).</summary>
    public int Sound { get => _read.Flag(ProgressKeys.Sound); set => store.SetInt(ProgressKeys.Sound, value); }

    /// <summary>The splash's reading of the sound setting: on unless the player turned it off (on before the first run writes it).</summary>
    public bool SoundOnAtSplash => store.GetInt(ProgressKeys.Sound, 1) != 0;

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int GraphicQuality { get => _read.Int(ProgressKeys.GraphicQuality, 0, 0, 2); set => store.SetInt(ProgressKeys.GraphicQuality, value); }

    /// <summary>Language of translated texts, 0 to 6.</summary>
    public int Language { get => _read.Natural(ProgressKeys.Language); set => store.SetInt(ProgressKeys.Language, value); }

    /// <summary>Highlighted language tab, 0 to 6.</summary>
    public int SelectedLanguage { get => _read.Int(ProgressKeys.SelectedLanguage, 0, 0, ProgressKeys.LanguageCount - 1); set => store.SetInt(ProgressKeys.SelectedLanguage, value); }
}
