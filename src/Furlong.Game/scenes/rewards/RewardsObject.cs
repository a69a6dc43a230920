using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Game.Audio;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Rewards;

/// <summary>
/// The long-lived rewards object, made once for the run and kept across every scene: the daily task
/// tracker and the shuffle reward with its panel, on a canvas above every scene's and below the ads.
/// </summary>
public static class RewardsObject
{
    public const string Name = "Rewards";
    public const int SortOrder = 800;

    public static void Install(Runtime runtime, GameContent content, RewardTable table)
    {
        if (PlayerTaskProgress.Live(runtime) != null || ShuffleRewardManager.Live(runtime) != null) return;
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas(Name, SortOrder).Owner;
        canvas.KeepAcrossScenes();
        canvas.AddComponent(new PlayerTaskProgress { Table = table.Tasks });
        var save = new SaveData(runtime.Prefs);
        var bank = SoundBank.Shared;
        var shuffle = new ShuffleRewardManager
        {
            rewardList = table.Shuffle,
            Translated = key => content.Translations.Text(key, save.Settings.Language),
            Sound = canvas.AddComponent<AudioSource>(),
            ShuffleClip = bank.Get(SoundNames.WheelSpin),
            RewardClip = bank.Get(SoundNames.Reward),
            ClickClip = bank.Get(SoundNames.ButtonClick),
        };
        canvas.AddComponent(shuffle);
        ShufflePanel.Build(ui, canvas, shuffle);
    }
}
