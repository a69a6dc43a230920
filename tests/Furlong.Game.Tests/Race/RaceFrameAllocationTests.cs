using Furlong.Tests;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Autoplay;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;

namespace Furlong.Game.Tests.Race;

[Collection(AllocationCounting.Name)]
public class RaceFrameAllocationTests
{
    /// <summary>Level 3 without its lesson, two seconds past the gun.</summary>
    private static RaceFixture Racing(int language = 0)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("NewTutorial1stTime1", 1);
        prefs.SetInt("language", language);
        var f = new RaceFixture(prefs);
        f.ToGunshot();
        f.Seconds(2f);
        return f;
    }

    [Fact]
    public void A_warm_race_frame_allocates_nothing_while_the_standing_and_the_sounds_follow_the_field()
    {
        using var f = Racing();
        var progress = f.Race.Progress;
        float before = progress.Metres(f.Race.Field.PlayerLane);

        long allocated = Allocations.During(() => f.Frames(120));

        Assert.Equal(0, allocated);
        Assert.True(progress.Metres(f.Race.Field.PlayerLane) > before + 10f, "the race stood still");
    }

    /// <summary>The clock and the distance change many times over the frames measured, beside the place in the language's words.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_standing_texts_change_without_allocating_in_the_chosen_language(int language)
    {
        using var f = Racing(language);
        Text Shown(string name) => f.Runtime.FindObject(name)!.GetComponent<Text>()!;
        var texts = new[] { Shown(nameof(RaceClock)), Shown(nameof(DistanceToGo)), Shown(nameof(PlaceReadout)) };
        var before = texts.Select(t => t.Value).ToArray();

        long allocated = Allocations.During(() => f.Frames(120));

        Assert.Equal(0, allocated);
        for (int i = 0; i < 2; i++) Assert.NotEqual(before[i], texts[i].Value);
        var ordinal = GameRuntime.Content.Translations.Text("race.place." + f.Race.Progress.PlaceOf(f.Race.Field.PlayerLane), language);
        Assert.StartsWith(ordinal + " / ", texts[2].Value);
    }

    public enum Stretch { StartToGun, TapBoosts, HoldBoosts }

    /// <summary>
    /// A race's own first time through each stretch allocates nothing: the start button, the control step,
    /// the count-down, the gate and the gun; taps of the boost with their grades, re-arming and lapses;
    /// the hold button charging a slice every tenth of a second. A race run through the same stretch first
    /// leaves only what a process does once (code and class set-up) out of the count.
    /// </summary>
    [Theory]
    [InlineData(Stretch.StartToGun, 3)]
    [InlineData(Stretch.TapBoosts, 6)]
    [InlineData(Stretch.HoldBoosts, 3)]
    public void A_race_allocates_nothing_from_the_start_button_on_nor_for_its_boosts(Stretch stretch, int level)
    {
        using (var warm = AtStartPanel(level)) new RaceDrive(warm, stretch).Ready().Go();
        using var f = AtStartPanel(level);
        var drive = new RaceDrive(f, stretch).Ready();

        long allocated = Allocations.During(drive.Go);

        Assert.Equal(0, allocated);
        drive.Check();
    }

    private static RaceFixture AtStartPanel(int level)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", 1);
        var f = new RaceFixture(prefs, new StraightWorld { Length = 400f });
        f.ToStartPanel();
        return f;
    }
}

/// <summary>A stretch of a race, made ready outside the count (its closures and finger made first), then driven.</summary>
internal sealed class RaceDrive(RaceFixture f, RaceFrameAllocationTests.Stretch stretch)
{
    private const float BoostSeconds = 8f;
    private readonly Finger _finger = f.Finger();
    private readonly Func<bool> _started = () => f.Race.Starter.Started;
    private int _graded, _slices;
    private float _staminaBefore;

    public void Go()
    {
        var race = f.Race;
        if (stretch == RaceFrameAllocationTests.Stretch.StartToGun)
        {
            race.BeginRace();
            f.Frames(30);
            if (race.Screen.Start.ControlStep.ActiveInHierarchy) race.LetsStart();
            f.Until(_started, 6f);
            f.Seconds(1f);
            return;
        }
        var controls = race.Screen.Controls;
        for (int frame = 0; frame < BoostSeconds * 60; frame++)
        {
            if (stretch == RaceFrameAllocationTests.Stretch.TapBoosts)
            {
                if (controls.Tap.Interactable && race.Boosts.Slider.Value > 0.6f) _finger.Tap(controls.Tap.Owner);
            }
            else if ((frame / 90) % 2 == 0) _finger.Hold(controls.Hold.Owner);
            else _finger.Lift();
            f.Frames(1);
        }
        _slices = (int)MathF.Round((_staminaBefore - race.Stamina.Left) / 0.1f);
    }

    public void Check()
    {
        switch (stretch)
        {
            case RaceFrameAllocationTests.Stretch.StartToGun:
                Assert.True(f.Race.Starter.Started, "the gun never fired");
                break;
            case RaceFrameAllocationTests.Stretch.TapBoosts:
                Assert.True(_graded >= 2, $"only {_graded} taps were graded");
                break;
            default:
                Assert.True(_slices >= 20, $"only {_slices} hold slices were charged");
                break;
        }
    }

    /// <summary>To the gun (for the boosts) and two seconds on; the start stretch waits at the start panel.</summary>
    public RaceDrive Ready()
    {
        if (stretch != RaceFrameAllocationTests.Stretch.StartToGun)
        {
            f.ToGunshot();
            f.Seconds(2f);
        }
        _staminaBefore = f.Race.Stamina.Left;
        f.Race.Boosts.Graded += _ => _graded++;
        return this;
    }
}
