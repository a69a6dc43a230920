/*
 * Follows a race from the play button to the loaded race scene. LoadScene checks the horse first:
 * it may send the player to the stable, raise a warning that can be overridden, or schedule
 * GameStartingNow, which waits again before loading the scene. LoadLevel skips the checks and the
 * first wait. startDubaiLevel jumps to the level saved in CurrentLevel, moves the scroll bar and
 * presses play if the level can be played.
 */
using Furlong.Game.Common;
using Furlong.Game.Menus;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Scenes;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Career;

public class RaceStartTests
{
    [Fact]
    public void A_horse_below_the_level_number_is_sent_to_the_stable_and_nothing_starts()
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 8));
        // The stats are set high, yet horse 0 is still refused for level 8, so the horse's own
        // rank decides here and the stat warning must stay closed.
        LevelChoiceTests.SetHorse(f, 0, [3f, 4f, 30f, 2f]);
        f.Menu.SetDubaiLevel(8);
        f.Menu.LoadScene();

        Assert.True(f.Menu.Details.HorseSelectionWarningPanel!.ActiveSelf);
        Assert.False(f.Menu.Details.warningPanel!.ActiveSelf);
        Assert.False(f.Menu.RaceStartScheduled);
    }

    [Fact]
    public void A_horse_short_of_a_stat_is_warned_and_racing_anyway_marks_the_balance_and_starts()
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 3));
        f.OpenLevels();
        LevelChoiceTests.SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        f.Menu.SetDubaiLevel(3);
        f.Press("PlayLevelBtn");
        Assert.True(f.Shown(f.Menu.Details.warningPanel));
        Assert.False(f.Menu.RaceStartScheduled);
        // The fallback -1 proves that 0 was really written. RaceAnyway then changes it to 1.
        Assert.Equal(0, f.Game.Prefs.GetInt("balance", -1));

        f.Press("RaceAnyway");
        Assert.Equal(1, f.Game.Prefs.GetInt("balance"));
        Assert.False(f.Shown(f.Menu.Details.warningPanel));
        Assert.True(f.Menu.RaceStartScheduled);
    }

    [Fact]
    public void A_ready_horse_starts_the_race_four_seconds_after_play_behind_the_loading_panel()
    {
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        f.Press("PlayLevelBtn");

        var m = f.Menu;
        Assert.True(m.Loading.connectingPanel!.ActiveSelf);
        Assert.Equal("LOADING LEVEL...", m.Loading.loadingConnectingText!.Value);
        Assert.False(m.CanvasEventSystem!.ActiveSelf);
        Assert.True(f.Runtime.Device.ActivityIndicatorSpinning);
        Assert.True(m.IsScheduled(m.GameStartingNow));
        // Waits of 3.9 s and 0.2 s bracket the four-second delay: still scheduled before it, gone
        // after it.
        f.RunSeconds(3.9f);
        Assert.True(m.IsScheduled(m.GameStartingNow));
        f.RunSeconds(0.2f);
        Assert.False(m.IsScheduled(m.GameStartingNow));

        // GameStartingNow then waits the loading routine's 4 s before the race scene comes in.
        f.RunSeconds(4.2f);
        Assert.Equal(SceneNames.GamePlay, f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, f.Game.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, f.Game.Prefs.GetInt("currentMode"));
        // As with balance, the fallback -1 tells a written 0 from a missing key.
        Assert.Equal(0, f.Game.Prefs.GetInt("ExpertNormalMode", -1));
    }

    [Fact]
    public void While_the_carousel_keeps_choosing_the_level_one_start_is_scheduled_and_the_race_loads_once()
    {
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        int loads = 0;
        f.Runtime.Scenes.SceneLoaded += _ => loads++;
        f.Menu.LoadScene();
        // Two seconds in, the first start is still pending, so both further calls must join it and
        // not add their own. Ten more seconds outlast the two four-second waits, leaving time for
        // a second load to show up in the count.
        f.RunSeconds(2f);
        f.Menu.LoadScene();
        f.Menu.startDubaiLevel();
        f.RunSeconds(10f);

        Assert.Equal(1, loads);
        Assert.Equal(SceneNames.GamePlay, f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_direct_start_loads_the_race_without_any_check()
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 8));
        f.Menu.SetDubaiLevel(8);
        f.Menu.LoadLevel();
        Assert.Equal("LOADING LEVEL...", f.Menu.Loading.loadingConnectingText!.Value);
        // Only the loading routine's four seconds pass here, because the delay after play is not
        // used.
        f.RunSeconds(4.2f);
        Assert.Equal(SceneNames.GamePlay, f.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The value is (level - 1) / 14, so level 15 gives 14/14 = 1, level 8 gives 7/14 = 0.5 and
    /// level 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(15, 1f)]
    [InlineData(8, 0.5f)]
    [InlineData(1, 0f)]
    public void Jumping_to_the_saved_level_moves_the_beginner_scroll_bar_by_fourteenths(int level, float value)
    {
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        f.Game.Prefs.SetInt("CurrentLevel", level);
        f.Menu.startDubaiLevel();
        Assert.Equal(value, f.Menu.Levels.DubaiLevels!.GetComponent<modedata>()!.scrollbar!.Value, 4);
    }

    [Fact]
    public void Jumping_to_a_playable_level_presses_its_play_button()
    {
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        // Level 1 is playable with the starting horse, so the jump alone is enough to schedule the
        // race.
        f.Game.Prefs.SetInt("CurrentLevel", 1);
        f.Menu.startDubaiLevel();
        Assert.True(f.Menu.RaceStartScheduled);
    }
}
