using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The game choice after PLAY: the career race and the multiplayer race, the latter locked until it is
/// earned. The career starts its saved level directly until the country and level screens exist.
/// </summary>
internal static class GameSelectionScreen
{
    public static void Build(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        m.GameSelectionPanel = root;
        Card(kit, root, "CAREER", "Race through the countries and climb the levels.", UiIcon.Trophy, -420, m.LoadLevel);
        var multiplayer = Card(kit, root, "MULTIPLAYER", "Wager coins against five riders.", UiIcon.HorseHead, 420, m.LoadMultiplayerLevel);
        multiplayer.Owner.Name = "MultiplayerModeButton";
        m.MultiplayerModeButton = multiplayer;
        var lockIcon = ui.Icon(multiplayer.Owner, UiIcon.Lock, 120, UiTheme.Gold, "multiplayerLock").Place(UiAnchor.TopRight, 30, 30, 120, 120);
        m.multiplayerLock = lockIcon.Owner;
    }

    private static Button Card(MenuKit kit, SceneObject root, string title, string blurb, UiIcon icon, float x, Action handler)
    {
        var ui = kit.Ui;
        var button = kit.On(ui.Button(root, "Button", "", ButtonStyle.Secondary, 700), handler);
        button.Place(UiAnchor.Center, x, -40, 700, 560);
        var face = button.Owner.Find("Face")!;
        face.Find("Label")!.SetActive(false);
        ui.Icon(face, icon, 220).Place(UiAnchor.Top, 0, 60, 220, 220);
        ui.Label(face, "Title", title, UiTheme.Title, bold: true).Place(UiAnchor.Top, 0, 300, 640, 90);
        ui.Label(face, "Blurb", blurb, UiTheme.Body, TextAnchor.UpperCenter, UiTheme.Text).Place(UiAnchor.Top, 0, 400, 600, 120);
        return button;
    }
}
