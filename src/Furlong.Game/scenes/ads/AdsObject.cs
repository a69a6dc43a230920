/*
 * Builds the ads canvas and joins the objects on it into one working chain. Create makes the
 * network and its banner slots, then the service with its settings and covers, then the
 * full-screen ad, and last the manager it returns. The private helpers build hidden or empty
 * views, and Create hands these to the objects that drive them. Several of those objects refer to
 * each other, so the order matters: each is made first and the link back is set once both exist.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads;
using Furlong.Game.Ads.Network;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Content;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Ads;

/// <summary>
/// The long-lived ads object, made once for the run and kept across every scene: the local ad
/// network, the ad layer and the facade, on a canvas above every scene's with the three banner
/// slots, the full-screen ad (<c>AdScreen</c>), its cover and the no-video notice.
/// </summary>
public static class AdsObject
{
    /// <summary>
    /// Names both the canvas and its scene object.
    /// </summary>
    public const string Name = "Ads";

    /// <summary>Above every scene's canvases, below nothing.</summary>
    public const int SortOrder = 900;

    /// <summary>A 320 × 50 or 300 × 250 banner on the 1920 × 1080 reference canvas.</summary>
    private const float BannerScale = 1.5f;
    /// <summary>
    /// The gap from the screen edges in canvas units, used for both directions of each banner slot.
    /// </summary>
    private const float Margin = 8f;

    /// <summary>
    /// Call it once per run: each call makes another canvas that outlives its scene. The returned
    /// manager already has its service, reward targets and reward callback set.
    /// </summary>
    public static AdsManager Create(Runtime runtime, GameContent content, AdTable table)
    {
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas(Name, SortOrder).Owner;
        // Everything made below is a component or child of this canvas, so this one call carries
        // all of it from scene to scene.
        canvas.KeepAcrossScenes();
        var cards = new HouseCards(runtime, content);

        // ToArray works out the terms now, so the network holds a fixed list of one entry per unit
        // in the table.
        var network = canvas.AddComponent(new HouseAdNetwork { Units = table.Units.All().Select(u => Terms(u.Unit)).ToArray() });
        var slots = canvas.AddComponent(new BannerSlots { Network = network, Cards = cards });
        // The slots need the network when they are made and the network needs the slots, so this
        // second half of the link has to wait until here.
        network.Slots = slots;
        slots.Add(Banner(ui, canvas, "BannerTopLeft", BannerCorner.TopLeft, UiAnchor.TopLeft, 320, 50));
        slots.Add(Banner(ui, canvas, "BannerTopRight", BannerCorner.TopRight, UiAnchor.TopRight, 320, 50));
        slots.Add(Banner(ui, canvas, "BannerBox", BannerCorner.BottomLeft, UiAnchor.BottomLeft, 300, 250));

        // The service is filled in as a plain object and attached only further down, so its ids,
        // flags and covers are in place before it becomes a component.
        var service = new AdService { network = network };
        Configure(service, table);
        service.InterstitialAdScreen = Cover(ui, canvas, "InterstitialAdScreen");
        service.AppOpenAdScreen = Cover(ui, canvas, "AppOpenAdScreen");
        service.NoRewardedAdAvailableScreen = NoVideo(ui, canvas);

        // The component sits on the canvas, not on the ad's own root, so hiding that root does not
        // switch off the code that runs the ad.
        var screen = canvas.AddComponent(new AdScreen
        {
            Cards = cards,
            InterstitialCloseAfter = table.InterstitialCloseAfterSeconds,
            RewardedLength = table.RewardedLengthSeconds,
        });
        FullScreen(ui, canvas, screen);
        // Set after FullScreen, so the network never holds a presenter whose views are still
        // missing.
        network.Presenter = screen;

        canvas.AddComponent(service);
        var ads = canvas.AddComponent(new AdsManager { adService = service, Grants = RewardTargets.Create() });
        // The manager is built around the service, and the service reports earned rewards back to
        // the manager, so this link can only be made last.
        service.UserEarnedReward = ads.rewardOfRewardedVideo;
        return ads;
    }

    /// <summary>
    /// Passes on what the network needs to act out a unit: its id, delay, fill and payment. The
    /// enable flags and memory limits go to the service instead.
    /// </summary>
    private static UnitTerms Terms(AdUnit u) => new(u.Id, u.LatencySeconds, u.Fill, u.PaidMicros, u.Currency);

    /// <summary>The units, enable flags and memory limits of the ads table.</summary>
    private static void Configure(AdService service, AdTable table)
    {
        // The table and the service name some units differently: SecondBanner feeds the adaptive
        // banner id, and BoxHigh and BoxNormal feed the two medium rectangle ids. Match by these
        // lines, not by name.
        var u = table.Units;
        service.appOpenAdID = u.AppOpen.Id;
        service.interstitialAdID = u.Interstitial.Id;
        service.interstitialAdIDSecond = u.InterstitialSecond.Id;
        service.rewardedAdID = u.Rewarded.Id;
        service.AdaptiveNormalFloorBannerID = u.SecondBanner.Id;
        service.TopRightHighFloorBannerID = u.TopRightHigh.Id;
        service.TopRightNormalFloorBannerID = u.TopRightNormal.Id;
        service.mediumRectangleBannerID = u.BoxHigh.Id;
        service.mediumRectangleBannerIDNormal = u.BoxNormal.Id;
        var e = table.Enabled;
        service.appOpen = e.AppOpen;
        service.InterstitialAds = e.InterstitialAds;
        service.InterstitialAdsSecond = e.InterstitialAdsSecond;
        service.rewardedAds = e.RewardedAds;
        service.TopRightBanner = e.TopRightBanner;
        service.rectangleBanner = e.RectangleBanner;
        service.memoryLimit = table.MemoryLimitMb;
        service.rewardedAdMemoryLimit = table.RewardedAdMemoryLimitMb;
    }

    /// <summary>
    /// Builds one banner slot with empty picture and texts, to be filled from a house card. The
    /// corner picks the layout, and the width and height are given before scaling.
    /// </summary>
    private static BannerSlot Banner(UiKit ui, SceneObject canvas, string name, BannerCorner corner, UiAnchor anchor, float width, float height)
    {
        // A 320 by 50 strip becomes 480 by 75 canvas units, and the 300 by 250 box becomes 450 by
        // 375.
        float w = width * BannerScale, h = height * BannerScale;
        var root = canvas.CreateChild(name).Place(anchor, Margin, Margin, w, h);
        ui.Panel(root, "Card", Color.White, 10);
        var view = new HouseCardView();
        // The layout follows the corner, not the size: whatever goes bottom left is stacked, and
        // the other corners get the picture beside the text.
        bool box = corner == BannerCorner.BottomLeft;
        view.Picture = ui.Image(root, "Picture", Color.White);
        view.Picture.PreserveAspect = true;
        view.Picture.RaycastTarget = false;
        view.Headline = ui.Label(root, "Headline", "", box ? UiTheme.Heading : UiTheme.Small, color: UiTheme.Night, bold: true, shadow: false);
        view.Line = ui.Label(root, "Line", "", box ? UiTheme.Small : UiTheme.Tiny, color: UiTheme.Night, shadow: false);
        if (box)
        {
            // Stretch takes insets from left, top, right and bottom. With h at 375 the picture
            // stops 157.5 above the bottom edge, and the headline starts 225 down, below it.
            view.Picture.Stretch(16, 16, 16, h * 0.42f);
            view.Headline.Stretch(12, h * 0.6f, 12, h * 0.18f);
            view.Line.Stretch(12, h * 0.8f, 12, 6);
        }
        else
        {
            // With h at 75 the picture is a 63-unit square starting 6 from the left, so it ends at
            // 69 and the texts begin at 79.
            view.Picture.Place(UiAnchor.Left, 6, 0, h - 12, h - 12);
            view.Headline.Stretch(h + 4, 4, 56, h * 0.45f);
            view.Line.Stretch(h + 4, h * 0.52f, 56, 4);
        }
        // The card's wording is not known here, so long text shrinks to its area.
        view.Headline.Overflow = view.Line.Overflow = TextOverflow.Shrink;
        var tag = ui.Translate(ui.Label(root, "AdTag", "AD", UiTheme.Tiny, color: UiTheme.TextDark, bold: true, shadow: false), "ads.advert");
        tag.Place(UiAnchor.TopRight, 6, 2, 60, 28);
        tag.Overflow = TextOverflow.Shrink; // "ANZEIGE" fits the corner on one line
        return new BannerSlot(corner, root, view);
    }

    /// <summary>The short cover shown while a full-screen ad launches.</summary>
    private static SceneObject Cover(UiKit ui, SceneObject canvas, string name)
    {
        var cover = ui.Node(canvas, name);
        ui.Image(cover, "Dim", UiTheme.Night.WithAlpha(0.92f));
        ui.Translate(ui.Label(cover, "Line", "Loading ad...", UiTheme.Heading, bold: true), "ads.loading");
        // Handed over hidden, so nothing dims the game until the cover is made active.
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// Builds the notice for when no rewarded video can be shown: a strip below the middle of the
    /// screen, returned hidden. Its back panel ignores presses, unlike the full-screen ad's
    /// backdrop.
    /// </summary>
    private static SceneObject NoVideo(UiKit ui, SceneObject canvas)
    {
        var notice = canvas.CreateChild("NoRewardedAdAvailableScreen").Place(UiAnchor.Center, 0, -360, 1100, 130);
        ui.Panel(notice, "Back", UiTheme.Night.WithAlpha(0.92f)).RaycastTarget = false;
        ui.Translate(ui.Label(notice, "Line", "No video is ready right now", UiTheme.Heading, bold: true), "ads.noVideo");
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The house ad over everything: the promotion's card, the countdown and the close button.</summary>
    private static void FullScreen(UiKit ui, SceneObject canvas, AdScreen screen)
    {
        var root = ui.Node(canvas, "AdScreen");
        ui.Image(root, "Backdrop", UiTheme.Night); // catches every press: nothing reaches the game below
        var card = ui.Panel(root, "Card", UiTheme.Panel).Place(UiAnchor.Center, 0, -30, 1500, 820);
        // The inset of 300 at the bottom keeps the picture clear of the texts: the line spans 60
        // to 140 from the card's lower edge and the headline 150 to 260.
        var picture = ui.Image(card.Owner, "Picture", Color.White).Stretch(40, 40, 40, 300);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var headline = ui.Label(card.Owner, "Headline", "", UiTheme.Title, color: UiTheme.Gold, bold: true).Place(UiAnchor.Bottom, 0, 150, 1400, 110);
        var line = ui.Label(card.Owner, "Line", "", UiTheme.Heading).Place(UiAnchor.Bottom, 0, 60, 1400, 80);
        screen.Card.Picture = picture;
        screen.Card.Headline = headline;
        screen.Card.Line = line;
        // Uses the same insets as the picture, so the press area matches it exactly. Change both
        // together.
        UiKit.Wire(ui.Button(card.Owner, "Promotion", "", ButtonStyle.Secondary), screen.ClickAd).Owner.Stretch(40, 40, 40, 300);
        RemoveLook(card.Owner.FindDeep("ClickAd")!);

        var caption = ui.Node(root, "Caption").Place(UiAnchor.Top, 0, 20, 1300, 80);
        // Both captions share one holder and would overlap if shown together, so the screen gets
        // each one's object to switch separately.
        screen.InterstitialCaption = ui.Translate(ui.Label(caption, "InterstitialCaption", "You can close this ad in", UiTheme.Body, bold: true), "ads.closeIn").Owner;
        screen.RewardedCaption = ui.Translate(ui.Label(caption, "RewardedCaption", "Watch to the end for your reward", UiTheme.Body, bold: true), "ads.watchToEnd").Owner;
        ui.Translate(ui.Label(root, "AdTag", "AD", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true), "ads.advert").Place(UiAnchor.TopLeft, 40, 30, 200, 60);

        // Left of the close button: a rewarded ad shows both, its seconds beside the way out.
        var badge = ui.Image(root, "CountdownBadge", UiTheme.Gold, ui.Atlas.Circle).Place(UiAnchor.TopRight, 160, 24, 100, 100);
        badge.RaycastTarget = false;
        screen.CountdownBadge = badge.Owner;
        screen.AdCountdown = ui.Label(badge.Owner, "AdCountdown", "", UiTheme.Heading, color: UiTheme.TextDark, bold: true, shadow: false);
        var close = UiKit.Wire(ui.IconButton(root, "Close", UiIcon.Cross, ButtonStyle.Danger, 100f), screen.AdClose);
        // Covers 40 to 140 units from the right edge, which leaves a gap of 20 before the
        // countdown badge at 160.
        close.Place(UiAnchor.TopRight, 40, 24, 100, 100);
        screen.CloseButton = close.Owner;
        screen.Screen = root;
        // Hidden once all parts are handed over. The screen component keeps this root in Screen,
        // so it can still reach it to show the ad.
        root.SetActive(false);
    }

    /// <summary>The promotion is pressed through its picture: its button draws nothing of its own.</summary>
    private static void RemoveLook(SceneObject button)
    {
        // The images are made clear but stay enabled. Including inactive children also clears
        // parts that are hidden now and could otherwise appear later.
        foreach (var image in button.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = Color.White.WithAlpha(0f);
        foreach (var text in button.GetComponentsInChildren<Text>(includeInactive: true)) text.Value = "";
    }
}
