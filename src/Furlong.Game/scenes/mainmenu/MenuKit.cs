using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// What the main menu's builder pieces share: the UI kit, the controller they wire to, the canvas, and
/// the wiring helpers. A button plays the click sound, then runs its panel changes, its handler and
/// what follows, in that order (the handlers of the stable expect their panel to be open already).
/// </summary>
internal sealed class MenuKit(UiKit ui, MainMenuManager menu, SceneObject canvas)
{
    public UiKit Ui { get; } = ui;
    public MainMenuManager Menu { get; } = menu;
    public SceneObject Canvas { get; } = canvas;

    /// <summary>Set once the toast exists; builder pieces use it for small confirmations.</summary>
    public Toast? Toast { get; set; }

    /// <summary>The race-board picture chooser; it lives on the top bar, which shows its picture, and the profile panel offers its choices.</summary>
    public profilePanelScript? BoardChooser { get; set; }

    public Button On(Button button, Action handler, Action? before = null, Action? after = null, bool back = false)
    {
        button.OnClick.AddListener(back ? PlayBack : PlayClick);
        if (before != null) button.OnClick.AddListener(before);
        UiKit.Wire(button, handler);
        if (after != null) button.OnClick.AddListener(after);
        return button;
    }

    public Button On<T>(Button button, Action<T> handler, T argument, Action? after = null)
    {
        button.OnClick.AddListener(PlayClick);
        UiKit.Wire(button, handler, argument);
        if (after != null) button.OnClick.AddListener(after);
        return button;
    }

    /// <summary>A rewarded-ad request; without an ad facade it shows the no-video notice instead.</summary>
    public Button Rewarded(Button button, Action request) =>
        On(button, request, after: () => { if (AdsManager.Live(Menu.Runtime) == null) Menu.adNotAvailable(); });

    /// <summary>
    /// Marks a button's label translated with a number fixed when the screen is built after the text
    /// ("FREE " + 5000): each language's string is the text of <paramref name="key"/> with the number.
    /// </summary>
    public static Button TranslateNumbered(UiKit ui, Button button, string key, int number)
    {
        TranslateNumbered(ui, UiNames.LabelOf(button), key, number);
        return button;
    }

    /// <inheritdoc cref="TranslateNumbered(UiKit, Button, string, int)"/>
    public static Text TranslateNumbered(UiKit ui, Text label, string key, int number)
    {
        var translated = label.Owner.AddComponent<Localtizationtext>();
        string digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var text in ui.Translations[key]) translated.language.Add(text + digits);
        return label;
    }

    /// <summary>Hides the first group and shows the second.</summary>
    public static Action Switch(SceneObject?[] hide, SceneObject?[] show) => () =>
    {
        foreach (var o in hide) o?.SetActive(false);
        foreach (var o in show) o?.SetActive(true);
    };

    private void PlayClick() => Menu.Context.Sounds.buttonclickAudiosource?.Play();
    private void PlayBack() => Menu.PlayClick();
}
