using Furlong.Engine.Platform;

namespace Furlong.Game.Content;

/// <summary>The store's rewarded coin packs, the extra-coins offer and the horse packs 2 and 3 give.</summary>
public sealed record CoinPacks(int Pack1, int Pack2, int Pack3, int Pack2Bucks, int ExtraCoins, int PackHorse);

/// <summary>Another game of the maker, as the menu's cross-promotion button names and opens it.</summary>
public sealed record PromotedGame(string Title, string Address);

/// <summary>The web pages the menu opens: the privacy policy, the maker's store page and three other games.</summary>
public sealed record MenuLinks(string PrivacyPolicy, string MoreGames, IReadOnlyList<PromotedGame> CrossPromotion)
{
    public const int CrossPromotions = 3;
}

/// <summary>The main menu's settings: welcome gifts, coin packs, the daily calendar, language names and links.</summary>
public sealed record MenuTable(
    IReadOnlyList<int> WelcomeGifts,
    CoinPacks CoinPacks,
    IReadOnlyList<int> DailyCalendar,
    IReadOnlyList<string> Languages,
    MenuLinks Links)
{
    public const string File = "menu.json";
    public const int LanguageCount = 7;
    public const int CalendarDays = 7;

    public void Validate(int horseCount)
    {
        var check = new ContentCheck(File, "menu");
        check.Count(WelcomeGifts, 1, "welcomeGifts");
        for (int i = 0; i < WelcomeGifts.Count; i++) check.Range(WelcomeGifts[i], 0, 1_000_000, $"welcomeGifts[{i}]");

        var packs = check.Entry("coinPacks");
        packs.Require(CoinPacks is not null, "coinPacks", "is missing");
        packs.Range(CoinPacks!.Pack1, 1, 1_000_000, "pack1");
        packs.Range(CoinPacks.Pack2, 1, 1_000_000, "pack2");
        packs.Range(CoinPacks.Pack3, 1, 1_000_000, "pack3");
        packs.Range(CoinPacks.Pack2Bucks, 1, 1_000_000, "pack2Bucks");
        packs.Range(CoinPacks.ExtraCoins, 1, 1_000_000, "extraCoins");
        packs.Range(CoinPacks.PackHorse, 1, horseCount - 1, "packHorse");

        check.Require(DailyCalendar is { Count: CalendarDays }, "dailyCalendar", $"needs exactly {CalendarDays} days");
        for (int i = 0; i < DailyCalendar.Count; i++) check.Range(DailyCalendar[i], 1, 1_000_000, $"dailyCalendar[{i}]");

        check.Require(Languages is { Count: LanguageCount }, "languages", $"needs exactly {LanguageCount} names");
        for (int i = 0; i < Languages.Count; i++) check.NotEmpty(Languages[i], $"languages[{i}]");

        var links = check.Entry("links");
        links.Require(Links is not null, "links", "is missing");
        WebAddress(links, Links!.PrivacyPolicy, "privacyPolicy");
        WebAddress(links, Links.MoreGames, "moreGames");
        links.Require(Links.CrossPromotion is { Count: MenuLinks.CrossPromotions }, "crossPromotion", $"needs exactly {MenuLinks.CrossPromotions} addresses");
        for (int i = 0; i < Links.CrossPromotion.Count; i++)
        {
            links.NotEmpty(Links.CrossPromotion[i].Title, $"crossPromotion[{i}].title");
            WebAddress(links, Links.CrossPromotion[i].Address, $"crossPromotion[{i}].address");
        }
    }

    private static void WebAddress(ContentCheck c, string address, string field) =>
        c.Require(UrlOpener.TryParseWebAddress(address, out _), field, $"'{address}' is not an absolute http or https address");
}
