/*
 * Plays the multiplayer race from scene start through the gun, checking what the saved choices
 * turn into on the track. Save values are written by the callback given to MpFixture, which runs
 * before the scene is activated, so the race reads them as it starts. ToGun then presses the start
 * and waits for the gun, after which the field holds the player at index 0 and five riders behind
 * it. Stats can be read before the gun, but tests about riders, boosting or steering have to call
 * ToGun first.
 */
using Furlong.Game.Multiplayer;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Multiplayer;

/// <summary>The multiplayer race from the scene start to the finish line.</summary>
public class MpRaceTests
{
    [Fact]
    public void A_room_horse_without_saved_stats_races_at_20_40_20_and_12_and_a_saved_one_at_its_stats_in_race_units()
    {
        // Horse 2 is selected with no stats written, so the race falls back to its own figures.
        using (var bare = new MpFixture(s => s.Multiplayer.MpSelectedHorse = 2))
        {
            var race = bare.Race;
            Assert.Equal((20f, 40f, 12f), (race.Speed.Cruising, race.Speed.Top, race.Speed.Power));
            Assert.Equal(20f, race.Stamina.Left);
        }
        using var saved = new MpFixture(s =>
        {
            s.Horses.SetStat(0, HorseStat.Speed, 1.6f);
            s.Horses.SetStat(0, HorseStat.MaxSpeed, 2.4f);
            s.Horses.SetStat(0, HorseStat.Stamina, 14f);
        });
        // Speeds are scaled by 12.5 on the way from the save to the race: 1.6 becomes 20 and 2.4
        // becomes 30. Stamina is taken over unscaled, so 14 stays 14.
        Assert.Equal(20f, saved.Race.Speed.Cruising, 3);
        Assert.Equal(30f, saved.Race.Speed.Top, 3);
        Assert.Equal(14f, saved.Race.Stamina.Left);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_riders_spawn_at_the_start_never_in_the_players_colour_and_the_race_never_changes_the_coins(int seed)
    {
        // The seed doubles as the player's saved jockey colour, so each case pairs another colour
        // with another random sequence.
        using var f = new MpFixture(s =>
        {
            s.Currency.TotalBucks = 1234;
            s.Jockeys.SetColor(0, seed);
        }, seed: seed);
        // Before the start is pressed the field holds the player alone; the riders join on the way
        // to the gun.
        Assert.Single(f.Race.Field.players);
        f.ToGun();
        var field = f.Race.Field;
        Assert.Equal(6, field.players.Count);
        Assert.Equal(seed, field.Colours[0]);
        for (int i = 1; i < 6; i++)
        {
            Assert.NotEqual(seed, field.Colours[i]);
            Assert.True(field.players[i].start && field.players[i].ai!.Enabled, $"rider {i} does not run");
        }
        f.Seconds(5f);
        Assert.True(field.Player!.Horse!.Speed > 5f, "the player's horse does not run");
        Assert.Equal(1234, f.Save.Currency.TotalBucks);
    }

    [Fact]
    public void Another_spawning_run_adds_five_riders_at_the_following_spawn_places()
    {
        // A spawning run adds five riders and moves the spawn position on by five, so two runs
        // give 1 + 5 + 5 = 11 players and position 10.
        using var f = new MpFixture();
        f.ToGun();
        // ToList takes the positions now; a lazy query would only be evaluated in the assertions,
        // after the second run.
        var firstRun = f.Race.Field.players.Select(p => p.Transform.Position).ToList();
        f.Race.startAddingAiPlayer();
        f.Frames(10);
        var players = f.Race.Field.players;
        Assert.Equal(11, players.Count);
        Assert.Equal(10, f.Race.Field.playerSpawnPosition);
        for (int i = 6; i < 11; i++) Assert.DoesNotContain(players[i].Transform.Position, firstRun);
    }

    [Fact]
    public void In_mode_0_the_first_tap_only_shows_the_slider_and_the_second_grades_it()
    {
        using var f = new MpFixture();
        f.ToGun();
        var race = f.Race;
        float stamina = race.Stamina.Left;
        race.Boost();
        Assert.True(race.Screen.Controls.Slider.Owner.ActiveSelf);
        Assert.Equal(stamina, race.Stamina.Left);
        Assert.Null(race.Boosts.LastGrade);

        // No frame runs between setting the slider and the tap, so exactly this value is graded:
        // 0.55 is too early and costs 1 stamina, while 0.6 below is perfect.
        race.Boosts.Slider.Value = 0.55f;
        race.Boost();
        Assert.Equal("TOO EARLY !!", race.Screen.Controls.BoostInfo.Value);
        Assert.Equal(stamina - 1f, race.Stamina.Left);
        Assert.False(race.Screen.Controls.Tap.Interactable);
        // A graded tap locks the button for a while, and 1.6 seconds is enough for it to come
        // back.
        f.Seconds(1.6f);
        Assert.True(race.Screen.Controls.Tap.Interactable);
        race.Boost();
        race.Boosts.Slider.Value = 0.6f;
        race.Boost();
        Assert.Equal("PERFECT !!", race.Screen.Controls.BoostInfo.Value);
    }

    [Fact]
    public void Left_turns_left_in_the_steered_mode()
    {
        using var f = new MpFixture(s => s.Multiplayer.RaceMode = 1);
        f.ToGun();
        var horse = f.Race.Field.Player!;
        float heading = horse.Transform.EulerAngles.Y;
        f.Race.Screen.Controls.Left.pressing = true;
        f.Seconds(0.5f);
        // DeltaAngle gives the signed shortest turn, so a left turn across north, such as 1 to 357
        // degrees, counts as -4 and not as 356.
        Assert.True(Engine.MathUtil.DeltaAngle(heading, horse.Transform.EulerAngles.Y) < -2f, "holding left did not turn the horse left");
    }
}
