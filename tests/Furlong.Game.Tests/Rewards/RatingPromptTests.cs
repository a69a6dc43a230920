/*
 * Rates the game from the menu's prompt and reads from a recording opener which addresses were
 * launched. The page opens only for four stars or more, with a network, and for an http or https
 * address.
 */
using Furlong.Engine.Platform;
using Furlong.Game.Menus;

namespace Furlong.Game.Tests.Rewards;

public class RatingPromptTests
{
    // Stars picked, the store page setting, whether there is a network; whether the page opens.
    [Theory]
    [InlineData(5, "https://example.com/rate", true, true)]
    [InlineData(4, "http://example.com/rate", true, true)]
    [InlineData(3, "https://example.com/rate", true, false)]
    [InlineData(5, "https://example.com/rate", false, false)]
    [InlineData(5, "file:///etc/passwd", true, false)]
    [InlineData(5, "javascript:alert(1)", true, false)]
    public void A_good_rating_opens_the_store_page_only_as_a_web_address(int stars, string address, bool online, bool opened)
    {
        using var run = new RewardsRun();
        run.Runtime.Device.NetworkReachable = online;
        var prompt = run.Menu.ratePrompt!;
        prompt.StoreAddress = address;
        prompt.Show();
        prompt.RateStars(stars);
        var urls = (RecordingUrlOpener)run.Runtime.Device.Urls;
        // The address is compared in its normalised form, as Uri writes it. In the refused cases
        // nothing at all may be launched.
        Assert.Equal(opened ? [new Uri(address).AbsoluteUri] : [], urls.Opened);
        // The rating is kept whether or not the page opens.
        Assert.Equal(stars, prompt.Rating);
    }
}
