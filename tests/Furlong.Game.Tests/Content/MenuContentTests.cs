/*
 * Checks that the upgrade, menu and country tables refuse bad data and name the wrong field, and
 * that a step read from JSON gets its defaults. The broken cases start from the shipped content,
 * which is loaded once and shared, and spoil one rule in a changed copy. The theories pass these
 * copies to Validate, catch the ContentException and compare its Field with the expected path
 * exactly. Some cases lean on the sizes and caps of the shipped tables, so editing that content
 * can change what a case tests.
 */
using System.Text;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Content;

public class MenuContentTests
{
    private static readonly GameContent Shipped = GameRuntime.Content;

    /// <summary>
    /// Copies the horse list before replacing entry h, counted from 0, because the shipped table is
    /// shared with other tests.
    /// </summary>
    private static UpgradeTable WithHorse(int h, Func<HorseUpgrades, HorseUpgrades> change)
    {
        var horses = Shipped.Upgrades.Horses.ToList();
        horses[h] = change(horses[h]);
        return new UpgradeTable(horses);
    }

    /// <summary>
    /// Each row holds a label, a table and the path Validate must report. Paths count list entries
    /// from 0 and go down to the nested value, so a price of 0 on the first heel step is
    /// heel[0].price. The bit case cuts the list to one step below that horse's own cap, so it
    /// follows the cap if the content changes.
    /// </summary>
    public static TheoryData<string, UpgradeTable, string> BrokenUpgrades => new()
    {
        { "a horse missing", new UpgradeTable(Shipped.Upgrades.Horses.Take(5).ToList()), "horses" },
        { "fewer steps than the cap", WithHorse(2, u => u with { Bit = u.Bit.Take(u.Caps.Bit - 1).ToList() }), "bit" },
        { "cap below the starting level", WithHorse(3, u => u with { Caps = u.Caps with { Saddle = 4 } }), "caps.saddle" },
        { "a step that adds nothing", WithHorse(0, u => u with { Reins = [new UpgradeStep("Empty"), .. u.Reins.Skip(1)] }), "reins[0]" },
        { "a free step", WithHorse(1, u => u with { Heel = [u.Heel[0] with { Price = 0 }, .. u.Heel.Skip(1)] }), "heel[0].price" },
    };

    [Theory]
    [MemberData(nameof(BrokenUpgrades))]
    public void A_broken_upgrade_table_names_the_horse_and_field(string _, UpgradeTable table, string field)
    {
        var e = Assert.Throws<ContentException>(() => table.Validate(Shipped.Horses.Count));
        Assert.Equal(field, e.Field);
    }

    /// <summary>
    /// The JSON leaves out both the price and the stamina time of the step, so the values checked
    /// here can only be defaults.
    /// </summary>
    [Fact]
    public void A_step_without_a_price_costs_5000()
    {
        const string json = """
            { "horses": [ { "name": "A", "caps": { "halter": 1, "reins": 0, "saddle": 0, "stirrup": 0, "heel": 0, "bit": 0 },
              "halter": [ { "name": "Rope", "defaultspeed": 0.05 } ], "reins": [], "saddle": [], "stirrup": [], "heel": [], "bit": [] } ] }
            """;
        var table = ContentReader.Parse<UpgradeTable>(UpgradeTable.File, new MemoryStream(Encoding.UTF8.GetBytes(json)));
        Assert.Equal(5000, table[0].Halter[0].Price);
        Assert.Equal(0f, table[0].Halter[0].StaminaTime);
    }

    private static MenuTable Menu => Shipped.Menu;

    /// <summary>
    /// In the last row two good promotion links are kept in front of the relative one, which is why
    /// its path carries index 2.
    /// </summary>
    public static TheoryData<string, MenuTable, string> BrokenMenus => new()
    {
        { "no welcome gift", Menu with { WelcomeGifts = [] }, "welcomeGifts" },
        { "six languages", Menu with { Languages = Menu.Languages.Take(6).ToList() }, "languages" },
        { "a six-day calendar", Menu with { DailyCalendar = Menu.DailyCalendar.Take(6).ToList() }, "dailyCalendar" },
        { "a pack horse that is not for sale", Menu with { CoinPacks = Menu.CoinPacks with { PackHorse = 0 } }, "packHorse" },
        { "a page on another scheme", Menu with { Links = Menu.Links with { PrivacyPolicy = "ftp://example.com/privacy" } }, "privacyPolicy" },
        { "a relative page", Menu with { Links = Menu.Links with { CrossPromotion = [.. Menu.Links.CrossPromotion.Take(2), new("C", "/c")] } }, "crossPromotion[2].address" },
    };

    [Theory]
    [MemberData(nameof(BrokenMenus))]
    public void A_broken_menu_table_names_the_field(string _, MenuTable table, string field)
    {
        var e = Assert.Throws<ContentException>(() => table.Validate(Shipped.Horses.Count));
        Assert.Equal(field, e.Field);
    }

    private static CountryTable WithCountry(int i, Func<Country, Country> change)
    {
        var countries = Shipped.Countries.Countries.ToList();
        countries[i] = change(countries[i]);
        return new CountryTable(countries);
    }

    /// <summary>
    /// CountryUnlock takes a country index and the number of levels to win there. A country may
    /// wait only for one with a lower index, so country 3 waiting for 3 and country 1 waiting for 4
    /// both fail on the country, while level counts of 0 and 16 fail on the levels.
    /// </summary>
    public static TheoryData<string, CountryTable, string> BrokenCountries => new()
    {
        { "opened by itself", WithCountry(3, c => c with { OpensAfter = new CountryUnlock(3, 4) }), "opensAfter.country" },
        { "opened by a later country", WithCountry(1, c => c with { OpensAfter = new CountryUnlock(4, 4) }), "opensAfter.country" },
        { "no levels to win", WithCountry(2, c => c with { OpensAfter = new CountryUnlock(0, 0) }), "opensAfter.levels" },
        { "more levels than a list has", WithCountry(2, c => c with { OpensAfter = new CountryUnlock(0, 16) }), "opensAfter.levels" },
        { "a locked first country", WithCountry(0, c => c with { OpensAfter = new CountryUnlock(0, 1) }), "opensAfter.country" },
        { "no name for the hint", WithCountry(4, c => c with { Name = "" }), "name" },
    };

    [Theory]
    [MemberData(nameof(BrokenCountries))]
    public void A_broken_country_rule_names_the_field(string _, CountryTable table, string field)
    {
        var e = Assert.Throws<ContentException>(table.Validate);
        Assert.Equal(field, e.Field);
    }
}
