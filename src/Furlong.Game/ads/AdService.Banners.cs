/*
 * Shows, hides and reloads three ad banner slots: a single view top left, and top-right and
 * bottom-left slots that each choose between a high and a normal view. A Show method displays a
 * usable view or starts a load, and records the request in the slot's global flag. When a load
 * finishes, the view's Loaded handler reads that flag: it hides an unwanted view, and in the
 * two-view slots it may run Show again to choose anew. HideBannersForAd and RestoreBanners bracket
 * a full-screen ad, the latter rerunning Show for each slot still requested.
 */
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads;

/// <summary>
/// The banners. The "Global" flags say what the game asked for, the "iAmShowing" flags what is
/// visible; a full-screen ad hides the views without touching the global flags and restores every
/// banner whose global flag is still set. A view that has loaded once stays eligible to be shown
/// (<c>…IsValidUseable</c>) even when a later reload fails (<c>…Loaded</c> cleared).
/// </summary>
public sealed partial class AdService
{
    public bool GlobalSecondBannerShowing;
    public BannerView? SecondBannerNormal;
    public bool SecondBannerNormalLoaded, SecondBannerNormalIsValidUseable, iAmShowingSecondBannerNormal;

    public bool ShowingGlobalRightBanner;
    public BannerView? TopRightBannerNormal, TopRightBannerHigh;
    public bool TopRightNormalBannerLoaded, TopRightNormalBannerIsValidUseable, TopRightHighBannerLoaded, TopRightHighBannerIsValidUseable;
    public bool iAmShowingTopRightNormalBanner, iAmShowingTopRightHighBanner;

    public bool iAmShowingLargeBannerGlobal;
    public BannerView? mediumRectangleBannerHigh, mediumRectangleBannerNormal;
    /// <summary>
    /// The box has no IsValidUseable counterpart: a failed reload clears the flag, and the next
    /// Show passes over a view that had loaded before. DestroyBox leaves the flag alone, so a true
    /// value does not prove that a view exists; test both.
    /// </summary>
    public bool mediumRectangleLoadedHigh, mediumRectangleLoadedNormal;
    public bool iAmShowingLargeBannerHigh, iAmShowingLargeBannerNormal;

    private bool TopRightHighUsable => TopRightHighBannerLoaded || TopRightHighBannerIsValidUseable;
    private bool TopRightNormalUsable => TopRightNormalBannerLoaded || TopRightNormalBannerIsValidUseable;

    // ---- the second banner, top left ----

    public void ShowSecondBanner()
    {
        if (SecondBannerNormal != null && (SecondBannerNormalLoaded || SecondBannerNormalIsValidUseable))
        {
            SecondBannerNormal.Show();
            iAmShowingSecondBannerNormal = true;
        }
        else
        {
            iAmShowingSecondBannerNormal = false;
            LoadSecondBannerNormalEcpm();
        }
        // Set whether or not a view was ready, so that a load finishing later finds the banner
        // still wanted.
        GlobalSecondBannerShowing = true;
    }

    public void HideSecondBanner()
    {
        HideSecondBannerForAd();
        GlobalSecondBannerShowing = false;
    }

    public void HideSecondBannerForAd()
    {
        SecondBannerNormal?.Hide();
        iAmShowingSecondBannerNormal = false;
    }

    public void LoadSecondBannerNormalEcpm()
    {
        if (network == null) return;
        if (SecondBannerNormal == null)
        {
            // Handlers are attached once, when the view is created; later calls only reload the
            // same view, so they do not pile up.
            var view = SecondBannerNormal = network.CreateBanner(AdaptiveNormalFloorBannerID, BannerSize.Standard, BannerCorner.TopLeft);
            view.Loaded += () =>
            {
                SecondBannerNormalLoaded = SecondBannerNormalIsValidUseable = true;
                // HideSecondBanner may have run while the load was under way. The view is then
                // kept hidden but stays eligible, and the next ShowSecondBanner can show it
                // without waiting.
                if (!GlobalSecondBannerShowing) { view.Hide(); return; }
                view.Show();
                iAmShowingSecondBannerNormal = true;
            };
            view.LoadFailed += _ => SecondBannerNormalLoaded = false;
        }
        SecondBannerNormal.Load();
    }

    // ---- the top-right banner: high floor first, normal floor as fallback ----

