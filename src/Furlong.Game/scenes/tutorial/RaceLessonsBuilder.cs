using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Tutorial.Race;
using RaceTutorial = Furlong.Game.Tutorial.Race.Tutorial;

namespace Furlong.Game.Scenes.Tutorial;

/// <summary>
/// The race's lessons: the <see cref="RaceTutorial"/> component beside the race controller, the spotlight,
/// and the tap lesson's closing screen. The lessons show on the first races of the career list: level 1
/// (the hold button), level 2 (the jumps) and level 4 (the first race with the tap boost).
/// </summary>
public static class RaceLessonsBuilder
{
    private static ReadOnlySpan<int> LessonLevels => [1, 2, 4];

    public static RaceTutorial Build(UiKit ui, GameplayManager race, RaceScreen screen)
    {
        var tutorial = race.Owner.AddComponent<RaceTutorial>();
        tutorial.Race = race;
        var controls = screen.Controls;
        tutorial.shift1Btn = controls.Tap;
        tutorial.shift2Btn = controls.Hold;
        tutorial.jumpbtn = controls.Buttons.FindDeep(nameof(GameplayManager.horseJump))!.GetComponent<Button>()!;
        tutorial.JumpPanel = controls.JumpPanel;
        tutorial.pauseBtn = controls.Buttons.Find(nameof(DefaultGameManager.PauseBtn));
        tutorial.CameraBtn = controls.CameraButton;
        BuildEnd(ui, tutorial);
        tutorial.Spotlight = SpotlightBuilder.Build(ui);

        race.tutorial = tutorial;
        race.showTutorial = ShowsLessons(race, new Progress.SaveData(ui.Runtime.Prefs));
        return tutorial;
    }

    /// <summary>
    /// A lesson level of the career list, in a career the menu has begun (its first run done): a race
    /// started straight from the command line on an untouched save teaches nothing.
    /// </summary>
    public static bool ShowsLessons(GameplayManager race, Progress.SaveData save) =>
        race.Level.Table == 0 && LessonLevels.Contains(race.Level.Number) && save.FirstRun.FirstTime != 0;

    /// <summary>The tap lesson's closing screen: its button, just under the spotlight, whose hint carries the closing words.</summary>
    private static void BuildEnd(UiKit ui, RaceTutorial tutorial)
    {
        var canvas = ui.Canvas("TutorialEndCanvas", SpotlightBuilder.SortOrder - 1).Owner;
        var end = ui.Node(canvas, "TutorialEnd");
        var go = ui.Translate(ui.Button(end, "Button", "", ButtonStyle.Primary, 420, UiIcon.ArrowRight), "tutorial.letsGo");
        UiKit.Wire(go, tutorial.LetsGo).Place(UiAnchor.Center, 0, -160, 420, UiTheme.ButtonHeight);
        end.SetActive(false);
        tutorial.TutorialEnd = end;
        tutorial.LetsGoBtn = go;
    }
}
