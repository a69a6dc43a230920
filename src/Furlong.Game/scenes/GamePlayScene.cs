using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Gameplay;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes;

/// <summary>
/// The career race scene "GamePlay" (also loaded as "Gameplay"): the race controller and its companion,
/// the world and every level's course, the cast the race spawns from, the cameras, the sounds and the
/// race screen, with every scene value the race expects.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Steering: the left button turns left (negative input), tilt turns the way the device leans.</summary>
    private const float ButtonSensitivity = -0.55f;
    private const float GyroSensitivity = 0.9f;

    public static void Build(Runtime runtime, GameContent content)
    {
        var world = new RaceWorld(content);
        var race = Compose(runtime, content, world, new ModelCast(runtime, content));
        world.Customize(race.GetComponent<PerformanceCheck>()!);
        CutSceneStage.Build(runtime, content, race);
    }

    public static GameplayManager Compose(Runtime runtime, GameContent content, IRaceWorld world, IRaceCast cast)
    {
        var manager = runtime.CreateObject("GameplayManager");
        var race = manager.AddComponent<GameplayManager>();
        var companion = manager.AddComponent<DefaultGameManager>();
        race.cast = cast;
        race.bootsStripColor.AddRange(cast.SilksColours);
        race.horseMaterial.AddRange(cast.Coats);
        race.useButtons = true;
        race.ButtonSensitivity = ButtonSensitivity;
        race.GyroSensitivity = GyroSensitivity;
        race.showTutorial = false;
        RaceCameras.AddLaneOffsets(race, OpponentNameTable.LaneCount);
        race.OppnentNames = OpponentNames(content.OpponentNames);

        var surroundings = world.BuildEnvironment(runtime, race);
        LevelObjects.Build(runtime, content.Levels, world, race);
        RaceCameras.Build(runtime, manager, race, surroundings);
        RaceSounds.Build(manager, race);
        RaceHud.Build(new UiKit(runtime), race, companion, ModeOf(content.Levels, race));
        ResultEffects.Build(runtime, companion);
        PodiumBuilder.Build(runtime, content, companion, new Progress.SaveData(runtime.Prefs).Horses.SelectedHorse);
        return race;
    }

    private static GameplayManager.opponentNames[] OpponentNames(OpponentNameTable table)
    {
        var lanes = new GameplayManager.opponentNames[table.Lanes.Count];
        for (int i = 0; i < lanes.Length; i++)
        {
            lanes[i] = new GameplayManager.opponentNames();
            lanes[i].names.AddRange(table.Lanes[i].Names);
        }
        return lanes;
    }

    /// <summary>The mode of the level the saved keys ask for (the screen's captions depend on it).</summary>
    private static RaceMode ModeOf(LevelTable levels, GameplayManager race) =>
        race.currentLevel is >= 1 and <= LevelTable.Levels ? levels.Entry(race.currentLevel, race.currentmode == 1).RacingModes : RaceMode.Auto;
}
