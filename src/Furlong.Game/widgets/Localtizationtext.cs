using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Widgets;

/// <summary>
/// A translated text: when its scene starts and every frame after, the text on its object shows
/// <see cref="language"/>[saved "language"], so a change in the settings reaches every translated
/// text on the next frame. A list without an entry for the chosen language (a short list, or a number
/// outside 0 to 6) shows entry 0, English; an empty list leaves the text as it is.
/// </summary>
public sealed class Localtizationtext : Behaviour
{
    /// <summary>One string per language number 0 to 6.</summary>
    public List<string> language = new();

    private SettingsSection? _settings;
    private Text? _text;

    protected override void Awake()
    {
        _settings = new SettingsSection(Runtime.Prefs);
        _text = GetComponent<Text>();
    }

    protected override void Start() => Show();

    protected override void Update() => Show();

    /// <summary>Puts the chosen language's string on the text; assigns only when the shown string differs.</summary>
    internal void Show()
    {
        if (_text == null || _settings == null) return;
        var wanted = TranslationTable.Pick(language, _settings.Language);
        if (wanted != null && !ReferenceEquals(_text.Value, wanted)) _text.Value = wanted;
    }
}
