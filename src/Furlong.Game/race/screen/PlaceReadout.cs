/*
 * Looks up the ordinals once in Start, then compares place and field size each frame in LateUpdate
 * and rewrites the label only when either differs from what it last wrote.
 */
using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;

namespace Furlong.Game.Race.Screen;

/// <summary>The player's live place in the field, "2nd / 6", in the saved language; after the finish the place decided.</summary>
public sealed class PlaceReadout : Behaviour
{
    private static readonly string[] OrdinalKeys =
        ["race.place.1", "race.place.2", "race.place.3", "race.place.4", "race.place.5", "race.place.6", "race.place.7", "race.place.8"];

    public GameplayManager? Race;
    public Text? Text;

    private readonly string[] _ordinals = new string[OrdinalKeys.Length];
    private readonly StringBuilder _line = new(24);
    /// <summary>
    /// No count is −1, so the first pass to reach the comparison writes the label.
    /// </summary>
    private int _place = -1, _field = -1;

    protected override void Start()
    {
        int language = Race?.Save.Settings.Language ?? 0;
        for (int i = 0; i < OrdinalKeys.Length; i++) _ordinals[i] = TranslationTable.Shared.Text(OrdinalKeys[i], language);
    }

    protected override void LateUpdate()
    {
        if (Race == null || Text == null) return;
        var progress = Race.Progress;
        int player = Race.Field.PlayerLane;
        // Until the progress covers the player's lane there is no place to ask for, and the label
        // keeps its text.
        if (player >= progress.Count) return;
        int place = Race.Result.Decided ? Race.Result.Place : progress.PlaceOf(player);
        if (place == _place && progress.Count == _field) return;
        (_place, _field) = (place, progress.Count);
        _line.Clear();
        // Places count from 1, so place 2 reads _ordinals[1]; one outside 1 to 8 leaves the
        // ordinal blank, as in " / 9".
        _line.Append(place >= 1 && place <= _ordinals.Length ? _ordinals[place - 1] : "").Append(" / ").Append(_field);
        Text.SetText(_line);
    }
}
