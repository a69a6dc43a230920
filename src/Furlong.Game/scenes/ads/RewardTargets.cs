/*
 * Ties reward keys to the object that pays the reward out and the call that pays it. Create fills
 * one table whose entries pair a lookup for the live receiver with an action to run on it. Both
 * are handed over as delegates and Create has no runtime to search, so no receiver needs to exist
 * while the table is built.
 */
using Furlong.Game.Ads;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.MiniGame;
using Furlong.Game.Race;
using Furlong.Game.Rewards;
using Furlong.Game.Rewards.Wheel;

namespace Furlong.Game.Scenes.Ads;

/// <summary>
/// The rewarded grants by key: the main menu's packs and unlocks, the race's skip and double prize,
/// the mini game's extra life, the shuffle again, the wheel's spin at once and the journey's slot.
/// </summary>
public static class RewardTargets
{
    public static RewardGrants Create()
    {
        var grants = new RewardGrants();
        Menu(grants, RewardKeys.CoinsPack1, m => m.RewardofPack1());
        Menu(grants, RewardKeys.CoinsPack2, m => m.RewardofPack2());
        Menu(grants, RewardKeys.CoinsPack3, m => m.RewardofPack3());
        Menu(grants, RewardKeys.UnlockJockey, m => m.RewardWatchVideoToUnlockJokey());
        Menu(grants, RewardKeys.UnlockCountry, m => m.RewardUnlockCurrentCountryWithAd());
        Menu(grants, RewardKeys.BuyHorse, m => m.BuyHorse_ViaReward());
        Menu(grants, RewardKeys.UnlockMultiplayer, m => m.RewardWatchVideoUnlockMultiplayer());
        Menu(grants, RewardKeys.UnlockExpert, m => m.RewardWatchVideoUnlockExpert());
        Menu(grants, RewardKeys.CoinsPack2Bucks, m => m.RewardofPack2Bucks());
        grants.Add(RewardKeys.SkipLevel, DefaultGameManager.Live, g => g.RewardedNextLevel());
        grants.Add(RewardKeys.DoubleWinningPrize, DefaultGameManager.Live, g => g.AdGiveWinningRewardDouble());
        grants.Add(RewardKeys.ShuffleAgain, ShuffleRewardManager.Live, s => s.OnRewardedComplete());
        grants.Add(RewardKeys.SpinAgain, SpinWheelManager.Live, w => w.RewardedRespin());
        // The slot's handler hangs off the main menu, so this lookup goes through the menu and
        // yields null, not an exception, when no menu is live.
        grants.Add(RewardKeys.FreeRewardSlot, rt => MainMenuManager.Live(rt)?.freeRewardHandler, h => h.GiveReward());
        grants.Add(RewardKeys.ExtraLife, BroxGameController.Live, g => g.GetExtraLifeReward());
        return grants;
    }

    /// <summary>
    /// Fixes the lookup to the live main menu, so menu entries above differ only in key and action.
    /// </summary>
    private static void Menu(RewardGrants grants, int key, Action<MainMenuManager> grant) => grants.Add(key, MainMenuManager.Live, grant);
}