    public void ShowTopRightBanner()
    {
        if (TopRightBannerHigh != null && TopRightHighUsable)
        {
            // The high view wins even over a normal one already on screen, which is destroyed
            // first so the two do not share the corner.
            DestroyTopRightNormal();
            TopRightBannerHigh.Show();
            iAmShowingTopRightHighBanner = true;
            iAmShowingTopRightNormalBanner = false;
        }
        else if (TopRightBannerHigh != null)
        {
            iAmShowingTopRightHighBanner = false;
            LoadTopRightHighBanner();
            // Stopgap while the high view loads. With no usable normal view nothing appears yet;
            // the high view's Loaded handler runs this method again.
            if (TopRightBannerNormal != null && TopRightNormalUsable)
            {
                TopRightBannerNormal.Show();
                iAmShowingTopRightNormalBanner = true;
            }
        }
        else if (TopRightBannerNormal == null)
        {
            // First use, with neither view created: both are requested. If the normal one arrives
            // first, its handler reruns this method, which now finds a high view that is not
            // usable, requests it again and shows the normal one. When the high one loads, the
            // next rerun destroys the normal view and takes over.
            iAmShowingTopRightHighBanner = iAmShowingTopRightNormalBanner = false;
            LoadTopRightHighBanner();
            LoadTopRightNormalBanner();
        }
        else if (TopRightNormalUsable)
        {
            TopRightBannerNormal.Show();
            iAmShowingTopRightNormalBanner = true;
            iAmShowingTopRightHighBanner = false;
            LoadTopRightHighBanner();
        }
        else
        {
            iAmShowingTopRightNormalBanner = false;
            // Only the normal view is requested here. Once it loads, its handler comes back to
            // this method and, with still no high view, the branch above shows it and requests the
            // high one.
            LoadTopRightNormalBanner();
        }
        ShowingGlobalRightBanner = true;
    }

    public void HideTopRightBanner()
    {
        HideTopRightBannerForAd();
        ShowingGlobalRightBanner = false;
    }

    public void HideTopRightBannerForAd()
    {
        TopRightBannerHigh?.Hide();
        TopRightBannerNormal?.Hide();
        iAmShowingTopRightHighBanner = iAmShowingTopRightNormalBanner = false;
    }

    public void LoadTopRightHighBanner()
    {
        if (network == null) return;
        if (TopRightBannerHigh == null)
        {
            var view = TopRightBannerHigh = network.CreateBanner(TopRightHighFloorBannerID, BannerSize.Standard, BannerCorner.TopRight);
            view.Loaded += () =>
            {
                // Must precede the call below: ShowTopRightBanner tests these flags, and would
                // start another load instead of showing the view if they were still false.
                TopRightHighBannerLoaded = TopRightHighBannerIsValidUseable = true;
                if (ShowingGlobalRightBanner) ShowTopRightBanner();
                else view.Hide();
            };
            view.LoadFailed += _ => TopRightHighBannerLoaded = false;
        }
        TopRightBannerHigh.Load();
    }

    public void LoadTopRightNormalBanner()
    {
        if (network == null) return;
        if (TopRightBannerNormal == null)
        {
            var view = TopRightBannerNormal = network.CreateBanner(TopRightNormalFloorBannerID, BannerSize.Standard, BannerCorner.TopRight);
            view.Loaded += () =>
            {
                TopRightNormalBannerLoaded = TopRightNormalBannerIsValidUseable = true;
                if (!ShowingGlobalRightBanner) view.Hide();
                else if (!iAmShowingTopRightHighBanner) ShowTopRightBanner();
            };
            view.LoadFailed += _ => TopRightNormalBannerLoaded = false;
        }
        TopRightBannerNormal.Load();
    }

    private void DestroyTopRightNormal()
    {
        TopRightBannerNormal?.Destroy();
        TopRightBannerNormal = null;
        // Eligibility goes with the view: one created later has to load before ShowTopRightBanner
        // may pick it.
        TopRightNormalBannerLoaded = TopRightNormalBannerIsValidUseable = false;
    }

    // ---- the box banner, bottom left: high floor first, normal floor as fallback ----

