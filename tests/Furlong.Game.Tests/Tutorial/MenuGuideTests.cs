/*
 * Walks the menu's guided tutorials and checks which step is current, which buttons can be pressed
 * meanwhile and what is saved at the end. Visit seeds a preference store, opens the menu on it and
 * runs just over a second, after which the first step may be showing. Tests then press buttons and
 * read the guide component's Current step together with the live spotlight. The two upgrade guides
 * are started by calling their check methods, or reached by playing through the menu.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Tests.Career;
using Furlong.Game.Tests.Menus;
using Furlong.Game.Tutorial.Menu;
using Furlong.Game.Tutorial.Spotlight;

namespace Furlong.Game.Tests.Tutorial;

public class MenuGuideTests
{
    /// <summary>A first menu visit (or a later one on a save holding <paramref name="keys"/>), past its first second.</summary>
    private static MenuFixture Visit(params (string Key, int Value)[] keys)
    {
        var store = new MemoryPreferences();
        // The keys must be in the store before the menu fixture is built on it, since the guide's
        // state on opening depends on them.
        foreach (var (key, value) in keys) store.SetInt(key, value);
        var f = new MenuFixture(store);
        f.RunSeconds(1.1f);
        return f;
    }

    private static startingTutorial Guide(MenuFixture f) => f.Menu.Owner.GetComponent<startingTutorial>()!;

    private static Spotlight Light(MenuFixture f) => Spotlight.Live(f.Runtime)!;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_welcome_step_shows_until_the_guide_or_a_first_race_is_done(int tutorialno, bool shown)
    {
        using var f = Visit(("tutorialno", tutorialno));
        Assert.Equal(shown, Light(f).Showing);
        Assert.Equal(shown ? "claimrewardBtn" : null, Guide(f).Current?.Name);
        // While the welcome step shows, the name panel button is blocked but the main menu button,
        // which leads the guide on, stays pressable. With the guide done both can be pressed.
        Assert.Equal(!shown, ScriptTargets.CanPress(f.Runtime, ScriptTargets.Find(f.Runtime, "OpenNamePanel")!));
        Assert.True(ScriptTargets.CanPress(f.Runtime, ScriptTargets.Find(f.Runtime, "OpenMainMenu")!));
    }

    [Fact]
    public void The_guide_leads_from_the_welcome_to_level_one_one_button_at_a_time_and_a_second_press_runs_no_step()
    {
        using var f = Visit();
        var guide = Guide(f);
        (string Button, string Step)[] path =
        [
            ("OpenMainMenu", "PlayBtn"), ("OpenGameSelection", "carrierModeBtn"), ("GameSelectionBtn(0)", "StartModeBtn"),
            ("StartBeginnerMode", "startCountryBtn"), ("setEnviornmentNo(0)", "playLevelBtn"),
        ];
        // Each pair is the button to press and the step the guide must then be on. Order matters,
        // because each press opens the screen that holds the next button.
        foreach (var (button, next) in path)
        {
            var pressed = f.Runtime.FindObject(button)!.GetComponent<Button>()!;
            pressed.Click();
            // The step changes with the press, but the spotlight is given 0.3 s to appear on its
            // new target.
            f.RunSeconds(0.3f);
            Assert.Equal(next, guide.Current?.Name);
            Assert.True(Light(f).Showing, $"no spotlight on {next}");
            Assert.True(ScriptTargets.CanPress(f.Runtime, guide.Current!.Target.Owner));
            pressed.OnClick.Invoke(); // the same button again: its step has detached itself
            Assert.Equal(next, guide.Current?.Name);
        }
        // Progress is saved only by the last press, so a guide left halfway starts again from the
        // welcome.
        Assert.False(f.Game.Prefs.HasKey("tutorialno"));
        f.PressShown("PlayLevelBtn");
        Assert.Null(guide.Current);
        Assert.Equal(1, f.Save.Tutorials.TutorialNo);
    }

    [Fact]
    public void A_guided_button_that_goes_away_or_Escape_ends_the_guide_for_this_visit_and_it_comes_back_next_visit()
    {
        using var f = Visit();
        f.Press("OpenMainMenu");
        f.Step();
        var play = Guide(f).Current!.Target;
        // Stands for a guided button that becomes unusable: the guide must let go on the next
        // frame, or the player would be left with the other buttons blocked.
        play.Interactable = false;
        f.Step();
        Assert.Null(Guide(f).Current);
        Assert.False(Light(f).Showing);
        Assert.True(ScriptTargets.CanPress(f.Runtime, ScriptTargets.Find(f.Runtime, "OpenStable")!));

        // Opens the menu again on the same save. The guide is back at the welcome because the
        // interrupted visit stored nothing.
        f.Start();
        f.RunSeconds(1.1f);
        Assert.Equal("claimrewardBtn", Guide(f).Current?.Name);
        f.Runtime.Input.SetKey(Key.Escape, true);
        f.Step();
        f.Runtime.Input.SetKey(Key.Escape, false);
        f.Step();
        Assert.Null(Guide(f).Current);
        Assert.False(Light(f).Showing);
        Assert.False(f.Game.Prefs.HasKey("tutorialno"));
    }

    /// <summary>
    /// Unlike Escape, skipping writes TutorialNo 1, the value with which a later visit shows no
    /// welcome step.
    /// </summary>
    [Fact]
    public void Skipping_ends_the_guide_for_good()
    {
        using var f = Visit();
        f.Press("SkipGuide");
        f.Step();
        Assert.Null(Guide(f).Current);
        Assert.Equal(1, f.Save.Tutorials.TutorialNo);
    }

    /// <summary>
    /// Each row after the first changes one value of the offered case. Whatever its name suggests,
    /// checkiflvl5 makes its offer on level 4 and not on 5.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 0, true)]
    [InlineData(3, 0, 0, 0, false)]
    [InlineData(5, 0, 0, 0, false)]
    [InlineData(4, 1, 0, 0, false)]
    [InlineData(4, 0, 2, 0, false)]
    [InlineData(4, 0, 0, 1, false)]
    public void The_level_4_upgrade_guide_is_offered_only_on_level_4_while_halter_and_reins_are_as_bought(int level, int halter, int reins, int done, bool offered)
    {
        // With tutorialno at 1 the welcome guide stays away, so Current can only come from the
        // check called next.
        using var f = Visit(("tutorialno", 1), ("CurrentLevel", level), ("horse0halterLevel", halter), ("horse0ReinsLevel", reins), ("ReallyFirstTime", done));
        Guide(f).checkiflvl5();
        Assert.Equal(offered ? "upgradeBtn" : null, Guide(f).Current?.Name);
    }

    /// <summary>
    /// An upgraded halter does not stop this offer, because the halter belongs to the level 4
    /// guide; a saddle or bit at level 1 does.
    /// </summary>
    [Theory]
    [InlineData(7, "", 0, true)]
    [InlineData(4, "", 0, false)]
    [InlineData(7, "", 1, false)]
    [InlineData(7, "horse0SaddleLevel", 0, false)]
    [InlineData(7, "horse0BitLevel", 0, false)]
    [InlineData(7, "horse0halterLevel", 0, true)]
    public void The_level_7_upgrade_guide_is_offered_only_on_level_7_while_saddle_stirrup_heel_and_bit_are_as_bought(int level, string upgraded, int done, bool offered)
    {
        List<(string, int)> keys = [("tutorialno", 1), ("CurrentLevel", level), ("ReallyFirstTime7", done)];
        if (upgraded.Length > 0) keys.Add((upgraded, 1));
        using var f = Visit([.. keys]);
        Guide(f).checkiflvl7();
        Assert.Equal(offered ? "upgradeBtn" : null, Guide(f).Current?.Name);
    }

    [Fact]
    public void The_level_4_upgrade_guide_leads_from_the_warning_through_halter_and_reins_to_their_upgrades()
    {
        // Level 4 is unlocked and the welcome guide done, with bucks in hand so that both upgrades
        // can be bought.
        using var f = CareerFixture.Menu(keys: [("FirstTime", 1), ("tutorialno", 1), ("DubaiLevelsUnlocked", 4), ("dubailevels", 4), ("TotalBucks", 50000)]);
        f.OpenLevels();
        f.Menu.SetDubaiLevel(4);
        f.PressShown("PlayLevelBtn");
        f.Step();
        var guide = Guide(f);
        var names = new List<string>();
        // The guide ends the loop by having no current step. The cap of eight, above the five
        // steps expected, stops a guide that repeats itself, and the list below then shows where
        // it went wrong.
        while (guide.Current is { } step && names.Count < 8)
        {
            names.Add(step.Name);
            // Waits for the spotlight before clicking, since a step can be current some frames
            // before its target is lit.
            Assert.True(f.Game.Host.RunUntil(() => Light(f).Showing, 120), $"no spotlight on {step.Name}");
            Assert.True(step.Target.Click(), $"{step.Name} could not be pressed");
            f.Step();
        }
        // UpgradeComponentBtn appears twice because halter and reins are bought through the same
        // button, each after its own part is chosen.
        Assert.Equal(["upgradeBtn", "halterBtn", "UpgradeComponentBtn", "reignBtn", "UpgradeComponentBtn"], names);
        // This is the flag that keeps checkiflvl5 from making the offer again.
        Assert.Equal(1, f.Save.Tutorials.ReallyFirstTime);
        Assert.True(f.Save.Horses.UpgradeLevel(0, Game.Progress.UpgradePart.Halter) > 0);
        Assert.True(f.Save.Horses.UpgradeLevel(0, Game.Progress.UpgradePart.Reins) > 0);
    }
}
