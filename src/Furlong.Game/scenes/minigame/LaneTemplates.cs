/*
 * Supplies the mini game's lanes as object templates. AddTo registers the random kinds with the
 * generator and sets the finish apart as the victory lane. Each kind builds its mesh once, outside
 * the template's function, and the function then assembles a lane from LaneRoot, touch volumes
 * and, for roads, rivers and rails, a BroxLane that runs movers along z. What blocks or kills is
 * decided by the volumes and touch functions, not by the mesh, so the two must be kept in step.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.MiniGame;
using Furlong.Game.MiniGame.Look;
using static Furlong.Game.Scenes.MiniGame.MiniGameStage;
using V = Furlong.Game.MiniGame.Look.VoxelMeshes;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>
/// The lane kinds of the mini game: meadows with trees and rocks in the way, roads of cars and trucks,
/// rivers of logs to ride, rails with a fast train behind a warning light, and the finish.
/// </summary>
internal static class LaneTemplates
{
    /// <summary>
    /// Each layout is its own entry with chance 2, so six add up to 12 against 7 for the road, 4
    /// for the river and 2 for the rails. Changing this count also changes how much meadow weighs
    /// against the rest.
    /// </summary>
    private const int GrassLayouts = 6;

    /// <summary>Behind the camera by this much, a lane (or an item) goes back to its template.</summary>
    private const float RecycleBehind = 6f;

    public static void AddTo(LaneGenerator supply, MiniGameStage stage)
    {
        for (int i = 0; i < GrassLayouts; i++) supply.lanes.Add(Kind(Grass(stage, i), chance: 2, itemChance: 0.35f));
        supply.lanes.Add(Kind(Road(stage), chance: 7, itemChance: 0.3f));
        supply.lanes.Add(Kind(River(stage), chance: 4, itemChance: 0.15f));
        supply.lanes.Add(Kind(Rails(stage), chance: 2, itemChance: 0.2f));
        // Kept out of the lanes list, so the finish is not among the kinds listed with a chance.
        supply.victoryLane = Finish(stage);
    }

    private static Lane Kind(ObjectTemplate template, int chance, float itemChance) =>
        new() { laneObject = template, laneChance = chance, itemChance = itemChance };

    /// <summary>A lane root with its ground and the remover that recycles it behind the camera.</summary>
    private static SceneObject LaneRoot(MiniGameStage stage, string name, Mesh ground)
    {
        var lane = stage.Body(name);
        stage.Mesh(lane, "Ground", ground);
        // Every lane kind is built through here, so each gets the remover; a lane made another way
        // would lack it.
        lane.AddComponent<BroxRemoveAfterDistance>().distance = RecycleBehind;
        return lane;
    }

    /// <summary>A meadow whose blocking trees and rocks stand where layout <paramref name="layout"/> puts them.</summary>
    private static ObjectTemplate Grass(MiniGameStage stage, int layout)
    {
        // A fixed seed per layout (3 for layout 0, 7922 for layout 1) makes the same meadow come
        // out each time. The draws are consumed in order, so an extra one changes everything
        // planted after it.
        var random = new Random(layout * 7919 + 3);
        var b = V.Ground(new MeshBuilder(), layout % 2 == 0 ? VoxelPalette.Grass : VoxelPalette.GrassDark);
        var blocked = new List<int>();
        // Layout 0 has no obstacles at all; the others get 1 to 3, since Next(3) yields 0, 1 or 2.
        int inside = layout == 0 ? 0 : 1 + random.Next(3);
        while (blocked.Count < inside)
        {
            // Next excludes its upper bound, hence the + 1 to reach the last playable cell.
            int z = random.Next(-(int)V.PlayableHalfWidth, (int)V.PlayableHalfWidth + 1);
            // The middle cell stays open and repeats are drawn again. The loop ends only if there
            // are enough cells: with up to 3 obstacles the playable half width must be at least 2,
            // which gives 4 cells.
            if (z != 0 && !blocked.Contains(z)) blocked.Add(z);
        }
        var rocks = new List<bool>();
        foreach (int z in blocked)
        {
            bool rock = random.Next(3) == 0;
            // Runs parallel to blocked: entry i tells whether obstacle i is a rock, so the
            // template can name it without drawing again.
            rocks.Add(rock);
            if (rock) V.Rock(b, z); else V.Tree(b, z, 1 + random.Next(3));
        }
        // Trees beyond the playable cells are scenery, planted two times in three on each side.
        // They get no volume below.
        for (int z = (int)V.PlayableHalfWidth + 1; z < V.HalfWidth; z++)
        {
            if (random.Next(3) > 0) V.Tree(b, z, 1 + random.Next(3));
            if (random.Next(3) > 0) V.Tree(b, -z, 1 + random.Next(3));
        }
        var mesh = b.ToMesh("lane grass " + layout);
        // Nothing random happens inside the function: it reuses the captured mesh and lists, so
        // the volumes stand exactly where the mesh shows trees and rocks.
        return new ObjectTemplate("Grass" + layout, _ =>
        {
            var lane = LaneRoot(stage, "Grass" + layout, mesh);
            for (int i = 0; i < blocked.Count; i++)
            {
                var obstacle = lane.CreateChild(rocks[i] ? "Rock" : "Tree");
                obstacle.Transform.LocalPosition = new Vector3(0, 0, blocked[i]);
                // The volume is 0.7 wide in a cell of 1, leaving 0.15 free on either side, and
                // reaches from the ground to height 1.
                Volume(obstacle, new Vector3(0.7f, 1f, 0.7f), new Vector3(0, 0.5f, 0));
                Block(obstacle, new TouchFunction("CancelMove", MiniGameTags.Player, 0.1f));
            }
            return lane;
        });
    }

    private static ObjectTemplate Road(MiniGameStage stage)
    {
        var mesh = V.RoadMarks(V.Ground(new MeshBuilder(), VoxelPalette.Road)).ToMesh("lane road");
        // One set of vehicle templates is built here and shared by all road lanes made from this
        // template.
        var vehicles = new List<ObjectTemplate>();
        for (int i = 0; i < VoxelPalette.Cars.Length; i++)
            vehicles.Add(Mover(stage, "Car" + i, V.Car(new MeshBuilder(), VoxelPalette.Cars[i], 1.2f).ToMesh("car " + i),
                new Vector3(0.7f, 0.8f, 1.2f), DeathTypes.Road));
        // The truck borrows the second car colour, so the palette needs at least two entries.
        vehicles.Add(Mover(stage, "Truck", V.Truck(new MeshBuilder(), VoxelPalette.Cars[1]).ToMesh("truck"),
            new Vector3(0.8f, 1f, 2.3f), DeathTypes.Road));
        return new ObjectTemplate("Road", _ =>
        {
            var lane = LaneRoot(stage, "Road", mesh);
            var runner = lane.AddComponent<BroxLane>();
            runner.movingObjects.AddRange(vehicles);
            runner.movingObjectsNumber = new Vector2(1, 4);
            runner.moveSpeed = new Vector2(1.6f, 3.4f);
            runner.minimumObjectGap = 0.8f;
            return lane;
        });
    }

    /// <summary>Something a lane runs along itself that ends the character's life on contact.</summary>
    private static ObjectTemplate Mover(MiniGameStage stage, string name, Mesh mesh, Vector3 size, int deathType) =>
        new(name, runtime =>
        {
            var o = runtime.CreateObject(name);
            // Movers start inactive, so a new one shows and touches nothing until it is activated.
            o.SetActive(false);
            stage.Mesh(o, "Model", mesh);
            // Raised by half its height so that it stands on the ground: a car 0.8 high is centred
            // at 0.4 and spans 0 to 0.8.
            Volume(o, size, new Vector3(0, size.Y / 2f, 0));
            Block(o, new TouchFunction("Die", MiniGameTags.Player, deathType));
            return o;
        });

    private static ObjectTemplate River(MiniGameStage stage)
    {
        var mesh = V.Water(new MeshBuilder()).ToMesh("lane river");
        var logs = new List<ObjectTemplate> { Log(stage, 2), Log(stage, 3) };
        return new ObjectTemplate("River", _ =>
        {
            var lane = LaneRoot(stage, "River", mesh);
            // The water volume spans y -0.3 to -0.1 and the log pieces -0.2 to 0.1, so a log's top
            // stands 0.2 above the water's. It has no touch function of its own; its layer is what
            // marks it as water.
            var water = lane.CreateChild("Water");
            water.Layer = MiniGameTags.WaterLayer;
            Volume(water, new Vector3(1f, 0.2f, V.HalfWidth * 2f), new Vector3(0, -0.2f, 0));
            var runner = lane.AddComponent<BroxLane>();
            runner.movingObjects.AddRange(logs);
            runner.movingObjectsNumber = new Vector2(2, 4);
            runner.moveSpeed = new Vector2(0.9f, 1.8f);
            runner.minimumObjectGap = 1.6f;
            return lane;
        });
    }

    /// <summary>A log of one-unit pieces; the character lands on the piece under it.</summary>
    private static ObjectTemplate Log(MiniGameStage stage, int segments)
    {
        var mesh = V.Log(new MeshBuilder(), segments).ToMesh("log " + segments);
        return new ObjectTemplate("Log" + segments, runtime =>
        {
            var o = runtime.CreateObject("Log" + segments);
            o.SetActive(false);
            stage.Mesh(o, "Model", mesh);
            for (int i = 0; i < segments; i++)
            {
                var piece = o.CreateChild("Piece" + i);
                piece.Layer = MiniGameTags.RideableLayer;
                // Centres the pieces on the log: two stand at -0.5 and 0.5, three at -1, 0 and 1.
                piece.Transform.LocalPosition = new Vector3(0, 0.05f, i - (segments - 1) / 2f);
                // A length of 0.98 leaves a gap of 0.02 between neighbours, so the pieces do not
                // overlap.
                Volume(piece, new Vector3(0.8f, 0.3f, 0.98f), new Vector3(0, -0.1f, 0));
            }
            return o;
        });
    }

    private static ObjectTemplate Rails(MiniGameStage stage)
    {
        var mesh = V.Rails(new MeshBuilder()).ToMesh("lane rails");
        var lamps = V.WarningLamps(new MeshBuilder()).ToMesh("rail lamps");
        var train = Mover(stage, "Train", V.Train(new MeshBuilder()).ToMesh("train"), new Vector3(0.8f, 1.2f, V.TrainLength), DeathTypes.Train);
        return new ObjectTemplate("Rails", _ =>
        {
            var lane = LaneRoot(stage, "Rails", mesh);
            var warning = stage.Mesh(lane, "WarningLights", lamps, stage.Lamps).Owner;
            var runner = lane.AddComponent<BroxLane>();
            runner.movingObjects.Add(train);
            // Both ends lie a full train length past the ground's edge. The train is centred on
            // its position, so there it is wholly off the ground with half its length to spare.
            runner.laneStart = new Vector3(0, 0, -V.HalfWidth - V.TrainLength);
            runner.laneEnd = new Vector3(0, 0, V.HalfWidth + V.TrainLength);
            runner.movingObjectsNumber = new Vector2(1, 2);
            runner.moveSpeed = new Vector2(16f, 22f);
            runner.minimumObjectGap = 0f;
            runner.moveDelay = 3.5f;
            runner.warningTime = 1.6f;
            // The lamps are a child of this lane, so each rails lane drives its own warning.
            runner.warningEffect = warning;
            return lane;
        });
    }

    private static ObjectTemplate Finish(MiniGameStage stage)
    {
        var b = V.FinishGround(new MeshBuilder());
        // Twelve meadow rows, at x 1 to 12, are merged into the finish mesh itself. They are
        // scenery only, without volumes.
        for (int x = 1; x <= 12; x++)
        {
            // the meadow beyond the finish, where no lane is laid any more
            var meadow = V.Ground(new MeshBuilder(), x % 2 == 0 ? VoxelPalette.Grass : VoxelPalette.GrassDark);
            // Tree sizes come from the coordinates instead of a random source and stay within 1 to
            // 3: x 2 and z 5 give 1 + 7 % 3 = 2 on one side and 1 + 10 % 3 = 2 on the other.
            for (int z = (int)V.PlayableHalfWidth + 1; z < V.HalfWidth; z += 2) V.Tree(V.Tree(meadow, z, 1 + (x + z) % 3), -z, 1 + (x * z) % 3);
            b.Append(meadow.ToMesh("finish meadow"), Matrix4x4.CreateTranslation(x, 0, 0));
        }
        var mesh = b.ToMesh("lane finish");
        return new ObjectTemplate("Finish", _ =>
        {
            var lane = LaneRoot(stage, "Finish", mesh);
            var line = lane.CreateChild("FinishLine");
            // Spans the full width of the ground, so the line is met whichever cell the player
            // crosses in.
            Volume(line, new Vector3(0.6f, 1f, V.HalfWidth * 2f), new Vector3(0, 0.5f, 0));
            // Unlike the obstacles and movers, this touch function names the game controller's
            // tag, not the player's.
            Block(line, new TouchFunction("Victory", MiniGameTags.GameController, 0.6f));
            return lane;
        });
    }
}
