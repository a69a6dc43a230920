/*
 * Checks the lane supply, the objects that run along a lane, and the blocks a character touches.
 * The supply tests call LaneGenerator directly, building its weighted lists first because lanes
 * are picked from them. The lane tests use a helper that configures a BroxLane while it is
 * inactive, and repeat over seeds where chance plays a part. The block tests need a controller and
 * a character, so they run on MiniGameStage, either hopping through the volume or calling Touch
 * directly.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.MiniGame;

namespace Furlong.Game.Tests.MiniGame;

public class LaneAndBlockTests
{
    /// <summary>
    /// Makes a template for an empty named object. The copy starts inactive, so a test sees it
    /// active only once the code under test has turned it on.
    /// </summary>
    private static ObjectTemplate Plain(string name) => new(name, rt =>
    {
        var o = rt.CreateObject(name);
        o.SetActive(false);
        return o;
    });

    [Fact]
    public void With_ten_lanes_to_victory_the_eleventh_lane_is_the_finish_where_the_eleventh_would_start_and_none_follow()
    {
        using var game = new GameRuntime();
        var supply = new LaneGenerator { lanesToVictory = 10, victoryLane = Plain("Finish") };
        supply.lanes.Add(new Lane { laneObject = Plain("Grass"), laneWidth = 1f, itemChance = 0f });
        supply.BuildWeightedLists();
        // The loop ends only when MayCreate turns false, which takes a victory lane and a limit.
        // The ten grass lanes are one unit wide, so the finish belongs at x = 11.
        var laid = new List<SceneObject?>();
        while (supply.MayCreate) laid.Add(supply.CreateLane(game.Runtime, game.Runtime.Random));

        Assert.Equal(11, laid.Count);
        Assert.All(laid.Take(10), l => Assert.Equal("Grass", l!.Name));
        Assert.Equal("Finish", laid[10]!.Name);
        Assert.Equal(new Vector3(11, 0, 0), laid[10]!.Transform.Position);
    }

    [Fact]
    public void Items_drop_in_sequence_within_the_offset_and_lanes_come_by_weight()
    {
        using var game = new GameRuntime();
        var supply = new LaneGenerator { objectDropOffset = 4 };
        supply.lanes.Add(new Lane { laneObject = Plain("Road"), laneChance = 3 });
        supply.lanes.Add(new Lane { laneObject = Plain("River"), laneChance = 1, itemChance = 0f });
        supply.objectDrops.Add(new ObjectDrop { droppedObject = Plain("Coin") });
        supply.objectDrops.Add(new ObjectDrop { droppedObject = Plain("Gem") });
        supply.BuildWeightedLists();
        // A lane stands in the list as often as its laneChance, so an even pick from these four
        // entries gives Road three times in four.
        Assert.Equal(["Road", "Road", "Road", "River"], supply.lanesList.Select(l => l.laneObject!.Name));

        int roads = 0, drops = 0;
        for (int i = 0; i < 400; i++)
        {
            int before = supply.currentDrop;
            if (supply.CreateLane(game.Runtime, game.Runtime.Random)!.Name == "Road")
            {
                roads++;
                // A road lane drops one item and moves currentDrop on, wrapping round: 0, 1, 0.
                // River has an itemChance of 0 and leaves it alone.
                Assert.Equal((before + 1) % 2, supply.currentDrop);
                drops++;
            }
        }
        // 400 picks at three in four give 300 roads on average; the 40 either way leaves room for
        // chance.
        Assert.InRange(roads, 260, 340);
        var items = game.Runtime.Roots.Where(o => o.Name is "Coin" or "Gem").ToList();
        Assert.Equal(drops, items.Count);
        // With an offset of 4 the lowest place is -4 and the highest is 3, so 4 itself is out of
        // range.
        Assert.All(items, o => Assert.InRange(o.Transform.Position.Z, -4f, 3f));
    }

    /// <summary>
    /// Builds a running lane with one kind of moving object. The owner is inactive until configure
    /// has set the fields, because the lane fills movingObjectsList and picks its direction when it
    /// is activated; settings made later would come too late for that.
    /// </summary>
    private static BroxLane Lane(GameRuntime game, Action<BroxLane> configure)
    {
        var o = game.Runtime.CreateObject("Lane");
        o.SetActive(false);
        var lane = o.AddComponent<BroxLane>();
        lane.movingObjects.Add(Plain("Car"));
        configure(lane);
        o.SetActive(true);
        return lane;
    }

    [Fact]
    public void A_lane_forced_in_reverse_always_runs_from_its_end_to_its_start()
    {
        // randomDirection is on as well, so several seeds are tried to show that forceReverse wins
        // whatever the draw.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new GameRuntime(seed: seed);
            var lane = Lane(game, l => { l.forceReverse = true; l.randomDirection = true; });
            Assert.Equal(-1, lane.moveDirection);
            float z = lane.movingObjectsList[0].Transform.Position.Z;
            game.Host.RunFrames(10);
            Assert.True(lane.movingObjectsList[0].Transform.Position.Z < z);
        }
    }

    [Fact]
    public void Between_one_and_three_objects_a_lane_runs_one_or_two_spread_over_their_slots()
    {
        var counts = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            using var game = new GameRuntime(seed: seed);
            // The upper bound is left out, as in a whole-number draw from 1 up to 3: the count is
            // 1 or 2. Over thirty seeds both must turn up.
            var lane = Lane(game, l => l.movingObjectsNumber = new Vector2(1, 3));
            counts.Add(lane.movingObjectsList.Count);
            var zs = lane.movingObjectsList.Select(o => o.Transform.Position.Z).Order().ToList();
            // Neighbours in z order must be at least twice the minimum gap apart; the 0.001 allows
            // for float rounding.
            for (int i = 1; i < zs.Count; i++) Assert.True(zs[i] - zs[i - 1] >= 2f * lane.minimumObjectGap - 1e-3f);
        }
        Assert.Equal([1, 2], counts.Order());
    }

    [Fact]
    public void A_paused_pass_hides_its_object_and_shows_the_warning_only_in_its_last_seconds()
    {
        using var game = new GameRuntime();
        var warning = game.Runtime.CreateObject("Lights");
        var lane = Lane(game, l => { l.moveDelay = 3f; l.warningTime = 1f; l.warningEffect = warning; l.randomDirection = false; });
        var train = lane.movingObjectsList[0];
        // The pass is held for 3 seconds and the warning covers the last one. At 1.5 seconds both
        // are hidden, at 2.5 the warning alone shows, and at 3.1 the object runs and the warning
        // is gone.
        game.Host.RunSeconds(1.5f);
        Assert.False(train.ActiveSelf);
        Assert.False(warning.ActiveSelf);
        game.Host.RunSeconds(1f);
        Assert.True(warning.ActiveSelf);
        game.Host.RunSeconds(0.6f);
        Assert.True(train.ActiveSelf);
        Assert.False(warning.ActiveSelf);
    }

    /// <summary>A block with a volume at the origin, touched by a character hopping through it.</summary>
    private static BroxBlock BlockAt(MiniGameStage s, Vector3 at, params TouchFunction[] functions)
    {
        var o = s.Runtime.CreateObject("Block");
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 1f, 0.6f);
        // Raised by half its height, so the box stands on the ground from y = 0 to 1 and a hopping
        // character passes through it.
        box.Center = new Vector3(0, 0.5f, 0);
        box.IsTrigger = true;
        var block = o.AddComponent<BroxBlock>();
        block.touchFunctions.AddRange(functions);
        return block;
    }

    [Fact]
    public void A_block_removed_after_two_touches_goes_on_the_second_and_leaves_its_effect()
    {
        using var s = new MiniGameStage();
        var effect = new ObjectTemplate("Sparkle", rt => rt.CreateObject("Sparkle"));
        var block = BlockAt(s, new Vector3(1, 0, 0), new TouchFunction("ChangeScore", Furlong.Game.MiniGame.MiniGameTags.GameController, 5f));
        block.removeAfterTouches = 2;
        block.deathEffect = effect;
        // BlockAt added the component to an active object, before these fields were set. Switching
        // the owner off and on enables the block again with its new values.
        block.Owner.SetActive(false);
        block.Owner.SetActive(true);

        s.Hop(MoveDirections.Forward);
        Assert.True(block.Owner.ActiveInHierarchy && !block.Owner.IsDestroyed);
        // The character must leave the volume before it can enter again; hopping back and
        // returning makes the second touch.
        s.Hop(MoveDirections.Backward);
        s.Hop(MoveDirections.Forward);
        s.Step();
        Assert.True(block.Owner.IsDestroyed);
        Assert.Equal(1, effect.Made);
        // The lane at x = 1 scores once, though it is reached twice, and the two touches give 5
        // each: 11 in all.
        Assert.Equal(1 + 5 + 5, s.Controller.score);
    }

    [Fact]
    public void A_used_up_block_does_nothing_more_even_when_touched_again_in_the_same_step()
    {
        using var s = new MiniGameStage();
        var block = BlockAt(s, new Vector3(5, 0, 0), new TouchFunction("ChangeScore", Furlong.Game.MiniGame.MiniGameTags.GameController, 1f));
        block.removeAfterTouches = 1;
        block.Owner.SetActive(false);
        block.Owner.SetActive(true);
        block.Touch(s.Player.Owner);
        // No frame has run since the first touch, so the block itself must refuse this one rather
        // than rely on having been removed.
        block.Touch(s.Player.Owner);
        Assert.Equal(1, s.Controller.score);
    }

    [Fact]
    public void A_missing_target_is_skipped_and_an_object_of_another_tag_triggers_nothing()
    {
        using var s = new MiniGameStage();
        // The function that can reach the controller comes last, so a score of 2 shows that the
        // ones before it neither scored nor stopped the list.
        var block = BlockAt(s, new Vector3(5, 0, 0),
            new TouchFunction("ChangeScore", "NoSuchTag", 7f),
            new TouchFunction("ChangeScore", "", 7f),
            new TouchFunction("AddCoin", MiniGameTags.TouchTarget, 0f),
            new TouchFunction("ChangeScore", Furlong.Game.MiniGame.MiniGameTags.GameController, 2f));
        var stranger = s.Runtime.CreateObject("Stranger");
        stranger.Tag = "Enemy";
        block.Touch(stranger);
        Assert.Equal(0, s.Controller.score);
        block.Touch(s.Player.Owner);
        Assert.Equal(2, s.Controller.score);
    }

    [Fact]
    public void Landing_in_water_drowns_unless_a_log_piece_is_under_the_landing_spot()
    {
        using var s = new MiniGameStage(lives: 3);
        var water = s.Runtime.CreateObject("Water");
        water.Layer = MiniGameTags.WaterLayer;
        water.Transform.Position = new Vector3(1, 0, 0);
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.2f, 20f);
        box.IsTrigger = true;
        var log = s.Runtime.CreateObject("Log");
        log.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var piece = log.CreateChild("Piece");
        piece.Layer = MiniGameTags.RideableLayer;
        var ride = piece.AddComponent<BoxCollider>();
        // Around the log's z of 0.3 the piece covers -0.19 to 0.79, so a landing at z = 0 is on
        // it.
        ride.Size = new Vector3(0.8f, 0.3f, 0.98f);
        ride.IsTrigger = true;
        log.Transform.Position = new Vector3(1, 0.05f, 0.3f);

        s.Hop(MoveDirections.Forward);
        Assert.Same(piece, s.Player.attachedToObject);
        log.Transform.Position += new Vector3(0, 0, 2f);
        s.Step();
        // The rider takes the piece's own z, 0.3 + 2 = 2.3, rather than keeping its landing z of 0
        // and adding 2.
        Assert.Equal(2.3f, s.Player.Transform.Position.Z, 3);

        // From z = 2.3 this lands at 3.3. The piece now ends at 2.79 and the water reaches to 10,
        // so one life goes.
        s.Hop(MoveDirections.Left); // off the log, into the river
        Assert.False(s.Player.Owner.ActiveSelf);
        Assert.Equal(2, s.Controller.lives);
    }
}
