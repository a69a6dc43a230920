using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Environment;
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
        var field = race.Field;
        field.UseCast(cast);
        RaceCameras.AddLaneOffsets(field, OpponentNameTable.LaneCount);
        for (int i = 0; i < content.OpponentNames.Lanes.Count; i++) field.OpponentNames.Add(content.OpponentNames.Lanes[i].Names);

        var surroundings = world.BuildEnvironment(runtime, race);
        LevelObjects.Build(runtime, content.Levels, world, race);
        race.StatLimits = HorseStatLimits.Of(content.Horses, content.Upgrades);
        race.Result.FameByJockey = content.Jockeys.Jockeys.Select(j => j.TotalFame).ToArray();
        RaceCameras.Build(runtime, manager, race, surroundings);
        RaceSounds.Build(manager, race);
        var screen = RaceHud.Build(new UiKit(runtime), race, companion, ModeOf(content.Levels, race.Level));
        race.Attach(screen);
        companion.Attach(screen);
        Tutorial.RaceLessonsBuilder.Build(new UiKit(runtime), race, screen);
        companion.Fireworks = ResultEffects.Build(runtime);
        companion.stageComplete = PodiumBuilder.Build(runtime, content, new Progress.SaveData(runtime.Prefs).Horses.SelectedHorse);
        return race;
    }

    /// <summary>The mode of the level the saved keys ask for (the screen's captions depend on it).</summary>
    private static RaceMode ModeOf(LevelTable levels, RaceLevel level) =>
        level.Number is >= 1 and <= LevelTable.Levels ? levels.Entry(level.Number, level.Table == 1).RacingModes : RaceMode.Auto;
}