    public void ShowBottomLeftLargeBanner()
    {
        if (mediumRectangleBannerHigh != null && mediumRectangleLoadedHigh)
        {
            DestroyBox(ref mediumRectangleBannerNormal);
            iAmShowingLargeBannerHigh = true;
            mediumRectangleBannerHigh.Show();
            iAmShowingLargeBannerNormal = false;
        }
        else if (mediumRectangleBannerNormal != null && mediumRectangleLoadedNormal)
        {
            // A high view that is not loaded is dropped here, and LoadMediumBannerHigh below
            // creates a new one with its own handlers. If the device is offline that call does
            // nothing, and the slot has no high view until a later load.
            DestroyBox(ref mediumRectangleBannerHigh);
            iAmShowingLargeBannerNormal = true;
            mediumRectangleBannerNormal.Show();
            iAmShowingLargeBannerHigh = false;
            LoadMediumBannerHigh();
        }
        else
        {
            // Whichever view loads first brings the box up through its handler. A high view may
            // later replace a normal one, but not the reverse.
            LoadMediumBannerHigh();
            LoadMediumBannerNormal();
            iAmShowingLargeBannerHigh = iAmShowingLargeBannerNormal = false;
        }
        iAmShowingLargeBannerGlobal = true;
    }

    public void HideLargeBanner()
    {
        HideBoxBannerForAds();
        // HideBoxBannerForAds leaves these set, so a lasting hide has to clear them itself; the
        // Loaded handlers read them to decide whether to call Show.
        iAmShowingLargeBannerHigh = iAmShowingLargeBannerNormal = false;
        iAmShowingLargeBannerGlobal = false;
    }

    /// <summary>Hides the box views for a full-screen ad; no flag changes.</summary>
    public void HideBoxBannerForAds()
    {
        mediumRectangleBannerHigh?.Hide();
        mediumRectangleBannerNormal?.Hide();
    }

    public void LoadMediumBannerHigh()
    {
        // Unlike the other two slots, the box also needs a reachable network. A refused call is
        // dropped, not queued, so a later Show or load has to ask again.
        if (network == null || !Runtime.Device.NetworkReachable) return;
        if (mediumRectangleBannerHigh == null)
        {
            var view = mediumRectangleBannerHigh = network.CreateBanner(mediumRectangleBannerID, BannerSize.MediumRectangle, BannerCorner.BottomLeft);
            view.Loaded += () =>
            {
                mediumRectangleLoadedHigh = true;
                // Only a high view already showing stops the switch; a normal one on screen does
                // not, so the finished high view replaces it.
                if (!iAmShowingLargeBannerGlobal) view.Hide();
                else if (!iAmShowingLargeBannerHigh) ShowBottomLeftLargeBanner();
            };
            view.LoadFailed += _ => mediumRectangleLoadedHigh = false;
        }
        mediumRectangleBannerHigh.Load();
    }

    public void LoadMediumBannerNormal()
    {
        if (network == null || !Runtime.Device.NetworkReachable) return;
        if (mediumRectangleBannerNormal == null)
        {
            var view = mediumRectangleBannerNormal = network.CreateBanner(mediumRectangleBannerIDNormal, BannerSize.MediumRectangle, BannerCorner.BottomLeft);
            view.Loaded += () =>
            {
                mediumRectangleLoadedNormal = true;
                // Fills an empty slot only: if either view is marked as showing, a finished normal
                // load changes nothing on screen.
                if (!iAmShowingLargeBannerGlobal) view.Hide();
                else if (!iAmShowingLargeBannerHigh && !iAmShowingLargeBannerNormal) ShowBottomLeftLargeBanner();
            };
            view.LoadFailed += _ => mediumRectangleLoadedNormal = false;
        }
        mediumRectangleBannerNormal.Load();
    }

    /// <summary>Drops a box view for a switch; its loaded flag stays.</summary>
    private static void DestroyBox(ref BannerView? view)
    {
        view?.Destroy();
        view = null;
    }

    // ---- around full-screen ads ----

    private void HideBannersForAd()
    {
        HideTopRightBannerForAd();
        HideSecondBannerForAd();
        HideBoxBannerForAds();
    }

    private void RestoreBanners()
    {
        // Runs the full Show methods instead of just unhiding the views, so the choice is made
        // afresh: a high view loaded in the meantime can replace the normal one, and a slot with
        // nothing usable starts a new load. They also set the visible flags that the top-right and
        // second banners lost when hidden for the ad.
        if (ShowingGlobalRightBanner) ShowTopRightBanner();
        if (GlobalSecondBannerShowing) ShowSecondBanner();
        if (iAmShowingLargeBannerGlobal) ShowBottomLeftLargeBanner();
    }
}
