namespace Furlong.Game.Race;

// The race scene's multiplayer configuration: a random country's flag, the start board of the six riders, and a start without the start panel.
public sealed partial class GameplayManager
{
    private const float StartBoardDelay = 1f, MultiplayerStartDelay = 4f;

    private Action? _setupStartBoard, _startMultiplayerRace;

    /// <summary>The start panel stays away: the start board shows after a second and the race begins three seconds later.</summary>
    private void ScheduleMultiplayerStart()
    {
        Runtime.Log.Info("showing remaining level multiplayer");
        Screen.Start.StartingPanel.SetActive(false);
        Schedule(_setupStartBoard ??= setupstartStatBoard, StartBoardDelay);
        Schedule(_startMultiplayerRace ??= StartMultiplayerRace, MultiplayerStartDelay);
    }

    /// <summary>The riders' names on the start board; the first that carries the saved rider name is the player's slot.</summary>
    public void setupstartStatBoard()
    {
        var board = Screen.Dialogs.MultiplayerStart;
        var riders = Field.Riders;
        board.playerindex = -1;
        for (int i = 0; i < riders.Length && i < board.players.Count; i++)
        {
            board.players[i].Value = riders[i].Name;
            if (board.playerindex < 0 && riders[i].Name.Contains(Save.Currency.RiderName, StringComparison.Ordinal)) board.playerindex = i;
        }
        if (board.playerindex < 0) Runtime.Log.Warn("start board: the player's name is on no slot");
        board.Owner.SetActive(true);
    }

    public void StartMultiplayerRace()
    {
        Screen.Start.StartingPanel.SetActive(false);
        Screen.Dialogs.MultiplayerStart.Owner.SetActive(false);
        BeginRace();
    }
}
