/*
 * Turns the normal and expert level tables into inactive scene objects and stores their levelData
 * in the race's level lists. Build sets the prizes and runs Fill once per table; Fill copies each
 * entry's settings and registers its course with the world. When a level is first activated, the
 * world builds that course and calls back into Wire, which connects the gate, the fly-by shots and
 * the finish line to the race.
 */
using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The two level tables as inactive objects at the origin, each with its <see cref="levelData"/> from the
/// content and its course; only the level the race activates builds its course.
/// </summary>
internal static class LevelObjects
{
    public static void Build(Runtime runtime, LevelTable levels, IRaceWorld world, GameplayManager race)
    {
        race.Level.Prizes = levels.Prizes;
        Fill(runtime, levels.Normal, "LevelScript", race.Level.Normal, world, race);
        Fill(runtime, levels.Expert, "ExpertLevelScript", race.Level.Expert, world, race);
    }

    private static void Fill(Runtime runtime, IReadOnlyList<LevelEntry> table, string name, List<levelData?> into, IRaceWorld world, GameplayManager race)
    {
        var root = runtime.CreateObject(name);
        // Holds the first slot with null, so in a list that starts empty table[0] lands at index 1
        // and table[1] at index 2.
        into.Add(null);
        for (int i = 0; i < table.Count; i++)
        {
            var entry = table[i];
            var level = root.CreateChild("Level" + entry.Level);
            // Must come before AddCourse, which expects an inactive object and builds the course
            // on its first activation.
            level.SetActive(false);
            var data = level.AddComponent<levelData>();
            data.opponents = entry.Opponents;
            data.opponentmaxSpeed = entry.OpponentmaxSpeed;
            data.StartingCameraPosition = entry.StartingCameraPosition;
            data.racingModes = entry.RacingModes;
            data.aiTakeover = entry.AiTakeover;
            data.jumpLesson = entry.JumpLesson;
            data.startMsg = entry.StartMsg;
            data.setcontrols = entry.Setcontrols;
            world.AddCourse(level, entry, parts => Wire(race, data, parts));
            into.Add(data);
        }
    }

    /// <summary>Where the line's trigger stands (the line object itself may stand at the course's side).</summary>
    private static System.Numerics.Vector3 LinePosition(SceneObject line) =>
        (line.GetComponentInChildren<Engine.Physics.Collider>()?.Owner ?? line).Transform.Position;

    private static void Wire(GameplayManager race, levelData level, CourseParts parts)
    {
        // Clears first, so the list holds this course's shots and none left from before.
        race.FlyBy.Points.Clear();
        race.FlyBy.Points.AddRange(parts.FlyByPoints);
        race.Starter.Gate = parts.Gate;
        if (parts.FinishLine != null)
        {
            parts.FinishLine.AddComponent<FinishLine>().GM = race;
            // Measures along the first lane from the first spawn point; a course that filled in no
            // lanes or no spawn points is left unmeasured instead of failing on index 0.
            if (level.WayPoints.Count > 0 && level.Spawnpoints.Count > 0)
                race.Progress.Measure(level.Spawnpoints[0].Position, level.WayPoints[0].Points, LinePosition(parts.FinishLine));
            FinishScreen.Build(parts.FinishLine, race.countryFlagTextures);
            PhotoFinishRig.Build(parts.FinishLine, race);
            FinishShotRig.Build(parts.FinishLine, race);
        }
        if (!race.Level.Debugging) return;
        for (int i = 0; i < level.WayPoints.Count; i++)
            level.WayPoints[i].Owner.AddComponent<WayPointScript>().waypoints.AddRange(level.WayPoints[i].Points);
    }
}
