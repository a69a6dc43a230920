/*
 * Fills the label from the race result each time its object is enabled, with either the translated
 * win text or the translated place text and number. Init has to run before that, because OnEnable
 * reads the references it stores.
 */
using System.Text;
using Furlong.Engine.UI;
using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Race.Screen;

/// <summary>The level-complete panel's line under the title: "LEVEL COMPLETE!" after a win, the place after a loss, in the saved language.</summary>
internal sealed class ResultInfoLine : Behaviour
{
    private const string WinKey = "race.levelComplete", PlaceKey = "race.place";
    private readonly StringBuilder _line = new();
    private GameplayManager _race = null!;
    private Text _text = null!;
    private TranslationTable _translations = null!;

    public void Init(GameplayManager race, Text text, TranslationTable translations)
    {
        _race = race;
        _text = text;
        _translations = translations;
    }

    protected override void OnEnable()
    {
        // Settings are read anew at each showing, so the language follows the saved choice.
        int language = new SaveData(Runtime.Prefs).Settings.Language;
        if (_race.Result.Won)
        {
            _text.Value = _translations.Text(WinKey, language);
            return;
        }
        // The number follows the translated text directly; any space between them must come from
        // the translation.
        _line.Clear().Append(_translations.Text(PlaceKey, language)).Append(_race.Result.Place);
        _text.SetText(_line);
    }
}
