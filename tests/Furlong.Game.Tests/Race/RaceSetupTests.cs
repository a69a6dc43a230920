/*
 * Checks what the race has set up before and shortly after the start panel: level, lanes,
 * opponents' speeds and colours, bars, collision layers, fly-by cameras and flag. Save builds the
 * preferences a test needs and RaceFixture composes the scene from them. Setup then proceeds frame
 * by frame, so how far a test runs the host decides which stage it sees.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class RaceSetupTests
{
    /// <summary>
    /// Only the keys passed in are written; the rest stay absent, so the game treats them as on a
    /// fresh save.
    /// </summary>
    private static MemoryPreferences Save(params (string Key, int Value)[] ints)
    {
        var prefs = new MemoryPreferences();
        foreach (var (key, value) in ints) prefs.SetInt(key, value);
        return prefs;
    }

    [Fact]
    public void A_fresh_save_races_level_1_of_the_normal_table_spawning_one_horse_a_frame()
    {
        using var f = new RaceFixture();
        // After one frame the level is chosen but no horse stands yet, which is why the counts
        // below begin at 0.
        f.Frames(1);
        Assert.Same(f.Race.Level.Normal[1], f.Race.Level.Script);
        int lanes = f.Race.Level.Script!.opponents + 1;
        var counts = new List<int>();
        // Counts before each frame, one step more than there are lanes: 3 opponents make 4 lanes
        // and the counts 0, 1, 2, 3, 4.
        for (int i = 0; i < lanes + 1; i++)
        {
            counts.Add(f.Race.Field.Horses.Count);
            f.Frames(1);
        }
        Assert.Equal(Enumerable.Range(0, lanes + 1), counts);
        Assert.Equal("Player", f.Race.Field.Horses[f.Race.Field.PlayerLane].Name);
        // Lanes count from 0 and the number shown to the player from 1, so lane 1 reads 2.
        Assert.Equal(f.Race.Field.PlayerLane + 1, int.Parse(f.Race.Screen.Start.HorseNoText!.Value));
    }

    [Fact]
    public void With_balance_set_every_opponent_but_lane_0_runs_faster()
    {
        // Seed 1 draws lane 1 for the player on level 1 (3 opponents): lane 0 is adjacent, lane 2 adjacent, lane 3 two out.
        using var f = new RaceFixture(Save(("balance", 1)));
        f.ToStartPanel();
        Assert.Equal(1, f.Race.Field.PlayerLane);
        // The script holds speed in its own units; the horses' RunSpeed is in metres per second.
        float o = f.Race.Level.Script!.opponentmaxSpeed * RaceTuning.MetresPerSecondPerUnit;
        float Speed(int lane) => f.Race.Field.Horses[lane].Horse!.RunSpeed;
        Assert.Equal(o / 1.1f, Speed(0), 3);
        // A lane beside the player is divided by 1.1, and balance multiplies by 1.5 except in lane
        // 0. With o at 11 m/s, lanes 0, 2 and 3 run at 10, 15 and 16.5.
        Assert.Equal(o / 1.1f * 1.5f, Speed(2), 3);
        Assert.Equal(o * 1.5f, Speed(3), 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_small_field_puts_the_player_in_the_lane_the_rule_gives(int opponents, int playerLane)
    {
        using var f = new RaceFixture();
        // Must be set before the first frame runs, because the field is filled from this number
        // afterwards.
        f.Race.Level.Normal[1]!.opponents = opponents;
        f.ToStartPanel();
        Assert.Equal(playerLane, f.Race.Field.PlayerLane);
        Assert.Equal(opponents + 1, f.Race.Field.Horses.Count);
        Assert.Equal("Player", f.Race.Field.Horses[playerLane].Name);
    }

    [Fact]
    public void Opponents_wear_other_colours_than_the_player_and_race_under_their_lanes_names()
    {
        using var f = new RaceFixture(Save(("CurrentLevel", 12), ("jockyColor0", 2)));
        f.ToStartPanel();
        var lanes = GameRuntime.Content.OpponentNames.Lanes;
        for (int i = 0; i < f.Race.Field.Riders.Length; i++)
        {
            // The player's own rider does wear colour 2 and is checked after the loop.
            if (i == f.Race.Field.PlayerLane) continue;
            Assert.NotEqual(2, f.Race.Field.Riders[i].Colour);
            Assert.Contains(f.Race.Field.Riders[i].Name, lanes[i].Names);
        }
        Assert.Equal(2, f.Race.Field.Riders[f.Race.Field.PlayerLane].Colour);
    }

    [Fact]
    public void A_second_after_setup_the_bars_take_the_horses_values_and_knocked_hurdles_stop_touching_horses()
    {
        using var f = new RaceFixture();
        // Half a second in, the layer rules are not yet applied; the further second below takes
        // the race past that point.
        f.Frames(30);
        var layers = f.Runtime.Physics.Layers;
        Assert.False(layers.GetIgnoreLayerCollision(GameLayers.KnockedHurdle, GameLayers.Horse));
        f.Seconds(1f);
        Assert.True(layers.GetIgnoreLayerCollision(GameLayers.KnockedHurdle, GameLayers.Horse));
        Assert.True(layers.GetIgnoreLayerCollision(GameLayers.Rider, GameLayers.Horse));
        Assert.True(layers.GetIgnoreLayerCollision(GameLayers.Rider, GameLayers.Animal));
        var horse = GameRuntime.Content.Horses.Horses[0];
        Assert.Equal(horse.TotalStamina, f.Race.Screen.Meters.Stamina!.Value);
        // The speed bar's range starts below zero, at minus the horse's top speed: a top of 20
        // would give a minimum of -20.
        Assert.Equal(-horse.MaximumSpeed, f.Race.Screen.Meters.Speed!.MinValue);
        Assert.Equal(horse.Defaultspeed, f.Race.Speed.Current);
    }

    [Fact]
    public void The_fly_by_cuts_between_its_points_until_the_race_begins()
    {
        using var f = new RaceFixture();
        f.Frames(2);
        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The camera hangs under the fly-by point it is showing, so its parent's name tells
            // which one is in use. Samples five seconds apart catch the return to the first point.
            shown.Add(f.Race.Cameras.Cam!.Owner.Parent!.Name);
            f.Seconds(5f);
        }
        Assert.Equal(["FlyBy0", "FlyBy1", "FlyBy0"], shown);
        f.Race.BeginRace();
        f.Frames(1);
        Assert.All(f.Race.FlyBy.Points, p => Assert.False(p.ActiveSelf));
        // Longer than the five seconds between samples above, so a fly-by still running would have
        // cut back to one of its points.
        f.Seconds(6f);
        Assert.DoesNotContain("FlyBy", f.Race.Cameras.Cam!.Owner.Parent!.Name);
    }

    [Theory]
    [InlineData(0, "flag0")]
    [InlineData(4, "flag4")]
    public void The_flags_show_the_current_country(int country, string flag)
    {
        using var f = new RaceFixture(Save(("CurrentCountry", country)));
        f.Frames(1);
        Assert.Equal(flag, f.Race.flagMaterial!.Texture!.Name);
    }
}
