using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// What every part of the menu shares: the runtime, the typed save, the content tables, and the coin
/// counter, camera glide, sounds, top bar and short notices the parts all drive.
/// </summary>
public sealed class MenuContext
{
    public MenuContext(Runtime runtime, GameContent content)
    {
        Runtime = runtime;
        Content = content;
        Save = new SaveData(runtime.Prefs);
        Coins = new CoinCounter(Save);
    }

    public Runtime Runtime { get; }
    public SaveData Save { get; }

    /// <summary>The content tables (a test may swap them after the start).</summary>
    public GameContent Content { get; set; }

    public CoinCounter Coins { get; }
    public MenuCamera Camera { get; } = new();
    public MenuSounds Sounds { get; } = new();
    public TopBar TopBar { get; } = new();
    public MenuNotices Notices { get; } = new();

    /// <summary>The translated text <paramref name="key"/> in the saved language.</summary>
    public string Text(string key) => Content.Translations.Text(key, Save.Settings.Language);

    /// <summary>A purchase the coins do not cover: the shuffle reward opens, or the coins notice shows where there is none.</summary>
    public void CoinsShort()
    {
        if (ShuffleRewardManager.Live(Runtime) is { } shuffle) shuffle.OpenShufflePanel();
        else Notices.TooFewCoins();
    }
}
