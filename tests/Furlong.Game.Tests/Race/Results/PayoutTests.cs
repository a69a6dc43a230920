/*
 * Checks the money a finish adds to TotalBucks and the figures the result screen shows for it.
 * Each test builds a ResultRace from a prepared save, sends the player over the line with Finish,
 * and compares the balance with prize, fame and coins worked out separately. Finish(1) puts one
 * opponent over first and so makes a loss. Pickups must be added before the finish, since the
 * payment happens there.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race.Results;

/// <summary>What the finish pays: the normal table's prize on a win, the fame bonus by jockey and twenty coins per collected coin either way.</summary>
public class PayoutTests
{
    private const int Level = 4, StartingBucks = 100;

    /// <summary>
    /// Fame depends on the jockey and not on winning: jockey 2 brings 7000 in a won and in a lost
    /// row. For a win with jockey 1 and 5 pickups, the balance must be 100 + prize + 2000 + 10
    /// times CoinValue.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, false, "500", 500)]
    [InlineData(true, 1, 5, false, "2000", 2000)]
    [InlineData(true, 2, 1, true, "7000", 7000)]
    [InlineData(true, 3, 2, false, "12000", 12000)]
    [InlineData(true, 4, 0, true, "20000", 20000)]
    [InlineData(false, 0, 4, false, "500", 500)]
    [InlineData(false, 2, 3, false, "7000", 7000)]
    [InlineData(false, 3, 0, true, "12000", 12000)]
    [InlineData(false, 4, 1, false, "20000", 20000)]
    public void The_finish_pays_prize_fame_and_coins(bool won, int jockey, int pickups, bool expert, string fameText, int fame)
    {
        using var r = new ResultRace(Level, p =>
        {
            p.SetInt("currentJockey", jockey);
            p.SetInt("ExpertNormalMode", expert ? 1 : 0);
            p.SetInt("TotalBucks", StartingBucks);
        });
        for (int i = 0; i < pickups; i++) r.Race.AddExtraCoins();
        r.Finish(won ? 0 : 1);

        int prize = GameRuntime.Content.Levels.Prize(Level);
        // One call of AddExtraCoins counts as two coins, so 3 pickups are worth 6 times CoinValue.
        // A loss pays no prize but keeps the coins.
        int paidPrize = won ? prize : 0, coins = pickups * 2 * RaceResult.CoinValue;
        Assert.Equal(StartingBucks + paidPrize + fame + coins, r.Prefs.GetInt("TotalBucks"));
        Assert.Equal(paidPrize.ToString(), r.Race.Screen.Result.Prize!.Value);
        Assert.Equal(fameText, r.Race.Screen.Result.Fame!.Value);
        // The total on screen is prize plus fame only; the coins have their own field, although
        // the balance includes them.
        Assert.Equal((paidPrize + fame).ToString(), r.Race.Screen.Result.Total!.Value);
        Assert.Equal(coins.ToString(), r.Race.Screen.Result.Coins!.Value);
        Assert.Equal(won ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f), r.Race.Screen.Result.InfoLine!.Color);
        Assert.Equal(won, r.Race.Screen.Result.WinTitle!.ActiveSelf);
        Assert.Equal(!won, r.Race.Screen.Result.LossTitle!.ActiveSelf);
        Assert.True(r.Visible(r.Race.Screen.Board.Panel));
        Assert.Equal(r.Prefs.GetInt("TotalBucks").ToString(), r.F.Runtime.Summary.Get("bucks"));
        // The summary holds the number of coins, not their worth.
        Assert.Equal((pickups * 2).ToString(), r.F.Runtime.Summary.Get("coins"));
    }

    /// <summary>
    /// The save has no balance and the race is lost without pickups, so TotalBucks afterwards is
    /// the jockey's fame and nothing else.
    /// </summary>
    [Fact]
    public void Every_jockey_earns_the_fame_the_jockey_screen_shows()
    {
        var jockeys = GameRuntime.Content.Jockeys.Jockeys;
        for (int jockey = 0; jockey < jockeys.Count; jockey++)
        {
            using var r = new ResultRace(Level, p => p.SetInt("currentJockey", jockey));
            r.Finish(1);
            Assert.Equal(jockeys[jockey].TotalFame, r.Prefs.GetInt("TotalBucks"));
            Assert.Equal(jockeys[jockey].TotalFame.ToString(), r.Race.Screen.Result.Fame!.Value);
        }
    }

    [Fact]
    public void The_expert_table_pays_the_levels_prize()
    {
        using var r = new ResultRace(Level, p => p.SetInt("ExpertNormalMode", 1));
        // Confirms first that the expert script is the one in use; otherwise the prize below could
        // come from the normal table unnoticed.
        Assert.Same(r.Race.Level.Expert[Level], r.Race.Level.Script);
        int prize = GameRuntime.Content.Levels.Prize(Level);
        r.Finish();
        Assert.Equal(prize.ToString(), r.Race.Screen.Result.Prize!.Value);
        // No jockey is saved here, and the expected fame is 500, the same as for jockey 0 above.
        Assert.Equal(prize + 500, r.Prefs.GetInt("TotalBucks"));
    }

    [Fact]
    public void A_second_crossing_of_the_player_pays_nothing_more()
    {
        using var r = new ResultRace(Level);
        r.Finish();
        int paid = r.Prefs.GetInt("TotalBucks");
        // Calls the race directly with position 2 for a player who has already finished first; the
        // balance must not move.
        r.Race.CheckPosition(2, r.Race.Field.Player!);
        Assert.Equal(paid, r.Prefs.GetInt("TotalBucks"));
    }
}
