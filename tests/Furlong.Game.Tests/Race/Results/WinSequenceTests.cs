/*
 * These tests finish a race and then step game time in small amounts, checking the scene just
 * before and just after each expected change. The win path runs from applause through fireworks
 * and podium to the panel or the shuffle reward; the loss path goes to the panel after about a
 * second. Steps add up from the finish, so changing one shifts every later check in the same test.
 * Ads and shuffle are opt-in recorders that count what the race asked of them.
 */
using Furlong.Engine.Audio;

namespace Furlong.Game.Tests.Race.Results;

/// <summary>The win sequence: applause, fireworks, the podium and, about nine seconds after the finish, the level-complete panel or the shuffle reward.</summary>
public class WinSequenceTests
{
    [Fact]
    public void Fireworks_then_the_podium_in_the_players_colours_then_the_panel_with_one_interstitial_on_an_even_level()
    {
        using var r = new ResultRace(2, p =>
        {
            // Jockey 2 is current and its colour sits under a key ending in the same index, so the
            // podium must show entry 2 with texture 3.
            p.SetInt("currentJockey", 2);
            p.SetInt("jockyColor2", 3);
        }, ads: true);
        var c = r.Companion;
        r.Finish();
        var sounds = (SilentAudioBackend)r.F.Runtime.Audio.Backend;
        Assert.Contains("Clapping", sounds.Started);
        Assert.False(r.Visible(c.Screen.Controls.OptionalPanels));
        Assert.Equal(1, r.Prefs.GetInt("firsttime2"));

        r.F.Seconds(1.05f);
        Assert.True(c.Fireworks[0]!.ActiveSelf);
        Assert.False(c.Fireworks[1]!.ActiveSelf);
        r.F.Seconds(0.4f);
        Assert.True(c.Fireworks[1].ActiveSelf && c.Fireworks[2]!.ActiveSelf);
        // The steps now total 2.5 s: all fireworks are out and the podium is still hidden. It must
        // appear by 3.0 s.
        r.F.Seconds(1.05f);
        Assert.False(c.Fireworks[0].ActiveSelf || c.Fireworks[1].ActiveSelf || c.Fireworks[2].ActiveSelf);
        Assert.False(c.stageComplete!.ActiveSelf);
        r.F.Seconds(0.5f);
        Assert.True(c.stageComplete.ActiveSelf);

        var stage = c.stageComplete.GetComponent<Furlong.Game.Race.Stage>()!;
        // Only the chosen jockey and horse may stand on the podium, so the other entries are
        // checked to be off as well.
        for (int j = 0; j < stage.players.Count; j++)
        {
            Assert.Equal(j == 2, stage.players[j].Owner.ActiveSelf);
            Assert.Equal(j == 2, stage.horses[j].ActiveSelf);
        }
        Assert.Equal(3, stage.players[2].CurrentTexture);

        // This reaches 8.8 s, just short of the panel; the next step ends at 9.1 s. Checking the
        // interstitial on both sides ties it to the panel and not to the finish.
        r.F.Seconds(5.8f);
        Assert.False(r.Visible(c.Screen.Result.Panel));
        Assert.DoesNotContain("interstitial2", r.Ads!.Calls);
        r.F.Seconds(0.3f);
        Assert.True(r.Visible(c.Screen.Result.Panel));
        Assert.Equal(1, r.Ads.Count("interstitial2"));
        Assert.Equal(1, r.Ads.Count("showBox"));
        Assert.Equal(0f, r.Race.Field.PlayerHorse!.Vertical);
    }

