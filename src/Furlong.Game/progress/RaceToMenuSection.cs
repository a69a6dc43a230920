using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>What a play scene leaves for the menu.</summary>
public sealed class RaceToMenuSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>The one presence test of the game: the menu writes 0 only when the key is absent.</summary>
    public bool FromTheGameExists => store.HasKey(ProgressKeys.FromTheGame);

    /// <summary>Every play scene writes 1 when it starts; 0 when absent.</summary>
    public int FromTheGame { get => _read.Flag(ProgressKeys.FromTheGame); set => store.SetInt(ProgressKeys.FromTheGame, value); }

    public int Mode { get => _read.Flag(ProgressKeys.Mode); set => store.SetInt(ProgressKeys.Mode, value); }

    /// <summary>1 after a loss, 2 after a win; nothing reads it.</summary>
    public int Direct { get => _read.Int(ProgressKeys.Direct, 0, 0, 2); set => store.SetInt(ProgressKeys.Direct, value); }

    /// <summary>Stable guide: 0 none, 1 pending, 2 done or dismissed.</summary>
    public int Stable { get => _read.Int(ProgressKeys.Stable, 0, 0, 2); set => store.SetInt(ProgressKeys.Stable, value); }
}
