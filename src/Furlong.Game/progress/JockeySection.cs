using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The player's jockey, owned jockeys and their colours.</summary>
public sealed class JockeySection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>The player's jockey; in the race it also selects the fame bonus.</summary>
    public int CurrentJockey { get => _read.Index(ProgressKeys.CurrentJockey, _read.Limits?.Jockeys); set => store.SetInt(ProgressKeys.CurrentJockey, value); }

    /// <summary>Jockey 0 counts as owned without its key; any other jockey when its key holds 1.</summary>
    public bool IsOwned(int jockey) => jockey == 0 || store.GetInt(ProgressKeys.JockeyOwned(jockey)) == 1;

    public void MarkOwned(int jockey) => store.SetInt(ProgressKeys.JockeyOwned(jockey), 1);

    /// <summary>Colour (texture index) of a jockey; 0 when absent.</summary>
    public int Color(int jockey) => _read.Natural(ProgressKeys.JockeyColor(jockey));

    public void SetColor(int jockey, int color) => store.SetInt(ProgressKeys.JockeyColor(jockey), color);
}
