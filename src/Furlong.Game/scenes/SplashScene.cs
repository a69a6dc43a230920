using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.Tweening;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Services;
using Furlong.Game.Audio;
using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Splash;
using Furlong.Game.Splash;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes;

/// <summary>
/// The scene "Splash" (build position 0): the studio's logo screen, the game's logo over a galloping
/// jockey, and the start panel with its start button and loading line, run by <see cref="SplashScript"/>;
/// the consent step continues it, and its analytics object checks the analytics once enabled.
/// </summary>
public static class SplashScene
{
    public const string StudioName = "PADDOCK LANE";
    public const string StudioKind = "G A M E S";
    public const string StudioCredit = "© Paddock Lane Games";
    public const string GameTitle = "FURLONG";

    private static readonly Color Paper = Color.Hex("#F7F1E3");
    private static readonly Color Ink = Color.Hex("#0B2545");

    public static void Build(Runtime runtime)
    {
        SplashStage.Build(runtime);
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("SplashCanvas").Owner;
        var splash = canvas.AddComponent<SplashScript>();
        var sounds = canvas.CreateChild("Sounds");
        var whoosh = Source(sounds, "Whoosh", SoundNames.Whoosh, 0.55f);
        var click = Source(sounds, "Click", SoundNames.ButtonClick, 1f);
        whoosh.Mute = click.Mute = !new SettingsSection(runtime.Prefs).SoundOnAtSplash;

        var dayField = SplashArt.EmblemField(evening: false);
        splash.GameSplash = GameScreen(ui, canvas, dayField, whoosh);
        BuildStartPanel(ui, canvas, splash, dayField, click);
        splash.CompnaySplash = StudioScreen(ui, canvas, whoosh);

        splash.fireBase = canvas.CreateChild("fireBase");
        splash.fireBase.AddComponent<AnalyticsStartup>();
        splash.fireBase.SetActive(false);
        canvas.CreateChild("UmpManagerz").AddComponent<UmpManagerz>().splashscreen = splash;
    }

