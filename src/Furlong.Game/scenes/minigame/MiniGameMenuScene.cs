/*
 * Builds the mini game's menu in one call to Build: a lit meadow with one horse per cast entry,
 * and over it a canvas with the coin balance and a card per horse. LineUp fills the 3D part, while
 * Build makes the canvas and hands its pieces to a BroxShop, whose methods the buttons call. Both
 * loops run over MiniGameCast.Characters, so horse, card and the shop's item number share one
 * index.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Common;
using Furlong.Game.MiniGame;
using Furlong.Game.MiniGame.Look;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>"MiniGameMenu": the hopping horses lined up on a meadow, the coin balance, and a card per horse to pick and play.</summary>
public static class MiniGameMenuScene
{
    private const float Spacing = 1.7f;

    public static void Build(Runtime runtime)
    {
        var stage = new MiniGameStage(runtime);
        var root = runtime.CreateObject(SceneNames.MiniGameMenu);
        stage.Light(root);
        LineUp(stage, root);

        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("MiniGameMenuCanvas").Owner;
        // The shop is added before the bar and the cards because their buttons are bound to its
        // methods.
        var shop = canvas.AddComponent<BroxShop>();
        var bar = ui.TopBar(canvas, "", shop.LoadMainMenu, "buckstext", new SaveData(runtime.Prefs).Currency.TotalBucks);
        ui.Translate(bar.Title, "minigame.pickHopper");
        shop.buckstext = bar.Coins;

        var marks = canvas.AddComponent<ChoiceMarks>();
        var cards = ui.Node(canvas, "Cards").Band(top: false, 300, inset: 40);
        int count = MiniGameCast.Characters.Count;
        for (int i = 0; i < count; i++)
        {
            // The lambda below needs its own copy: a for loop has a single i for all turns, so
            // capturing i would leave every mark comparing with the final count.
            int item = i;
            // Centres the row for any count: three cards get offsets of -420, 0 and 420, and the
            // width of 380 leaves 40 between neighbours.
            var card = ui.Panel(cards, "Card" + i, UiTheme.Panel.WithAlpha(0.92f)).Place(UiAnchor.Bottom, (i - (count - 1) / 2f) * 420f, 0, 380, 280);
            ui.Translate(ui.Label(card.Owner, "Name", "", UiTheme.Heading, bold: true), MiniGameCast.Characters[i].NameKey).Place(UiAnchor.Top, 0, 20, 340, 70);
            var mark = ui.Icon(card.Owner, UiIcon.Check, 56, UiTheme.Green, "Chosen").Place(UiAnchor.TopRight, 14, 14, 56, 56);
            marks.Add(mark.Owner, () => shop.currentItem == item);
            ui.Translate(ui.PrimaryButton(card.Owner, "", shop.SelectItem, i, 320), "menu.play").Place(UiAnchor.Bottom, 0, 24, 320, UiTheme.ButtonHeight);
        }

        var loading = ui.LoadingOverlay(canvas, "loadingPanel", "lodingtxt", "");
        ui.Translate(loading.Line, "race.loading");
        var wait = ui.Translate(ui.Label(loading.Root, "taptocintinurtxt", "", UiTheme.Heading, color: UiTheme.Gold, bold: true), "menu.loadingMiniGame").Place(UiAnchor.Center, 0, -90, 1400, 90);
        // The line is switched off by itself as well as with its panel, so showing the panel alone
        // leaves the line hidden.
        loading.Line.Owner.SetActive(false);
        loading.Root.SetActive(false);
        shop.loadingPanel = loading.Root;
        shop.lodingtxt = loading.Line.Owner;
        shop.taptocintinurtxt = wait.Owner;
    }

    /// <summary>The horses side by side on a strip of meadow, hopping in turn, the camera looking down at them.</summary>
    private static void LineUp(MiniGameStage stage, SceneObject root)
    {
        var ground = new MeshBuilder();
        for (int x = -10; x <= 3; x++)
            ground.Append(VoxelMeshes.Ground(new MeshBuilder(), (x & 1) == 0 ? VoxelPalette.Grass : VoxelPalette.GrassDark).ToMesh("shop lane"),
                Matrix4x4.CreateTranslation(x, 0, 0));
        for (int z = -6; z <= 6; z += 3) VoxelMeshes.Tree(ground, z, 2 + (z & 1));
        stage.Mesh(root, "Meadow", ground.ToMesh("shop meadow"));

        int count = MiniGameCast.Characters.Count;
        for (int i = 0; i < count; i++)
        {
            var (horse, model) = MiniGameCast.Horse(stage.Runtime, root, "Hopper" + i, i);
            // The index runs against z: three horses stand at 1.7, 0 and -1.7, centred on the z =
            // 0 the camera aims at.
            horse.Transform.Position = new Vector3(-1.2f, 0, ((count - 1) / 2f - i) * Spacing);
            horse.Transform.EulerAngles = new Vector3(0, -120f, 0);
            var hop = horse.AddComponent<HopInPlace>();
            hop.Model = model;
            hop.Offset = 0.4f * i;
        }
        var camera = root.CreateChild("Main Camera");
        camera.AddComponent(new Camera { FieldOfView = 40f });
        camera.Transform.Position = new Vector3(-8.5f, 3.6f, 0);
        camera.Transform.LookAt(new Vector3(0, -0.2f, 0));
    }
}
