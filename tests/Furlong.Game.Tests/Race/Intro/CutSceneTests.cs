/*
 * Runs the film on the straight test course and reads its state at chosen moments after the start.
 * The film takes its level from the preferences once frames run, walks one horse per opponent,
 * lifts its cover at three seconds and gives way to the race at six. Skipping takes another route:
 * it clears a shared flag and reloads the race scene, so objects held from before the skip belong
 * to the old scene.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Intro;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race.Intro;

/// <summary>The intro film: how many horses walk, the black cover, the horses halting in their stalls, the hand-over to the race, and skipping.</summary>
public class CutSceneTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    public void As_many_horses_walk_as_the_level_has_opponents_and_one_at_least(int opponents, int shown)
    {
        using var f = new CutSceneFixture(opponents);
        f.Race.Frames(2);
        // The fixture writes the opponent count to entry 1 of the Normal table, so the counts
        // below mean something only if the film has read level 1.
        Assert.Equal(1, f.Show.loadedlevel);
        Assert.Equal(shown, f.Show.totalhorseanimatedHorses);
        // The horses shown are the first ones in the list: with 3, indices 0 to 2 are active and
        // the rest are off.
        for (int i = 0; i < f.Show.TotalHorses.Count; i++) Assert.Equal(i < shown, f.Horse(i).ActiveSelf);
    }

    [Fact]
    public void The_film_plays_reads_the_saved_level_and_its_horses_come_from_the_normal_table()
    {
        using var f = new CutSceneFixture();
        // Saved after the film is built but before its first frame, which proves that the level is
        // read when the film starts to play.
        f.Race.Prefs.SetInt("CurrentLevel", 2);
        f.Race.Race.Level.Normal[2]!.opponents = 5;
        // The two tables hold different counts, 5 and 2, so the number of horses tells which one
        // was used.
        f.Race.Race.Level.Expert[2]!.opponents = 2;
        f.Race.Frames(2);
        Assert.Equal(2, f.Show.loadedlevel);
        Assert.Same(f.Race.Race.Level.Normal[2], f.Show.leveldataScript);
        Assert.Equal(5, f.Show.totalhorseanimatedHorses);
    }

    /// <summary>What the player sees at each moment: the black cover, the film's camera or the race's, and the start panel.</summary>
    [Theory]
    [InlineData(0.5f, true, true, false)]
    [InlineData(2.9f, true, true, false)]
    [InlineData(3.1f, false, true, false)]
    [InlineData(5.9f, false, true, false)]
    [InlineData(6.1f, false, false, false)]
    [InlineData(8.2f, false, false, true)]
    public void The_cover_lifts_after_three_seconds_and_the_race_takes_over_after_six(float at, bool cover, bool film, bool startPanel)
    {
        using var f = new CutSceneFixture();
        f.Race.Seconds(at);
        Assert.Equal(cover, f.Show.BlackScreenPanel!.ActiveInHierarchy);
        Assert.Equal(film, f.Film.ActiveSelf);
        // While the film object is active its own camera must be the one in use, and afterwards
        // the race's. At 6.1 seconds the race camera is on but the start panel is not up yet; by
        // 8.2 it is.
        Assert.Same(film ? f.Film.GetComponentInChildren<Engine.Rendering.Camera>() : f.Race.Race.Cameras.Cam, f.ActiveCamera);
        Assert.Equal(startPanel, f.Race.Visible(f.Race.Race.Screen.Start.StartingPanel));
        Assert.False(f.Race.Visible(f.Race.Race.Screen.Controls.Buttons), "the race controls show over the film");
    }

    [Fact]
    public void A_walking_horse_halts_in_its_stall_and_stands_with_the_second_controller()
    {
        using var f = new CutSceneFixture();
        f.Race.Seconds(1f);
        var lead = f.Controller(0);
        var body = lead.Horses!.GetComponent<Rigidbody>()!;
        var start = lead.Transform.Position;
        Assert.False(body.IsKinematic);
        Assert.Same(lead.Anim1, lead.HorseAnimator!.Controller);

        // The body turning kinematic is the sign of the halt. Until then it is moved by physics
        // and the animator uses Anim1.
        Assert.True(f.Race.Until(() => body.IsKinematic, 5f), "the lead horse never reached its stop");
        Assert.Same(lead.Anim2, lead.HorseAnimator.Controller);
        Assert.True(lead.Transform.Position.Z > start.Z + 5f, "the horse did not walk forward");
        var stall = f.Race.Race.Level.Normal[1]!.Spawnpoints[0].Position;
        // The stop is placed so that the horse ends within 0.4 units of the level's first spawn
        // point.
        Assert.InRange(System.Numerics.Vector3.Distance(stall, lead.Transform.Position), 0f, 0.4f);
        var halted = lead.Transform.Position;
        f.Race.Seconds(0.5f);
        // Compared exactly: a halted horse must not creep.
        Assert.Equal(halted, lead.Transform.Position);
    }

    [Theory]
    [InlineData(CutSceneController.StopTag, true)]
    [InlineData("Horse", false)]
    [InlineData("Untagged", false)]
    public void Only_a_stop_tagged_for_the_film_freezes_the_horse(string tag, bool frozen)
    {
        using var f = new CutSceneFixture();
        f.Race.Frames(2);
        var lead = f.Controller(0);
        var other = f.Race.Runtime.CreateObject("Other");
        other.Tag = tag;
        // The handler is called directly, so the tag is the only thing that varies and no walk to
        // the stop is needed.
        lead.OnTriggerEnter(other.AddComponent<BoxCollider>());
        Assert.Equal(frozen, lead.Horses!.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(frozen, lead.HorseAnimator!.Controller == lead.Anim2);
    }

    [Fact]
    public void The_lead_horses_hoofbeats_play_during_the_film_only()
    {
        using var f = new CutSceneFixture();
        var hooves = f.Horse(0).GetComponent<AudioSource>()!;
        f.Race.Seconds(1f);
        Assert.True(hooves.IsPlaying);
        Assert.True(f.Horse(0).GetComponent<horsecustomeRunning>()!.anim!.Enabled);
        // Brings the total to 6.5 seconds, past the hand-over at six.
        f.Race.Seconds(5.5f);
        Assert.False(hooves.IsPlaying);
    }

    [Fact]
    public void Skipping_loads_the_race_afresh_without_the_film()
    {
        using var f = new CutSceneFixture();
        var first = f.Race.Race;
        f.Race.Seconds(1f);
        var skip = f.Race.Runtime.FindObject(nameof(CutSceneController.LoadGamePlay))!;
        var loading = f.Controller(0).LoadingScreen!;
        bool coveredAtClick = false;
        // The cover is sampled inside the click, because the reload that follows replaces the
        // scene and a later look could miss it.
        skip.GetComponent<Engine.UI.Button>()!.OnClick.AddListener(() => coveredAtClick = loading.ActiveSelf);
        Assert.True(f.Race.Finger().Tap(skip));
        Assert.True(f.Race.Until(() => !f.Race.Runtime.Services.Get<CutSceneFlag>().Show, 0.2f));
        Assert.True(coveredAtClick, "the loading cover did not go up");
        f.Race.Frames(1);
        Assert.Equal(SceneNames.GamePlay, f.Race.Runtime.Scenes.ActiveSceneName);
        // The race is looked up again because the reload made a new one; the first is kept only
        // for comparison.
        var race = GameplayManager.Live(f.Race.Runtime)!;
        Assert.NotSame(first, race);
        Assert.False(race.CutScene!.ActiveSelf);
        // Three seconds is less than the film's six, so the panel cannot come from a film that
        // played to its end.
        Assert.True(f.Race.Until(() => race.Screen.Start.StartingPanel!.ActiveInHierarchy, 3f), "the reloaded race did not set up at once");
    }
}
