/*
 * Keeps the coin total and pays the store's rewards. The save holds the only total; the counters
 * are redrawn from it by UpdateBucks and are never read back. The watch methods just ask for an ad
 * by key, and the RewardofPack methods pay, two of them with a horse as well.
 */
using Furlong.Engine;
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    /// <summary>The extra-coins offer, shown only where the save says play services are available.</summary>
    public SceneObject? givecoinsButton;

    /// <summary>Writes the coins into the main counter and every other counter.</summary>
    public void UpdateBucks()
    {
        int coins = _save.Currency.TotalBucks;
        TotalBucks?.SetNumber(coins);
        for (int i = 0; i < AllBucks.Count; i++) AllBucks[i].SetNumber(coins);
    }

    public void AddCurrency(int amount)
    {
        // The save changes first because UpdateBucks reads the total from there.
        _save.Currency.TotalBucks += amount;
        UpdateBucks();
    }

    /// <summary>The extra-coins offer: only where the store already says play services are available.</summary>
    public void givecoins()
    {
        // Only a saved 1 pays; any other value shows the no-ad notice instead.
        if (_save.FirstRun.PlayservicesAvailable == 1) AddCurrency(Content.Menu.CoinPacks.ExtraCoins);
        else adNotAvailable();
    }

    public void adNotAvailable() => Show(NoAd, true);

    public void checkInternetFunc() => Show(NoInternentpanel, true);

    public void watchVideoGetCoinsPack1() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.CoinsPack1);
    public void watchVideoGetCoinsPack2() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.CoinsPack2);
    public void watchVideoGetCoinsPack3() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.CoinsPack3);
    public void WatchAdGetCoinsPack2Buck() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.CoinsPack2Bucks);

    public void RewardofPack1() => AddCurrency(Content.Menu.CoinPacks.Pack1);
    public void RewardofPack2() => GrantHorsePack(Content.Menu.CoinPacks.Pack2);
    public void RewardofPack3() => GrantHorsePack(Content.Menu.CoinPacks.Pack3);
    public void RewardofPack2Bucks() => AddCurrency(Content.Menu.CoinPacks.Pack2Bucks);

    private void GrantHorsePack(int coins)
    {
        // Ownership is saved before checkHorse, so the stable is checked with the horse already
        // owned. The coins come last, and AddCurrency redraws the counters with the new total.
        _save.Horses.MarkOwned(Content.Menu.CoinPacks.PackHorse);
        UpdateBucks();
        checkHorse();
        AddCurrency(coins);
    }
}
