using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>
/// The room selector: a room whose horse is owned (room 0 always) is highlighted and writes its race,
/// wager and horse; a room whose horse is not owned says which horse it needs and writes nothing.
/// </summary>
public sealed class roomsScheckingScript : Behaviour
{
    public readonly List<SceneObject> modeRoomsList = new();
    public readonly List<RaceModeLength> scripts = new();
    public SceneObject? infoPanel;
    public Text? infoPanelText;

    /// <summary>The wager selector, whose highlight follows the wager a chosen room writes.</summary>
    public SelectBet? Bet;

    /// <summary>The room last chosen in this visit; -1 before any.</summary>
    public int Chosen { get; private set; } = -1;

    public void checkMode(int ModeNo)
    {
        if (!MpRooms.IsRoom(ModeNo)) return;
        var save = new SaveData(Runtime.Prefs);
        if (ModeNo > 0 && !save.Horses.IsOwned(ModeNo))
        {
            infoPanel?.SetActive(true);
            if (infoPanelText != null) infoPanelText.Value = TranslationTable.Shared.Text(MpRooms.LockedMessageKeys[ModeNo], save.Settings.Language);
            return;
        }
        for (int i = 0; i < modeRoomsList.Count; i++) modeRoomsList[i].SetActive(i == ModeNo);
        if (ModeNo < scripts.Count) scripts[ModeNo].checkMode();
        infoPanel?.SetActive(false);
        save.Multiplayer.Wager = MpRooms.Wagers[ModeNo];
        Bet?.Highlight(ModeNo);
        save.Multiplayer.MpSelectedHorse = ModeNo;
        Chosen = ModeNo;
        Runtime.Log.Info("ModeNo" + ModeNo);
    }
}
