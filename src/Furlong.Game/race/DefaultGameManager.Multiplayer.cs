using System.Collections;
using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Rewards;

namespace Furlong.Game.Race;

// The results of the race scene's multiplayer configuration: fireworks, the end board, the podium and the ad rhythm.
public sealed partial class DefaultGameManager
{
    public FinishLine? multiplayerFinish;

    /// <summary>The player crossed first: the podium shows.</summary>
    public bool showstage;

    public void showingResultsofMultiplayer() => StartRoutine(MultiplayerResults());

    private IEnumerator MultiplayerResults()
    {
        yield return FirstBeat;
        yield return FireworkBursts();
        FillEndBoard();
        gm?.Audio.Applause.Play();
        yield return FirstBeat;

        var board = Screen.Dialogs.MultiplayerEnd.Owner;
        if (showstage)
        {
            stageComplete?.SetActive(true);
            yield return PodiumHold;
            var ads = AdsManager.Live(Runtime);
            if (Runtime.Services.Get<AdRhythm>().showAdThisTime)
            {
                ads?.ShowGenericVideoAdSecond();
                ShuffleRewardManager.Live(Runtime)?.OpenShufflePanel(board);
            }
            else if (!onceAd)
            {
                onceAd = true;
                ShowResultAds();
                board?.SetActive(true);
            }
            Runtime.Services.Get<AdRhythm>().showAdThisTime = !Runtime.Services.Get<AdRhythm>().showAdThisTime;
            yield break;
        }
        if (onceAd) yield break;
        onceAd = true;
        AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();
        if (Runtime.Services.Get<AdRhythm>().showAdThisTime) ShuffleRewardManager.Live(Runtime)?.OpenShufflePanel(board);
        else board?.SetActive(true);
    }

    /// <summary>
    /// Slot k names the k-th horse across the line: the saved rider name for the player's horse (once),
    /// the lane's rider for any other. The player first across earns the podium.
    /// </summary>
    private void FillEndBoard()
    {
        if (multiplayerFinish == null || gm == null) return;
        var crossed = multiplayerFinish.horses;
        var endBoard = Screen.Dialogs.MultiplayerEnd;
        var slots = endBoard.players;
        bool playerPlaced = false;
        for (int k = 0; k < crossed.Count && k < slots.Count; k++)
        {
            var horse = crossed[k];
            if (!playerPlaced && horse.Owner.Name.Contains("Player", StringComparison.Ordinal))
            {
                playerPlaced = true;
                slots[k].Value = endBoard.playerName;
                if (k == 0) showstage = true;
                continue;
            }
            int lane = gm.Field.Horses.IndexOf(horse);
            if (lane >= 0 && lane < gm.Field.Riders.Length) slots[k].Value = gm.Field.Riders[lane].Name;
        }
    }
}
