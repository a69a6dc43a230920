/*
 * Tests the level carousel: which card a scroll value centres, how the centred card looks, and
 * which level it chooses. Most tests open the list through CareerFixture, let some frames run and
 * read CurrentLevel, because the carousel makes its choice as frames pass.
 */
using Furlong.Game.Menus.Levels;
using Furlong.Tests;

namespace Furlong.Game.Tests.Career;

[Collection(AllocationCounting.Name)]
public class CarouselTests
{
    /// <summary>
    /// Fifteen cards have fourteen gaps between them, so neighbours lie about 0.0714 apart on the 0
    /// to 1 scroll range.
    /// </summary>
    private const float Step = 1f / 14f;

    /// <summary>
    /// A card owns the half step above it, edge included, and the half step below it, edge
    /// excluded. So 0.5 steps still gives card 0, a little more gives card 1, and -0.5 steps gives
    /// -1, as does any value past the last card's reach, such as 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(Step * 0.5f, 0)]
    [InlineData(Step * 0.5f + 1e-4f, 1)]
    [InlineData(Step * 7f, 7)]
    [InlineData(1f - Step * 0.5f, 13)]
    [InlineData(1f - Step * 0.5f + 1e-4f, 14)]
    [InlineData(1f, 14)]
    [InlineData(-Step * 0.5f, -1)]
    [InlineData(1.2f, -1)]
    public void The_centred_button_lies_within_half_a_step_of_the_scroll_value(float value, int index)
    {
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        var carousel = f.Menu.Levels.DubaiLevels!.GetComponent<ScrollingScript>()!;
        Assert.Equal(Step, carousel.ScrollSteps, 5);
        Assert.Equal(index, carousel.CentredIndex(value));
    }

    [Fact]
    public void The_centred_card_grows_with_its_glow_and_rays_and_its_level_is_chosen()
    {
        using var f = CareerFixture.Menu(keys: [("dubailevels", 5), ("DubaiLevelsUnlocked", 5)]);
        f.OpenLevels();
        var m = f.Menu;
        var cards = m.Levels.DubailevelBtns;
        Assert.Equal(5, m.Levels.CurrentLevel); // the list opens on its newest level that can be started

        f.Press("Level3");
        f.RunSeconds(1f);
        Assert.Equal(3, m.Levels.CurrentLevel);
        Assert.Equal(3, f.Game.Prefs.GetInt("CurrentLevel"));
        // Level 3 is card index 2. Index 4 is level 5, centred when the list opened, so it must
        // have shrunk back and lost its glow.
        Assert.Equal(1.25f, cards[2].Transform.LocalScale.X, 2);
        Assert.True(cards[2].GlowSelectedImg!.ActiveSelf);
        Assert.True(cards[2].rotate);
        Assert.Equal(1f, cards[4].Transform.LocalScale.X, 2);
        Assert.False(cards[4].GlowSelectedImg!.ActiveSelf);
        Assert.False(cards[4].rotate);
    }

    [Fact]
    public void The_carousel_stops_choosing_while_its_list_is_hidden()
    {
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        f.Press("LevelSelectionBackButton");
        // No card stands for level 0, so a choice made while the list is hidden would overwrite
        // this mark.
        f.Menu.Levels.CurrentLevel = 0;
        f.RunSeconds(1f);
        Assert.Equal(0, f.Menu.Levels.CurrentLevel);
    }

    /// <summary>
    /// A counter of 0 is raised to level 1, and 4 is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    public void The_second_flow_chooses_the_expert_counter_level_whichever_card_is_centred(int expertUnlocked, int chosen)
    {
        using var f = CareerFixture.Menu(keys: ("ExpertDubaiLevelsUnlocked", expertUnlocked));
        f.OpenLevels();
        f.Game.Prefs.SetInt("BeginnerModeStart", 1);
        f.RunSeconds(0.2f);
        Assert.Equal(chosen, f.Menu.Levels.CurrentLevel);
        Assert.Equal(1, f.Game.Prefs.GetInt("ExpertNormalMode"));
    }

    [Fact]
    public void A_warm_level_list_frame_writes_nothing_and_allocates_nothing_while_the_carousel_keeps_choosing()
    {
        var store = new CountingStore();
        // CareerFixture.Menu makes its own store, so the menu is built by hand here around the
        // counting one.
        using var f = new Menus.MenuFixture(store);
        f.RunSeconds(1.1f);
        f.Press("OpenMainMenu");
        f.OpenLevels();
        f.Press("Level1");
        // The wait lets the scroll and the card's growth settle, so the counted frames hold only
        // steady work.
        f.RunSeconds(3f);

        int writes = store.Writes;
        long allocated = Allocations.During(() => f.Step(120));

        Assert.Equal(writes, store.Writes);
        Assert.Equal(0, allocated);
        Assert.Equal("1000 POINTS", f.Menu.Details.levelPriceInfo!.Value);
        // The chosen card still turns, which shows the zero counts do not come from an idle
        // carousel.
        Assert.True(f.Menu.Levels.DubailevelBtns[0].rotate);
    }

    /// <summary>
    /// The counter gives the position within the list: 30 + 2 is level 32, and 15 + 3 is level 18.
    /// </summary>
    [Theory]
    [InlineData("ExpertBritishLevelsUnlocked", 2, 32)]
    [InlineData("ExpertAusLevelsUnlocked", 3, 18)]
    public void The_older_expert_lists_choose_the_level_after_their_counter(string counter, int value, int level)
    {
        using var f = CareerFixture.Menu(keys: (counter, value));
        var carousel = f.Menu.Levels.DubaiLevels!.GetComponent<ScrollingScript>()!;
        if (level > 30) carousel.LoadingExpertBritishNextLevel();
        else carousel.LoadingExpertAusNextLevel();
        Assert.Equal(level, f.Menu.Levels.CurrentLevel);
        Assert.Equal(level, f.Game.Prefs.GetInt("CurrentLevel"));
    }
}
