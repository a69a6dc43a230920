using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>
/// The wager selector: the balance read once when it starts, "Not Enough Points" on every wager above
/// it, and a button that writes its wager only when the balance covers it. Choosing never spends coins.
/// </summary>
public sealed class SelectBet : Behaviour
{
    public const string NotEnoughKey = "multiplayer.notEnoughPoints";

    public int totalAmount;
    public readonly List<Text> wager = new();
    public readonly List<SceneObject> HighlightedPanel = new();

    /// <summary>Shows the balance the wagers are measured against.</summary>
    public Text? balanceText;

    protected override void Start()
    {
        var save = new SaveData(Runtime.Prefs);
        totalAmount = save.Currency.TotalBucks;
        balanceText?.SetNumber(totalAmount);
        save.Multiplayer.Wager = 0;
        string notEnough = TranslationTable.Shared.Text(NotEnoughKey, save.Settings.Language);
        for (int k = 1; k < wager.Count && k < MpRooms.Count; k++)
            if (totalAmount < MpRooms.Wagers[k]) wager[k].Value = notEnough;
    }

    public void buttonNo(int no)
    {
        if (!MpRooms.IsRoom(no) || totalAmount < MpRooms.Wagers[no]) return;
        new SaveData(Runtime.Prefs).Multiplayer.Wager = MpRooms.Wagers[no];
        Highlight(no);
    }

    /// <summary>Marks wager <paramref name="no"/> as the one the race is for (a room chosen writes its own).</summary>
    public void Highlight(int no)
    {
        for (int i = 0; i < HighlightedPanel.Count; i++) HighlightedPanel[i].SetActive(i == no);
    }
}
