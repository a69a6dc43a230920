using Furlong.Engine.Prefs;
using Furlong.Game.Common;

namespace Furlong.Game.Progress;

/// <summary>The room the matchmaking chose, read by the multiplayer race.</summary>
public sealed class MultiplayerSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>The chosen room (0 to 3), used by the race as the horse index.</summary>
    public int MpSelectedHorse { get => _read.Int(ProgressKeys.MpSelectedHorse, 0, 0, 3); set => store.SetInt(ProgressKeys.MpSelectedHorse, value); }

    /// <summary>Prize tier of the room: 0, 1000, 5000 or 10000.</summary>
    public int Wager { get => _read.Int(ProgressKeys.Wager, 0, 0, 10_000); set => store.SetInt(ProgressKeys.Wager, value); }

    /// <summary>0 automatic, 1 manual steering.</summary>
    public int RaceMode { get => _read.Flag(ProgressKeys.RaceMode); set => store.SetInt(ProgressKeys.RaceMode, value); }

    /// <summary>Index of the finish-line variant.</summary>
    public int RaceLength { get => _read.Natural(ProgressKeys.RaceLength); set => store.SetInt(ProgressKeys.RaceLength, value); }
}
