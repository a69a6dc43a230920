using Furlong.Engine;
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The coin store over the menu and its rewarded packs (two of them with the pack horse), and the extra
/// coins offer of the main screen. Closing the store shows an interstitial unless a reward was earned.
/// </summary>
public sealed class CoinStore(MenuContext menu, StableRoom stable)
{
    /// <summary>The extra-coins offer, shown only where the save says play services are available.</summary>
    public SceneObject? givecoinsButton;
    public bool showStoreAd;

    public void Open()
    {
        showStoreAd = true;
        menu.TopBar.CoverWithStore(true);
    }

    public void Close()
    {
        if (showStoreAd) AdsManager.Live(menu.Runtime)?.ShowGenericVideoAd();
        menu.TopBar.CoverWithStore(false);
    }

    public void ShowExtraCoinsOffer() => givecoinsButton.Show(menu.Save.FirstRun.PlayservicesAvailable == 1);

    /// <summary>The extra coins: only where the store already says play services are available, else the no-video notice.</summary>
    public void GiveExtraCoins()
    {
        if (menu.Save.FirstRun.PlayservicesAvailable == 1) menu.Coins.Add(menu.Content.Menu.CoinPacks.ExtraCoins);
        else menu.Notices.NoVideo();
    }

    /// <summary>Grant of pack 2 or 3: the pack horse, then the coins.</summary>
    public void GrantHorsePack(int coins)
    {
        menu.Save.Horses.MarkOwned(menu.Content.Menu.CoinPacks.PackHorse);
        menu.Coins.Redraw();
        stable.Check();
        menu.Coins.Add(coins);
    }
}
