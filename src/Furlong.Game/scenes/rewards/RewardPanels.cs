using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Rewards.Journey;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Rewards;

/// <summary>The main menu's reward panels on their own canvas above the menu: the daily tasks, the journey of free rewards and the wheel.</summary>
public static class RewardPanels
{
    private const int SortOrder = 9;

    /// <summary>Builds the panels; the journey's handler is returned for the menu to open it.</summary>
    public static FreeRewardHandler Build(Runtime runtime, RewardTable table, Func<string, string> text)
    {
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("RewardPanels", SortOrder).Owner;
        var save = new SaveData(runtime.Prefs);
        TaskPanel.Build(ui, canvas, table.Tasks.Count, () => Math.Clamp(save.Settings.Language, 0, MenuTable.LanguageCount - 1), text);
        WheelPanel.Build(ui, canvas, table.Wheel, text);
        return JourneyPanel.Build(ui, canvas, table.Journey, text);
    }
}
