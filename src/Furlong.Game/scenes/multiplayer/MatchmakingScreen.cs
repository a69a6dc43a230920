/*
 * Builds the hidden matchmaking panel and returns its root for the caller to show. Build lays out
 * the player on the left and the rival slots on the right, and stores each image, text and name
 * list in a MatchMakingPanel, which works on them afterwards. Avatar draws a framed picture for
 * both sides, so player and rivals look alike but for the ring's colour.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Audio;
using Furlong.Game.Content;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Multiplayer.Matchmaking;
using Furlong.Game.Scenes.MainMenu;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Multiplayer;

/// <summary>The matchmaking panel: the player's avatar and name against five shuffling rival slots, the note that they are computer riders, and the loading screen.</summary>
internal static class MatchmakingScreen
{
    /// <summary>
    /// SlotGap is the step from one slot to the next, not the space between them: slots are 230
    /// wide, which leaves 20.
    /// </summary>
    private const float SlotSize = 190f, SlotGap = 250f;

    public static SceneObject Build(MenuKit kit, SceneObject parent, GameContent content)
    {
        var ui = kit.Ui;
        var root = ui.Node(parent, "MatchMakingPanel");
        // Switched off before any component is added, so the panel and its sound don't start while
        // their fields are still empty.
        root.SetActive(false);
        ui.Dimmer(root).Color = UiTheme.Dim.WithAlpha(0.9f);
        var window = ui.Window(root, "Window", "", new Vector2(1760, 860));
        ui.Translate(window.Title, "multiplayer.findingRivals");
        var panel = root.AddComponent<MatchMakingPanel>();
        panel.DpData.AddRange(ProfilePictures.Shared.Avatars);

        var you = ui.Node(window.Content, "Player").Place(UiAnchor.Left, 20, -40, 300, 420);
        panel.playerImage = Avatar(ui, you, "playerImage", UiTheme.Gold);
        var name = you.AddComponent<ProfileLoader>();
        name.nameText = ui.Label(you, "nameText", "", UiTheme.Body, bold: true).Place(UiAnchor.Bottom, 0, 60, 300, 60);
        ui.Translate(ui.Label(window.Content, "Versus", "", UiTheme.Title, color: UiTheme.Gold, bold: true), "multiplayer.versus").Place(UiAnchor.Left, 320, -40, 170, 140);

        // The strip is sized for five slots, 1250 wide, while the loop follows the length of
        // OpponentImages; a change to one needs a change to the other.
        var rivals = ui.Node(window.Content, "Rivals").Place(UiAnchor.Right, 0, -40, 5 * SlotGap, 420);
        for (int slot = 0; slot < panel.OpponentImages.Length; slot++)
        {
            var place = ui.Node(rivals, "Opponent" + (slot + 1)).Place(UiAnchor.Left, slot * SlotGap, 0, SlotGap - 20, 420);
            panel.OpponentImages[slot] = Avatar(ui, place, "Opponent" + (slot + 1) + "Image", UiTheme.TealDark);
            panel.OppNameTexts[slot] = ui.Label(place, "OppNameText" + (slot + 1), "", UiTheme.Small, bold: true).Place(UiAnchor.Bottom, 0, 60, SlotGap - 20, 60);
            // Starts at list 1 and wraps round: with four lanes the five slots get lists 1, 2, 3,
            // 0 and 1. There must be at least one lane, or the remainder divides by zero.
            panel.NameLists[slot] = content.OpponentNames.Lanes[(slot + 1) % content.OpponentNames.Lanes.Count].Names;
        }
        ui.Translate(ui.Label(window.Content, "Note", "", UiTheme.Body, color: UiTheme.TextMuted), "multiplayer.computerRiders").Place(UiAnchor.Bottom, 0, 20, 1500, 70);

        var shuffle = root.AddComponent<Engine.Audio.AudioSource>();
        shuffle.Clip = SoundBank.Shared.Get(SoundNames.HorseChange);
        shuffle.Loop = true;
        panel.shuffleSound = shuffle;
        var loading = ui.LoadingOverlay(root, "loadingPanel", "Line", "");
        ui.Translate(loading.Line, "menu.loading");
        loading.Root.SetActive(false);
        panel.loadingPanel = loading.Root;
        return root;
    }

    private static Image Avatar(UiKit ui, SceneObject parent, string name, Engine.Rendering.Color ring)
    {
        // The ring is made first so the picture lies over it. It is 24 larger and starts 12
        // higher, which leaves an even rim of 12.
        ui.Image(parent, "Ring", ring, ui.Atlas.Circle).Place(UiAnchor.Top, 0, 40, SlotSize + 24, SlotSize + 24).RaycastTarget = false;
        var image = ui.Image(parent, name, Engine.Rendering.Color.White).Place(UiAnchor.Top, 0, 52, SlotSize, SlotSize);
        image.RaycastTarget = false;
        return image;
    }
}
