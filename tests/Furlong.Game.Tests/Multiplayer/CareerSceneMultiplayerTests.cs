/*
 * Runs the career race scene with its multiplayer flag on and follows the start: the board shows
 * in place of the start panel, lists the player by saved name in the right lane, and goes away
 * once the race begins without input.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Tests.Race;

namespace Furlong.Game.Tests.Multiplayer;

/// <summary>The career race scene in its multiplayer configuration: no start panel, the start board, and a start of its own.</summary>
public class CareerSceneMultiplayerTests
{
    [Fact]
    public void The_start_board_names_the_riders_with_the_players_slot_and_the_race_starts_by_itself()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetString("playerName", "Zara Quill");
        using var f = new RaceFixture(prefs);
        // Set before time is stepped, so the start sequence runs with it.
        f.Race.multiplayer = true;
        f.Seconds(2.5f);
        var board = f.Race.Screen.Dialogs.MultiplayerStart;
        Assert.True(board.Owner.ActiveSelf);
        Assert.False(f.Race.Screen.Start.StartingPanel.ActiveSelf);
        int lane = f.Race.Field.PlayerLane;
        Assert.Equal(lane, board.playerindex);
        Assert.Equal("Zara Quill", board.players[lane].Value);
        Assert.True(f.Until(() => f.Race.Starter.Begun, 3f), "the race did not begin by itself");
        Assert.False(board.Owner.ActiveSelf);
        // The level's country has to be a valid index into the flag textures.
        Assert.Contains(f.Race.Level.Country, Enumerable.Range(0, f.Race.countryFlagTextures.Count));
    }
}
