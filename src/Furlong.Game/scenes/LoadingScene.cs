using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Scenes.Splash;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes;

/// <summary>
/// The scene "Loading" (build position 1): a night-blue screen with the game's emblem, a "LOADING..."
/// line over the platform's spinner (which <see cref="LoadScene"/> starts in the middle of the screen)
/// and a racing tip, for the 4 s until "MainMenu" opens.
/// </summary>
public static class LoadingScene
{
    /// <summary>The tips the screen picks from, one per visit.</summary>
    public static readonly IReadOnlyList<string> TipKeys =
        ["loading.tip.boost", "loading.tip.stamina", "loading.tip.upgrades", "loading.tip.unlocks", "loading.tip.coins"];

    public static void Build(Runtime runtime)
    {
        var root = runtime.CreateObject("Loading");
        root.CreateChild("Main Camera").AddComponent<Camera>().DrawSky = false;
        root.AddComponent<LoadScene>();

        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("LoadingCanvas").Owner;
        ui.Image(canvas, "Backdrop", UiTheme.Night).RaycastTarget = false;
        ui.Image(canvas, "Glow", UiTheme.PanelLight.WithAlpha(0.55f), SplashArt.SoftGlow()).Place(UiAnchor.Center, 0, 40, 1800, 1800).RaycastTarget = false;
        ui.Image(canvas, "TopShade", UiTheme.Night, ui.Atlas.Gradient).Owner.Band(top: true, 300);

        EmblemBadge.Build(ui, ui.Node(canvas, "Emblem").Place(UiAnchor.Top, 0, 110, 200, 200), SplashArt.EmblemField(evening: true));
        ui.Translate(ui.Label(canvas, "loadingText", "LOADING...", UiTheme.Title, bold: true).Place(UiAnchor.Top, 0, 330, 1400, 90), "menu.loading");

        var card = ui.Panel(canvas, "TipCard", UiTheme.Panel.WithAlpha(0.92f)).Place(UiAnchor.Bottom, 0, 110, 1400, 200);
        ui.Image(card.Owner, "Edge", UiTheme.PanelEdge.WithAlpha(0.8f), ui.Atlas.Frame(UiTheme.PanelRadius)).RaycastTarget = false;
        var pill = ui.Panel(card.Owner, "TipPill", UiTheme.Gold, 24).Place(UiAnchor.Left, 36, 0, 170, 80);
        var tipTitle = ui.Label(pill.Owner, "TipTitle", "TIP", UiTheme.Body, color: UiTheme.TextDark, bold: true, shadow: false).Stretch(12, 0, 12, 0);
        tipTitle.Wrap = false;
        tipTitle.Overflow = TextOverflow.Shrink;
        ui.Translate(tipTitle, "loading.tip");
        string tip = TipKeys[runtime.Random.Range(0, TipKeys.Count)];
        ui.Translate(ui.Label(card.Owner, "tipText", "", UiTheme.Body, TextAnchor.MiddleLeft).Stretch(240, 20, 40, 20), tip);
    }
}
