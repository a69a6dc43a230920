/*
 * Checks on different screen shapes that banners do not overlap what the player has to read or
 * press. The theory first raises the banners in the menu, then either walks to a menu screen
 * through ToMenuScreen or opens another scene and brings it into play through ToPlay. After that
 * it gathers the rectangles to keep clear and tests each visible banner against them. The banners
 * have to be up before the move, since the test is about those that stay on into the next screen.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.MiniGame;
using Furlong.Game.Multiplayer;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Ads;

/// <summary>
/// The banners the menu leaves up stand clear of every scene's read-outs, its controls and each other,
/// and the menu's own screens (reached by the presses of the last column) still show the top-right one.
/// </summary>
public sealed class BannerHudTests
{
    private static readonly string[] MenuBar = ["CoinCounter", "TotalBucks", "OpenStore"];
    private static readonly string[] ToLevels = ["OpenGameSelection", "GameSelectionBtn(0)", "StartBeginnerMode", "setEnviornmentNo(0)"];

    /// <summary>
    /// Each row gives the scene, the screen width and height, the objects that must be visible and
    /// uncovered, and the buttons to press on the way. The 960x720 rows are 4:3 and leave less room
    /// across than 1280x720 at the same height. An empty press list stays on the screen the scene
    /// opens with.
    /// </summary>
    public static TheoryData<string, int, int, string[], string[]> Screens => new()
    {
        { SceneNames.GamePlay, 1280, 720, ["Meters", "CoinCounter", "Standing", "CourseProgress"], [] },
        { SceneNames.GamePlay, 960, 720, ["Meters", "CoinCounter", "Standing", "CourseProgress"], [] },
        { SceneNames.MultiPlayerLevel, 1280, 720, ["Meters", "ModeBadge"], [] },
        { SceneNames.MultiPlayerLevel, 960, 720, ["Meters", "ModeBadge"], [] },
        { SceneNames.OpenWorld, 1280, 720, ["currency", "StaminaBar", "ControlsHint"], [] },
        { SceneNames.MiniMainGame, 1280, 720, ["scoreText", "Lives"], [] },
        { SceneNames.MainMenu, 1280, 720, [.. MenuBar, "mainProfileInTopBar", "ProfilePanelButton"], [] },
        { SceneNames.MainMenu, 960, 720, [.. MenuBar, "mainProfileInTopBar", "ProfilePanelButton"], [] },
        { SceneNames.MainMenu, 1280, 720, [.. MenuBar, "HorseStableTitle", "horseNameText"], ["OpenStable"] },
        { SceneNames.MainMenu, 960, 720, [.. MenuBar, "HorseStableTitle", "horseNameText"], ["OpenStable"] },
        { SceneNames.MainMenu, 1280, 720, [.. MenuBar, "jokeySelectionTitle", "horsenameText"], ["OpenJokeySelectionTitle"] },
        { SceneNames.MainMenu, 960, 720, [.. MenuBar, "LevelSelectionTitle", "Level2", "Level3"], ToLevels },
        { SceneNames.MainMenu, 1280, 720, [.. MenuBar, "LevelSelectionTitle", "Level2", "Level3"], ToLevels },
        { SceneNames.MainMenu, 1280, 720, [.. MenuBar, "StoreTitle"], ["OpenStore"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_banner_covers_a_read_out_or_a_control(string scene, int width, int height, string[] readouts, string[] presses)
    {
        using var run = new AdsRun();
        // The size is set before any banner is asked for, so banners and scene are both laid out
        // for it.
        run.Runtime.Device.ScreenWidth = width;
        run.Runtime.Device.ScreenHeight = height;
        run.Ads.showBannerTopRight();
        run.Ads.showSecondBanner();
        run.Ads.showBoxBanner();
        run.RunSeconds(1f);
        Assert.True(run.Visible("BannerTopRight") && run.Visible("BannerTopLeft"), "the menu shows no top banner");

        if (scene == SceneNames.MainMenu) ToMenuScreen(run, presses);
        else
        {
            run.Runtime.Scenes.ActivateNow(scene);
            ToPlay(run, scene);
        }
        run.RunSeconds(1f);
        // Only the menu is required to show its top-right banner. In other scenes a banner may be
        // absent, and the loop below then skips it.
        if (scene == SceneNames.MainMenu) Assert.True(run.Visible("BannerTopRight"), $"the menu gives its top-right banner no place after {string.Join(", ", presses)}");

        var covered = new List<SceneObject>();
        foreach (var name in readouts)
        {
            var element = run.Runtime.FindObject(name);
            // A read-out that is missing or hidden fails here, because an overlap test on it would
            // pass without proving anything.
            Assert.True(element != null && run.Runtime.Ui.IsVisible(element), $"{name} does not show in {scene}");
            covered.Add(element!);
        }
        // Buttons count only if they are visible and accept the pointer. Those under the "Ads"
        // root are left out, as a banner's own button would otherwise be reported as covered by
        // it.
        foreach (var button in run.Runtime.FindAll<Button>())
            if (button.AcceptsPointer && run.Runtime.Ui.IsVisible(button.Owner) && button.Owner.Root.Name != "Ads") covered.Add(button.Owner);

        foreach (var banner in new[] { "BannerTopLeft", "BannerTopRight", "BannerBox" })
        {
            if (!run.Visible(banner)) continue;
            var rect = RectTransform.Of(run.Runtime.FindObject(banner)!).ScreenRect;
            foreach (var element in covered)
                Assert.False(rect.Intersect(RectTransform.Of(element).ScreenRect).HasArea, $"{banner} covers {element.Name} in {scene} at {width}x{height}");
            // A banner joins the list after its own check, so it is never compared with itself but
            // the later ones are compared with it. The box banner, for example, is tested against
            // both top banners if they show.
            covered.Add(run.Runtime.FindObject(banner)!);
        }
    }

    /// <summary>A later visit of the menu (past the welcome, both top banners up), then the screen <paramref name="presses"/> lead to.</summary>
    private static void ToMenuScreen(AdsRun run, string[] presses)
    {
        run.Game.Prefs.SetInt(ProgressKeys.FirstTime, 1);
        run.Game.Prefs.SetInt(ProgressKeys.FirstSecondBanner, 2);
        // The menu was already opened when the run was created, so it is activated again to start
        // up with the prefs just written.
        run.Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        run.RunSeconds(1f);
        foreach (var press in presses)
        {
            // The result of the click is not looked at here; a press that was refused would show
            // up later as a read-out of the target screen that is not visible.
            run.Click(press);
            run.Step(2);
        }
        // The interstitial the way there may bring, closed once it may be.
        if (!run.Visible("InterstitialAdScreen")) return;
        Assert.True(run.Game.Host.RunUntil(() => run.Visible("AdScreen"), 5 * 60), "the interstitial never showed");
        // The close button is clicked after six seconds of real time, because game time does not
        // advance while the ad is up.
        run.RunSeconds(6f);
        run.Click("AdClose");
    }

    /// <summary>Runs the scene to where its play screen shows: the race past the gun, the mini game's first hop.</summary>
    private static void ToPlay(AdsRun run, string scene)
    {
        var host = run.Game.Host;
        switch (scene)
        {
            case SceneNames.GamePlay:
                var pilot = Autopilots.Create(Autopilots.Race, run.Runtime, GameRuntime.Content)!;
                // The pilot stays attached after this method returns, so it goes on steering while
                // the caller runs its further second before measuring.
                host.BeforeFrame += pilot.BeforeFrame;
                Assert.True(host.RunUntil(() => GameplayManager.Live(run.Runtime) is { Starter.Started: true }, 60 * 60), "the race never started");
                break;
            case SceneNames.MultiPlayerLevel:
                run.RunSeconds(1.5f);
                // The race is started by a direct call, and the wait then lasts until the gun sets
                // raceStart, at most 480 frames.
                MultiplayerGM.Live(run.Runtime)!.StartTheRace();
                Assert.True(host.RunUntil(() => MultiplayerGM.Live(run.Runtime)!.raceStart, 8 * 60), "the gun never went");
                break;
            case SceneNames.MiniMainGame:
                run.RunSeconds(1f);
                BroxGameController.Live(run.Runtime)!.Unpause();
                break;
            // Of the scenes in the table only OpenWorld gets here; it has no start to wait for,
            // just two seconds to settle.
            default:
                run.RunSeconds(2f);
                break;
        }
    }
}
