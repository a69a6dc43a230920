/*
 * Checks the shortcut from a chosen level to the horse upgrades, and the dots that mark which
 * pieces the horse still needs. The level and horse are set first, then the dots are computed, and
 * leaving the panel must clear them. The fromLevelSelection flag carries where the player came
 * from, so the same back button leads to the countries in one case and to the stable in the other.
 */
using Furlong.Game.Progress;
using Furlong.Game.Menus.MainMenu;
namespace Furlong.Game.Tests.Career;

public class QuickUpgradeTests
{
    /// <summary>
    /// Dots are listed as halter, reins, saddle, stirrup, heel, bit. For level 6, horse 0 lacks all
    /// six pieces, while horse 1 already meets halter and reins. Without the call to truenf, horse
    /// 1 shows the halter dot alone.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { true, true, true, true, true, true })]
    [InlineData(1, true, new[] { false, false, true, true, true, true })]
    [InlineData(1, false, new[] { true, false, false, false, false, false })]
    public void Requirement_dots_mark_the_pieces_below_the_chosen_level_only_when_opened_from_the_level(int horse, bool fromLevel, bool[] dots)
    {
        using var f = CareerFixture.Menu();
        var m = f.Menu;
        m.Stable.selectedHorse = horse;
        m.SetDubaiLevel(6);
        if (fromLevel) m.truenf();
        m.checkUpgradingLevelNotification();
        Assert.Equal(dots, new[] { m.Upgrades.Dot(UpgradePart.Halter), m.Upgrades.Dot(UpgradePart.Reins), m.Upgrades.Dot(UpgradePart.Saddle), m.Upgrades.Dot(UpgradePart.Stirrup), m.Upgrades.Dot(UpgradePart.Heel), m.Upgrades.Dot(UpgradePart.Bit) }.Select(d => d!.ActiveSelf));

        m.RemoveUpgradeNotification();
        Assert.All(new[] { m.Upgrades.Dot(UpgradePart.Halter), m.Upgrades.Dot(UpgradePart.Reins), m.Upgrades.Dot(UpgradePart.Saddle), m.Upgrades.Dot(UpgradePart.Stirrup), m.Upgrades.Dot(UpgradePart.Heel), m.Upgrades.Dot(UpgradePart.Bit) }, d => Assert.False(d!.ActiveSelf));
    }

    [Theory]
    [InlineData("horseUpgrade2Btn")]
    [InlineData("playUpgradeHorseBtn")]
    public void The_quick_upgrade_opens_the_upgrades_with_the_dots_and_their_back_button_returns_to_the_countries(string quick)
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 3));
        f.OpenLevels();
        LevelChoiceTests.SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        f.Menu.SetDubaiLevel(3);
        // This button belongs to the warning panel, which opens only when play is pressed with a
        // horse short of a stat. The other button is pressed straight from the level choice.
        if (quick == "playUpgradeHorseBtn") f.Press("PlayLevelBtn");
        f.Press(quick);

        var m = f.Menu;
        Assert.True(f.Shown(m.Upgrades.HorseUpgradePanel));
        Assert.True(f.Shown(m.Context.TopBar.Title(MenuScreen.Upgrades)));
        Assert.False(f.Shown(m.Games.cariermodeSelectionpanel));
        Assert.False(m.Details.warningPanel!.ActiveSelf);
        Assert.True(m.Upgrades.fromLevelSelection);
        Assert.True(m.Upgrades.Dot(UpgradePart.Bit)!.ActiveSelf);

        f.Press("HorseUpgradeBackButton");
        Assert.False(m.Upgrades.fromLevelSelection);
        Assert.False(f.Shown(m.Stable.horseselectionPanel));
        Assert.False(m.Upgrades.Dot(UpgradePart.Bit)!.ActiveSelf);
        // The countries come back after a delay, so they are checked 1.1 s later, whereas the flag
        // and dots must be cleared at once.
        f.RunSeconds(1.1f);
        Assert.True(f.Shown(m.Countries.CountrySelection));
        Assert.True(f.Shown(m.Context.TopBar.Title(MenuScreen.Countries)));
    }

    [Fact]
    public void From_the_stable_the_upgrades_lead_back_to_the_stable()
    {
        using var f = CareerFixture.Menu();
        f.Press("OpenStable");
        f.Press("upgradeHorse");
        f.Press("HorseUpgradeBackButton");
        Assert.True(f.Shown(f.Menu.Stable.horseselectionPanel));
        Assert.False(f.Shown(f.Menu.Games.cariermodeSelectionpanel));
    }
}
