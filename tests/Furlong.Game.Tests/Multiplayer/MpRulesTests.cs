/*
 * Checks the race's arithmetic directly, without starting a scene: how fast the riders run and
 * what a win pays.
 */
using Furlong.Engine.Randomness;
using Furlong.Game.Multiplayer;

namespace Furlong.Game.Tests.Multiplayer;

public class MpRulesTests
{
    [Fact]
    public void Riders_around_rider_0_run_from_a_reference_of_20_as_described()
    {
        var random = new GameRandom(7);
        Assert.Equal(32.727f, MpRules.RiderSpeed(0, 0, 20f, random), 2);
        Assert.Equal(35f, MpRules.RiderSpeed(1, 0, 20f, random), 3);
        // Riders 2 and up draw their speed at random, so twenty seeds are tried against the range.
        // Riders 0 and 1 have fixed expectations above.
        for (int seed = 0; seed < 20; seed++)
            for (int rider = 2; rider < MpRules.Riders; rider++)
                Assert.InRange(MpRules.RiderSpeed(rider, 0, 20f, new GameRandom(seed)), 25.71f, 30.01f);
    }

    [Fact]
    public void A_horse_without_saved_stats_sets_the_riders_from_20_and_every_catalogue_horse_can_outrun_them_at_top_speed()
    {
        Assert.Equal(20f, MpRules.RiderReference(40f));
        foreach (var horse in GameRuntime.Content.Horses.Horses)
        {
            float top = horse.MaximumSpeed * MpRules.UnitsPerCareerUnit;
            // Rider 1 stands for the fastest: from a reference of 20 it runs 35, against 32.727
            // for rider 0 and at most about 30 for the others.
            float fastest = MpRules.RiderSpeed(1, 0, MpRules.RiderReference(top), new GameRandom(1));
            Assert.True(fastest < top, $"{horse.Name}: the fastest rider runs {fastest}, the horse tops out at {top}");
        }
    }

    /// <summary>
    /// Only the listed wagers are tiers. An amount in between, such as 2500, pays 0 and is not
    /// rounded to a neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1000, 5000)]
    [InlineData(5000, 25_000)]
    [InlineData(10_000, 50_000)]
    [InlineData(2500, 0)]
    public void A_win_pays_the_prize_of_the_wager_tier(int wager, int prize) => Assert.Equal(prize, MpRules.Prize(wager));
}
