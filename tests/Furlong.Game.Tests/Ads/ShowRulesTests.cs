/*
 * Drives full-screen ads, banners and app-open ads through an AdsRun and checks when each may
 * appear. The cool-down tests measure game time, which stands still at time scale 0, so they top
 * the clock up to an exact second before each request. Visibility of AdScreen is the usual
 * verdict, with the service's own flags read beside it to show why an ad did or did not open.
 */
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Tests.Ads;

/// <summary>The full-screen cool-downs on game time, the banner fallback and the app-open rules on returning.</summary>
public sealed class ShowRulesTests
{
    [Fact]
    public void Two_interstitial_requests_10_s_apart_show_one()
    {
        using var run = new AdsRun();
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        Assert.True(run.Visible("AdScreen"));
        run.RunSeconds(5f);
        run.Click("AdClose");
        run.RunSeconds(4f);
        Assert.True(run.Service.videoAdCoolDownActive);
        // An interstitial is loaded at this point, so the refusal below comes from the cool-down
        // and not from a lack of ads.
        Assert.NotNull(run.Service.interstitialAd);
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        Assert.False(run.Visible("AdScreen"));
    }

    [Fact]
    public void An_interstitial_cool_down_lasts_30_s_of_game_time_and_a_rewarded_ad_meanwhile_does_not_lengthen_it()
    {
        using var run = new AdsRun();
        double start = run.Runtime.Time.Time;
        // Game seconds since the test began; time spent at scale 0 does not count, so this falls
        // behind the seconds run.
        double Since() => run.Runtime.Time.Time - start;
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(6f);
        run.Click("AdClose");

        // A rewarded ad is never held back by it, and finding it running starts no 40 s one.
        run.Game.Host.RunSeconds((float)(10 - Since()));
        run.Menu.watchVideoGetCoinsPack1();
        run.RunSeconds(20f);
        Assert.False(run.Visible("AdScreen"));
        // Starting from 10, a clock that ran through the whole 20 s would read 30; staying under
        // 20 shows the rewarded ad opened and stopped it.
        Assert.InRange(Since(), 10, 20);

        // The request at 29.5 is refused; two more seconds bring the clock to about 31.5, past the
        // 30 s limit. A 40 s cool-down started by the rewarded ad at 10 would still be running
        // then.
        run.Game.Host.RunSeconds((float)(29.5 - Since()));
        Assert.True(run.Service.videoAdCoolDownActive);
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        Assert.False(run.Visible("AdScreen"));

        run.Game.Host.RunSeconds(1f);
        Assert.False(run.Service.videoAdCoolDownActive);
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        Assert.True(run.Visible("AdScreen"));
    }

    [Fact]
    public void A_rewarded_cool_down_lasts_40_s_of_game_time_and_a_later_ad_does_not_lengthen_it()
    {
        using var run = new AdsRun();
        double start = run.Runtime.Time.Time;
        double Since() => run.Runtime.Time.Time - start;
        run.Menu.watchVideoGetCoinsPack1();
        run.RunSeconds(20f);
        Assert.True(run.Service.videoAdCoolDownActive);

        // 20 s of game time on: an interstitial is held back.
        run.Game.Host.RunSeconds((float)(20 - Since()));
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        Assert.False(run.Visible("AdScreen"));

        // A pause (time scale 0) holds the count.
        run.Runtime.Time.TimeScale = 0f;
        run.RunSeconds(30f);
        run.Runtime.Time.TimeScale = 1f;
        // 20 s plus the 1 s after the refused request gives about 21; the 30 s at scale 0 added
        // nothing.
        Assert.InRange(Since(), 20, 22);

        // Another rewarded ad while it runs neither restarts nor lengthens it: it ends 40 s after the first.
        run.Menu.watchVideoGetCoinsPack1();
        // Asked at about 21, the ad has 17 s to play out, which leaves the clock at 38 or less, so
        // the top-up to 39.5 stays positive. A restarted cool-down would last until about 61.
        run.RunSeconds(17f);
        run.Game.Host.RunSeconds((float)(39.5 - Since()));
        Assert.True(run.Service.videoAdCoolDownActive);
        run.Game.Host.RunSeconds(1f);
        Assert.False(run.Service.videoAdCoolDownActive);
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        Assert.True(run.Visible("AdScreen"));
    }