    /// <summary>
    /// The shuffle reward replaces the panel on odd levels up to 15, and it is handed the panel it
    /// keeps hidden. Level 3 without a shuffle falls back to the panel, yet shows no interstitial,
    /// since after a win that depends on the level being even.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(15, true, true, false)]
    [InlineData(4, true, false, true)]
    public void Odd_levels_to_15_open_the_shuffle_reward_and_without_one_the_panel_shows(int level, bool shuffle, bool opened, bool panelShown)
    {
        using var r = new ResultRace(level, ads: true, shuffle: shuffle);
        r.Finish();
        r.F.Seconds(9.2f);
        // Without a shuffle r.Shuffle may be null, which counts as not opened.
        Assert.Equal(opened ? 1 : 0, r.Shuffle?.Opened ?? 0);
        if (opened) Assert.Same(r.Companion.Screen.Result.Panel, r.Shuffle!.HiddenPanel);
        Assert.Equal(panelShown, r.Visible(r.Companion.Screen.Result.Panel));
        Assert.Equal(level % 2 == 0 ? 1 : 0, r.Ads!.Count("interstitial2"));
    }

    /// <summary>
    /// Both conditions are needed, and the memory limit is inclusive: 1024 passes, 1023 fails, and
    /// 4096 does not make up for missing play services. The ordinary claim button shows in each
    /// case.
    /// </summary>
    [Theory]
    [InlineData(1, 1024, true)]
    [InlineData(1, 1023, false)]
    [InlineData(0, 4096, false)]
    public void The_double_prize_shows_only_with_play_services_on_a_device_of_1024_MB_or_more(int playServices, int memoryMb, bool shown)
    {
        using var r = new ResultRace(2, p => p.SetInt("PlayservicesAvailable", playServices), memoryMb: memoryMb);
        r.Finish();
        r.F.Seconds(9.2f);
        Assert.True(r.Visible(r.Companion.Screen.Result.Panel));
        Assert.Equal(shown, r.Visible(r.Companion.Screen.Result.DoublePrize));
        Assert.True(r.Visible(r.Companion.Screen.Result.ClaimPrize));
    }

    [Fact]
    public void The_double_prize_offer_runs_out_after_ten_seconds_of_the_panel()
    {
        using var r = new ResultRace(2, p => p.SetInt("PlayservicesAvailable", 1));
        r.Finish();
        r.F.Seconds(9.2f);
        var bar = r.Companion.Screen.Result.DoublePrize!.GetComponentInChildren<Furlong.Game.Race.RewardSlider>()!;
        r.F.Seconds(5f);
        // About half of the ten seconds is gone, so the bar stands near 0.5; the tolerance absorbs
        // the short time the panel was already open at 9.2 s.
        Assert.InRange(bar.rewardSlider!.Value, 0.45f, 0.55f);
        r.F.Seconds(5.2f);
        Assert.False(r.Visible(r.Companion.Screen.Result.DoublePrize));
    }

    [Fact]
    public void The_loss_sequence_shows_the_panel_a_second_later_with_an_interstitial_and_the_loss_music()
    {
        // Level 5 with a shuffle would open the reward on a win, and being odd would show no
        // interstitial. The loss must do the opposite on both counts.
        using var r = new ResultRace(5, ads: true, shuffle: true);
        r.Finish(2);
        var sounds = (SilentAudioBackend)r.F.Runtime.Audio.Backend;
        Assert.Contains("Clapping", sounds.Started);
        Assert.False(r.Visible(r.Companion.Screen.Controls.OptionalPanels));
        r.F.Seconds(0.9f);
        Assert.False(r.Visible(r.Companion.Screen.Result.Panel));
        r.F.Seconds(0.2f);
        Assert.True(r.Visible(r.Companion.Screen.Result.Panel));
        Assert.True(r.Visible(r.Companion.Screen.Result.Switch!.LooserUI));
        Assert.False(r.Visible(r.Companion.Screen.Result.Switch.WinnerUI));
        Assert.Equal(1, r.Ads!.Count("interstitial2"));
        Assert.Equal(0, r.Shuffle!.Opened);
        Assert.True(sounds.IsPlaying("LossSting"));
        Assert.Equal(1, r.Prefs.GetInt("firsttime5"));
        Assert.False(r.Companion.stageComplete!.ActiveSelf);
    }
}
