/*
 * Checks what follows a multiplayer finish: the end board, the winner's podium stage, and the
 * choice between the shuffle reward and the board. ResultRace runs to the gunshot and only then
 * turns the multiplayer setting on; the tests send horses over the line and step time to the
 * moment each panel is due. The flag showAdThisTime in AdRhythm is set before the finish because
 * it decides which way the result goes. The last test uses an ordinary race to check the avatar on
 * the start board.
 */
using Furlong.Game.Ads;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race.Results;

/// <summary>The race's multiplayer configuration: the end board in crossing order, the podium for a winner and the ad rhythm.</summary>
public class MultiplayerResultTests
{
    /// <summary>
    /// The flag alone picks the outcome: true opens the shuffle, false shows the board. It flips
    /// only when the player crosses first, so a beaten player leaves it as it was. The box banner
    /// comes only for a winner with the flag false, while interstitial2 is asked for once in all
    /// four rows.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, 0, false)]
    [InlineData(true, false, false, true, 1, true)]
    [InlineData(false, true, true, false, 0, true)]
    [InlineData(false, false, false, true, 0, false)]
    public void The_result_alternates_ads_and_shows_the_board(bool playerFirst, bool adThisTime, bool shuffleOpened, bool boardShown, int boxBanners, bool adThisTimeAfter)
    {
        using var r = new ResultRace(3, ads: true, shuffle: true, multiplayer: true);
        var rhythm = r.F.Runtime.Services.Get<AdRhythm>();
        rhythm.showAdThisTime = adThisTime;
        r.Finish(playerFirst ? 0 : 1);
        Assert.False(r.Race.Result.Decided);
        Assert.False(r.Visible(r.Race.Screen.Controls.JumpPanel));
        // The podium stage is due about four seconds after the finish: absent at 3.8, present for
        // a winner at 4.1.
        r.F.Seconds(3.8f);
        Assert.False(r.Companion.stageComplete!.ActiveSelf);
        r.F.Seconds(0.3f);
        Assert.Equal(playerFirst, r.Companion.stageComplete.ActiveSelf);
        Assert.Equal(playerFirst, r.Companion.showstage);
        // A winner's podium stage runs first, so the outcome is read at about 10.3 seconds; a
        // beaten player's is read at about 4.3.
        r.F.Seconds(playerFirst ? 6.2f : 0.2f);

        Assert.Equal(shuffleOpened ? 1 : 0, r.Shuffle!.Opened);
        if (shuffleOpened) Assert.Same(r.Companion.Screen.Dialogs.MultiplayerEnd!.Owner, r.Shuffle.HiddenPanel);
        Assert.Equal(boardShown, r.Visible(r.Companion.Screen.Dialogs.MultiplayerEnd!.Owner));
        Assert.Equal(1, r.Ads!.Count("interstitial2"));
        Assert.Equal(boxBanners, r.Ads.Count("showBox"));
        Assert.Equal(adThisTimeAfter, rhythm.showAdThisTime);
    }

    [Fact]
    public void The_end_board_names_the_finishers_in_crossing_order_and_the_player_by_the_saved_name()
    {
        using var r = new ResultRace(3, p => p.SetString("playerName", "Zara"), multiplayer: true);
        // With the flag true the shuffle would open and hide the end board.
        r.F.Runtime.Services.Get<AdRhythm>().showAdThisTime = false;
        var rivals = r.Race.Field.Horses.Where(h => h != r.Race.Field.Player).ToList();
        r.Line.CheckPosition(rivals[1]);
        r.Line.CheckPosition(r.Race.Field.Player!);
        r.Line.CheckPosition(rivals[0]);
        r.F.Seconds(4.2f);
        var names = r.Companion.Screen.Dialogs.MultiplayerEnd!.players;
        // Riders and horses share an index, so a rival's name is found by its horse's position in
        // the field.
        Assert.Equal(r.Race.Field.Riders[r.Race.Field.Horses.IndexOf(rivals[1])].Name, names[0].Value);
        Assert.Equal("Zara", names[1].Value);
        Assert.Equal(r.Race.Field.Riders[r.Race.Field.Horses.IndexOf(rivals[0])].Name, names[2].Value);
        // Only three horses have crossed, so the fourth slot must be empty.
        Assert.Equal("", names[3].Value);
    }

    [Fact]
    public void A_board_shows_the_saved_avatar_in_the_players_slot()
    {
        using var r = new ResultRace(3, p => p.SetInt("dp", 2));
        var board = r.Companion.Screen.Dialogs.MultiplayerStart!;
        // The slot is chosen before the board is activated, and no frame runs before the checks,
        // so the picture must be in place by then.
        board.playerindex = 4;
        board.Owner.SetActive(true);
        Assert.Equal(2, board.currentDp);
        Assert.Same(board.profilesImgs[2], board.playerimgs[4].Sprite);
        Assert.NotSame(board.profilesImgs[2], board.playerimgs[3].Sprite);
    }
}
