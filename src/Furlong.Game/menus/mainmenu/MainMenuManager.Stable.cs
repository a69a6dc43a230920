using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

// The stable, the upgrade screen and the jockey stand.
public sealed partial class MainMenuManager
{
    public void checkHorse() => Stable.Check();
    public void nextHorseBtn() => Stable.Next();
    public void previousHorseBtn() => Stable.Previous();
    public void unlockHorse() => Stable.Buy();
    public void BuyHorseRewardAd() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.BuyHorse);
    /// <summary>Grant of the rewarded horse: the horse browsed when the ad completes, for no coins.</summary>
    public void BuyHorse_ViaReward() => Stable.GrantBrowsed();
    public void selectHorse() => Stable.Select();
    public void changeHorseTexture(int horseTextureNo) => Stable.ChangeCoat(horseTextureNo);
    public void DoStuntHorse() => Stable.Stunt();
    public void UpdateSliders() => Stable.RedrawBars();

    /// <summary>Reloads every horse's stats and equipment levels from the save.</summary>
    public void UpdateStatus()
    {
        Stable.ReloadStats();
        Upgrades.ReloadLevels();
    }

    public void HalterBtn() => Upgrades.Choose(UpgradePart.Halter);
    public void ReinsBtn() => Upgrades.Choose(UpgradePart.Reins);
    public void SaddleBtn() => Upgrades.Choose(UpgradePart.Saddle);
    public void StirrupBtn() => Upgrades.Choose(UpgradePart.Stirrup);
    public void HeelBtn() => Upgrades.Choose(UpgradePart.Heel);
    public void BitBtn() => Upgrades.Choose(UpgradePart.Bit);
    public void UpgradeBtn() => Upgrades.Buy();
    public void ShowPieceLevels() => Upgrades.ShowPieceLevels();
    /// <summary>The upgrade screen was opened from a level's warning.</summary>
    public void truenf() => Upgrades.OpenFromLevel();
    public void checkUpgradingLevelNotification() => Upgrades.ShowRequirementDots(Levels.ChosenRequirements);
    public void RemoveUpgradeNotification() => Upgrades.RemoveRequirementDots();

    /// <summary>Back into the level flow when the upgrades were opened from there; the stable stays closed.</summary>
    public void backfromUpgradeBtn()
    {
        if (!Upgrades.LeadBackToLevels()) return;
        Stable.horseselectionPanel.Show(false);
        Stable.Card.horseSpecs.Show(false);
    }

    public void changeJockeyNext() => Jockeys.Next();
    public void changeJockeyPrev() => Jockeys.Previous();
    public void changeJockey(int jockeyno) => Jockeys.Change(jockeyno);
    public void checkJockey() => Jockeys.Check();
    public void BuyJockey() => Jockeys.Buy();
    public void WatchVideoToUnlockJokey() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.UnlockJockey);
    /// <summary>Grant of the rewarded rider: the shown rider, for no coins.</summary>
    public void RewardWatchVideoToUnlockJokey() => Jockeys.GrantShown();
    public void changejockeycolor(int jockyno) => Jockeys.ChangeColour(jockyno);
    public void UpdateJockeyStats() => Jockeys.ShowRecord();
    public void showSelectedJockey() => Jockeys.ShowSelected();
    public void OpenJokeySelection() => Context.Camera.GlideToJockeys();
}