    private static AudioSource Source(SceneObject parent, string name, string clip, float volume)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = SoundBank.Shared.Get(clip);
        source.Volume = volume;
        return source;
    }

    /// <summary>The studio's badge and name on warm paper.</summary>
    private static SceneObject StudioScreen(UiKit ui, SceneObject canvas, AudioSource whoosh)
    {
        var screen = ui.Node(canvas, "CompnaySplash");
        ui.Image(screen, "Paper", Paper).RaycastTarget = false;
        ui.Image(screen, "Glow", Color.White, SplashArt.SoftGlow()).Place(UiAnchor.Center, 0, 60, 1500, 1500).RaycastTarget = false;
        var logo = ui.Node(screen, "Logo").Place(UiAnchor.Center, 0, 0, 1200, 800);
        ui.Image(logo, "Mark", Color.White, SplashArt.StudioMark()).Place(UiAnchor.Center, 0, 130, 400, 400).RaycastTarget = false;
        ui.Label(logo, "StudioName", StudioName, 104, color: Ink, bold: true, shadow: false).Place(UiAnchor.Center, 0, -170, 1200, 130);
        ui.Label(logo, "StudioKind", StudioKind, 42, color: UiTheme.TealDark, bold: true, shadow: false).Place(UiAnchor.Center, 0, -262, 1200, 60);
        Reveal(screen, logo, curtain: null, whoosh);
        return screen;
    }

    /// <summary>The game's title over the galloping jockey, fading in from the studio's paper.</summary>
    private static SceneObject GameScreen(UiKit ui, SceneObject canvas, Sprite dayField, AudioSource whoosh)
    {
        var screen = ui.Node(canvas, "GameSplash");
        Shade(ui, screen, top: true, 640);
        var logo = TitleBlock(ui, screen, dayField, out _);
        var curtain = ui.Image(screen, "Curtain", Paper);
        curtain.RaycastTarget = false;
        // Hidden before the reveal is added, so it plays when the sequence shows the screen, not now.
        screen.SetActive(false);
        Reveal(screen, logo, curtain, whoosh);
        return screen;
    }

    /// <summary>The same title (so the change from the logo screen is seamless), the start button and, in its place once pressed, the loading line.</summary>
    private static void BuildStartPanel(UiKit ui, SceneObject canvas, SplashScript splash, Sprite dayField, AudioSource click)
    {
        var panel = ui.Node(canvas, "startPanel");
        Shade(ui, panel, top: true, 640);
        Shade(ui, panel, top: false, 300);
        TitleBlock(ui, panel, dayField, out var field);
        splash.startPanel = panel;
        splash.startPanelImage = field;
        splash.startPanelSecondSprite = SplashArt.EmblemField(evening: true);

        var start = UiKit.Wire(ui.Button(panel, "startPanelButton", "START", ButtonStyle.Primary, 560), splash.StartClick);
        ui.Translate(start, "menu.start");
        start.OnClick.AddListener(click.Play);
        start.Place(UiAnchor.Bottom, 0, 64, 560, UiTheme.ButtonHeight);
        start.Transform.LocalScale = new Vector3(1.2f);
        Tween.Scale(start.Transform, 1.27f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo).SetUnscaled();
        splash.startPanelButton = start.Owner;

        var loading = ui.Node(panel, "StartPanelLoading").Place(UiAnchor.Bottom, 0, 60, 560, 130);
        var turn = ui.Node(loading, "SpinnerHolder").Place(UiAnchor.Left, 0, 0, 100, 100);
        var spinner = ui.Image(turn, "Spinner", UiTheme.Gold, ui.Atlas.Spinner);
        spinner.RaycastTarget = false;
        UiKit.Spin(spinner.Owner); // turns about its centre: it fills its holder
        ui.Translate(ui.Label(loading, "LoadingText", "Loading...", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true).Stretch(left: 130),
            "splash.loading");
        loading.SetActive(false);
        splash.StartPanelLoading = loading;

        ui.Label(panel, "Maker", StudioCredit, UiTheme.Tiny, TextAnchor.LowerRight, UiTheme.TextMuted)
            .Place(UiAnchor.BottomRight, 36, 24, 600, 40);
        panel.SetActive(false);
    }

    /// <summary>The emblem (its round field returned in <paramref name="field"/>), the title and the tagline, across the top.</summary>
    private static SceneObject TitleBlock(UiKit ui, SceneObject parent, Sprite fieldSprite, out Image field)
    {
        var block = ui.Node(parent, "Logo").Place(UiAnchor.Top, 0, 24, 1600, 440);
        field = EmblemBadge.Build(ui, ui.Node(block, "Emblem").Place(UiAnchor.Top, 0, 0, 210, 210), fieldSprite);

        var title = ui.Label(block, "Title", GameTitle, 160, color: UiTheme.Gold, bold: true).Place(UiAnchor.Top, 0, 200, 1600, 180);
        title.ShadowColor = UiTheme.Night.WithAlpha(0.75f);
        title.ShadowOffset = new Vector2(5f, -8f);
        ui.Image(block, "Rule", UiTheme.Gold.WithAlpha(0.9f), ui.Atlas.Panel(8)).Place(UiAnchor.Top, 0, 372, 440, 7).RaycastTarget = false;
        ui.Translate(ui.Label(block, "Tagline", "", UiTheme.Body, bold: true).Place(UiAnchor.Top, 0, 386, 1600, 54), "splash.tagline");
        return block;
    }

    /// <summary>A band that darkens the picture toward the top or bottom edge, so text reads over it.</summary>
    private static void Shade(UiKit ui, SceneObject parent, bool top, float height)
    {
        var band = ui.Image(parent, top ? "TopShade" : "BottomShade", UiTheme.Night.WithAlpha(0.72f), ui.Atlas.Gradient);
        band.RaycastTarget = false;
        band.Owner.Band(top, height);
        if (top) return;
        // The gradient is dark at its top: turn the bottom band about its centre.
        var rt = RectTransform.Of(band.Owner);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(0f, height * 0.5f);
        band.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
    }

    /// <summary>Adds the reveal with its parts set, so it already plays if the screen is showing now.</summary>
    private static void Reveal(SceneObject screen, SceneObject logo, Image? curtain, AudioSource whoosh) =>
        screen.AddComponent(new LogoReveal { Logo = logo.AddComponent<CanvasGroup>(), Curtain = curtain, Whoosh = whoosh });
}
