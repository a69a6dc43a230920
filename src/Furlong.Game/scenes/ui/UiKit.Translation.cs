using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Ui;

public sealed partial class UiKit
{
    /// <summary>The table that <see cref="Translate(Text, string)"/> reads; the game's own unless a builder gives another.</summary>
    public TranslationTable Translations { get; init; } = TranslationTable.Shared;

    /// <summary>
    /// Marks <paramref name="label"/> translated: it shows text <paramref name="key"/> ("menu.play") in the
    /// saved language from now on and follows every later language change. Throws for an unknown key,
    /// and for a text that a number follows: the label would lose its number every frame, so the code
    /// that writes the number writes the whole text (<see cref="TranslationTable.Text"/>).
    /// </summary>
    public Text Translate(Text label, string key)
    {
        var texts = Translations[key];
        if (texts[0].EndsWith(' '))
            throw new ArgumentException($"Text '{key}' takes a number; write it with Translations.Text instead.", nameof(key));
        var translated = label.Owner.GetComponent<Localtizationtext>() ?? label.Owner.AddComponent<Localtizationtext>();
        translated.language.Clear();
        translated.language.AddRange(texts);
        translated.Show();
        return label;
    }

    /// <summary>Marks the label of a kit button translated (see <see cref="Translate(Text, string)"/>).</summary>
    public Button Translate(Button button, string key)
    {
        var label = UiNames.FaceOf(button).Find(UiNames.Label)?.GetComponent<Text>()
            ?? throw new ArgumentException($"Button '{button.Owner.Name}' has no kit label to translate.", nameof(button));
        Translate(label, key);
        return button;
    }
}
