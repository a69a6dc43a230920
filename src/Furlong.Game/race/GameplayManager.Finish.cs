using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// Places, the player's finish and the results board.
public sealed partial class GameplayManager
{
    private const float AiTakeOverDelay = 1f;
    private const float FinishingColliderLife = 10f;

    public readonly List<playerpanelData> positonPanel = new();
    public readonly List<Text> HorseNoText = new();
    public readonly List<SceneObject> you = new();

    /// <summary>The next board row to fill.</summary>
    public int currentPosition;
    public SceneObject? scorePanel;

    /// <summary>The player's finish has been handled.</summary>
    public bool LevelCompletebool;

    private readonly Action _enableAIProperties;
    private readonly Action _disableFinishingCollider;

    /// <summary>The player entered the volume before the line: controls away, the finishing shot begins.</summary>
    public void ReachedFinishingVolume()
    {
        boostSlider?.Owner.SetActive(false);
        HideInputBtns();
        StartFinishActionCam();
    }

    /// <summary>Records a finisher; the player's arrival decides the race once.</summary>
    public void CheckPosition(int positionNo, PlayerScript horse)
    {
        if (horse.IsPlayer)
        {
            if (_save.Tutorials.TutorialNo == 0) _save.Tutorials.TutorialNo = 1;
            if (!LevelCompletebool)
            {
                if (Mode == RaceMode.Manual) Schedule(_enableAIProperties, AiTakeOverDelay);
                DecideResult(positionNo);
                Schedule(_disableFinishingCollider, FinishingColliderLife);
            }
        }
        CalculatePOsition(horse);
    }

    /// <summary>Fills the next board row with the horse's lane number, rider name and colour.</summary>
    public void CalculatePOsition(PlayerScript horse)
    {
        int row = currentPosition;
        if (row >= positonPanel.Count) return;
        var panel = positonPanel[row];
        panel.Owner.SetActive(true);
        int lane = horse == currentPlayerHorse ? playerSpawnPosition : opponentHorse.IndexOf(horse);
        if (row < HorseNoText.Count) HorseNoText[row].SetNumber(lane + 1);
        if (lane >= 0 && lane < gamePlayers.Length)
        {
            var rider = gamePlayers[lane];
            if (panel.NameText != null) panel.NameText.Value = rider.Name;
            if (panel.colorImage != null && rider.color < bootsStripColor.Count) panel.colorImage.Color = bootsStripColor[rider.color];
        }
        if (horse == currentPlayerHorse && row < you.Count) you[row].SetActive(true);
        currentPosition++;
    }

    /// <summary>On steered levels the AI runs the player's horse on past the line.</summary>
    public void EnableAIProperties()
    {
        var horse = currentPlayerHorse;
        if (horse?.ai == null || currentlevelScript == null) return;
        horse.ai.ContinueFrom(playerSpawnPosition == 0 ? currentlevelScript.EndingWaypoint1No : currentlevelScript.EndingWaypoint2No);
        horse.Agent?.SetActive(true);
        horse.ai.Enabled = true;
    }

    public void disableFinishingCollider() => currentlevelScript?.FinishingCollider?.SetActive(false);
}
