/*
 * Answers the menu's ad, daily reward, daily task, privacy and link buttons. The ads facade and
 * the reward calendar are looked up on each press and skipped when there is none, while the event
 * dispatcher is used without a null check. The link buttons take their addresses from the content
 * and share one online check in OpenPage.
 */
using Furlong.Game.Ads;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    public RatingPrompt? ratePrompt;

    public void ShowInter() => AdsManager.Live(Runtime)?.ShowGenericVideoAd();
    public void AShowInter() => AdsManager.Live(Runtime)?.ShowGenericVideoAd();
    public void ShowVideoAd() => AdsManager.Live(Runtime)?.ShowGenericVideoAd();
    public void PlayBtnAd() => AdsManager.Live(Runtime)?.ShowGenericVideoAd();

    public void OpenDailyReward() => DailyRewardCalendar.Live(Runtime)?.Open();

    public void OpenDailyTask() => Runtime.Services.Get<UIEventDispatcher>().TriggerDailyTask(1);

    public void OnUserClickAcceptPolicy()
    {
        // Either policy answer sets the time scale back to 1; they differ only in the saved Npa, 0
        // for accept and 1 for cancel.
        Time.TimeScale = 1f;
        _save.Services.Npa = 0;
    }

    public void OnUserClickCanclePolicy()
    {
        Time.TimeScale = 1f;
        _save.Services.Npa = 1;
    }

    public void showPrivacyClicked() => OpenPage(Content.Menu.Links.PrivacyPolicy);
    public void OpenMoreGames() => OpenPage(Content.Menu.Links.MoreGames);
    /// <summary>
    /// The three promotion buttons read fixed positions 0 to 2, so the content must list at least
    /// three entries.
    /// </summary>
    public void OpenCrossPromotion1() => OpenPage(Content.Menu.Links.CrossPromotion[0].Address);
    public void OpenCrossPromotion2() => OpenPage(Content.Menu.Links.CrossPromotion[1].Address);
    public void OpenCrossPromotion3() => OpenPage(Content.Menu.Links.CrossPromotion[2].Address);

    /// <summary>Opens a page in the system browser; offline, the no-internet notice shows instead.</summary>
    private void OpenPage(string address)
    {
        if (!Runtime.Device.NetworkReachable)
        {
            checkInternetFunc();
            return;
        }
        Runtime.Device.Urls.Open(address);
    }
}