    [Fact]
    public void No_key_reaches_the_menu_below_an_ad_and_a_key_held_through_it_counts_once_let_go()
    {
        using var run = new AdsRun();
        var keys = run.Runtime.Input;
        var exitPanel = run.Menu.Shell.exitPanel!;
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(1f);
        keys.SetKey(Engine.Input.Key.Escape, true);
        keys.AddText('x');
        run.RunSeconds(5f);
        // The key was set down while the ad was open, yet the game's input reports it as up and
        // drops the typed text.
        Assert.False(keys.GetKey(Engine.Input.Key.Escape));
        Assert.False(keys.HasTypedText);
        Assert.False(exitPanel.ActiveSelf);

        run.Click("AdClose");
        // Escape is still physically down here; thirty steps without a release must not count as a
        // fresh press.
        run.Step(30);
        Assert.False(exitPanel.ActiveSelf);

        // The release has to be seen in a step of its own before the next press can open the exit
        // panel.
        keys.SetKey(Engine.Input.Key.Escape, false);
        run.Step();
        keys.SetKey(Engine.Input.Key.Escape, true);
        run.Step(30);
        Assert.True(exitPanel.ActiveSelf);
    }

    [Fact]
    public void Both_banner_slots_fall_back_to_the_normal_floor_when_the_high_floor_does_not_fill()
    {
        // A fill of 0 leaves both high-floor units without an ad, while the normal ones keep their
        // usual settings.
        using var run = new AdsRun(t => t with
        {
            Units = t.Units with
            {
                TopRightHigh = t.Units.TopRightHigh with { Fill = 0f },
                BoxHigh = t.Units.BoxHigh with { Fill = 0f },
            },
        });
        run.Ads.showBannerTopRight();
        run.Ads.showBoxBanner();
        run.RunSeconds(1f);
        var s = run.Service;
        Assert.True(s.iAmShowingTopRightNormalBanner && !s.iAmShowingTopRightHighBanner);
        Assert.True(s.iAmShowingLargeBannerNormal && !s.iAmShowingLargeBannerHigh);
        Assert.True(run.Visible("BannerTopRight"));
        Assert.True(run.Visible("BannerBox"));
        run.Ads.hideBoxBanner();
        Assert.False(run.Visible("BannerBox"));
    }

    [Fact]
    public void Banners_give_way_to_the_controls_below_them()
    {
        using var run = new AdsRun();
        run.Ads.showBannerTopRight();
        run.Ads.showSecondBanner();
        run.Ads.showBoxBanner();
        run.RunSeconds(1f);
        foreach (var name in new[] { "BannerTopLeft", "BannerTopRight", "BannerBox" })
        {
            var banner = run.Runtime.FindObject(name)!;
            // A banner that is hidden covers nothing, so it has no rectangle to compare.
            if (!run.Visible(name)) continue;
            var rect = Engine.UI.RectTransform.Of(banner).ScreenRect;
            foreach (var button in run.Runtime.FindAll<Engine.UI.Button>())
            {
                // The banner's own buttons lie inside it by design, and a button that is hidden or
                // takes no pointer cannot be blocked.
                if (button.Owner.IsChildOf(banner.Root) || !button.AcceptsPointer || !run.Runtime.Ui.IsVisible(button.Owner)) continue;
                Assert.False(rect.Intersect(Engine.UI.RectTransform.Of(button.Owner).ScreenRect).HasArea, $"{name} covers {button.Name}");
            }
        }
    }

    [Fact]
    public void No_app_open_ad_right_after_a_full_screen_ad_but_one_on_a_later_return()
    {
        using var run = new AdsRun();
        // The app-open ad is ready from the start, so its absence after the first two returns is
        // down to the rules.
        Assert.NotNull(run.Service.appOpenAd);
        run.Ads.ShowGenericVideoAd();
        run.RunSeconds(6f);
        run.Click("AdClose");
        // Restored right after the ad: no app-open ad.
        run.Runtime.NotifyApplicationPause(true);
        run.Runtime.NotifyApplicationPause(false);
        run.RunSeconds(2f);
        Assert.False(run.Visible("AdScreen"));
        // A quick switch away and back is no return either.
        run.Runtime.NotifyApplicationFocus(false);
        run.RunSeconds(5f);
        run.Runtime.NotifyApplicationFocus(true);
        run.RunSeconds(2f);
        Assert.False(run.Visible("AdScreen"));
        // Away 30 s or more is a return.
        run.Runtime.NotifyApplicationFocus(false);
        run.RunSeconds(31f);
        run.Runtime.NotifyApplicationFocus(true);
        run.RunSeconds(1.5f);
        Assert.True(run.Visible("AdScreen"));
        // Interstitials use the same AdScreen, so the format is what proves this is the app-open
        // ad.
        Assert.Equal(AdFormat.AppOpen, run.Screen.Showing?.Format);
    }
}
