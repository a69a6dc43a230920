using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI.Sprites;

namespace Furlong.Game.Scenes.Ui;

public sealed partial class UiKit
{
    /// <summary>
    /// The pause window every playing scene shows, hidden until paused: "pausePanel" over a dimmer, with
    /// resume, restart and main menu buttons named after their handlers.
    /// </summary>
    public SceneObject PauseWindow(SceneObject canvas, Action resume, Action restart, Action mainMenu)
    {
        var root = Node(canvas, "pausePanel");
        Dimmer(root);
        var window = Window(root, "Window", "", new Vector2(760, 720));
        Translate(window.Title, "race.paused");
        Icon(window.Content, UiIcon.HorseHead, 150, UiTheme.Gold).Place(UiAnchor.Top, 0, 10, 150, 150);
        Translate(PrimaryButton(window.Content, "", resume, 520), "race.resume").Place(UiAnchor.Top, 0, 200, 520, UiTheme.ButtonHeight);
        Translate(SecondaryButton(window.Content, "", restart, 520), "race.restart").Place(UiAnchor.Top, 0, 330, 520, UiTheme.ButtonHeight);
        Translate(SecondaryButton(window.Content, "", mainMenu, 520), "race.mainMenu").Place(UiAnchor.Top, 0, 460, 520, UiTheme.ButtonHeight);
        root.SetActive(false);
        return root;
    }
}
