/*
 * Covers the rider on foot: walking and sprinting, stamina, and the sword with its combos.
 * FootStamina and SwordCombo are stepped on their own where exact timing matters, and the whole
 * scene is run where input, interface and movement have to agree. Scene tests set keys, stick or
 * pointer on the runtime's input and then run frames, since input takes effect only as frames
 * pass. The combo tests use seeded random numbers so that the drawn lists can be predicted.
 */
using System.Numerics;
using Furlong.Engine.Input;
using Furlong.Game.OpenWorld.Rider;

namespace Furlong.Game.Tests.OpenWorld;

public class RiderTests
{
    /// <summary>Open ground north of the town where nothing is in the way.</summary>
    private static readonly Vector3 Meadow = new(30f, 0f, 20f);

    /// <summary>
    /// Direction comes from the stick but speed does not: (0.05, -0.02) is a deflection of about
    /// 0.05 and still walks at 4. Right shift is listed to show that it leaves the speed at 4.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, null, 4f)]
    [InlineData(0.05f, -0.02f, null, 4f)]
    [InlineData(-1f, 0.2f, null, 4f)]
    [InlineData(0.7f, 0.7f, Key.LeftShift, 8f)]
    [InlineData(0.1f, 0.1f, Key.LeftShift, 8f)]
    [InlineData(0.7f, 0.7f, Key.RightShift, 4f)]
    public void Any_deflection_walks_at_full_speed_and_only_left_shift_sprints(float x, float y, Key? held, float speed)
    {
        using var f = new OpenWorldFixture();
        f.PutRider(Meadow);
        f.Runtime.Input.GamepadStick = new Vector2(x, y);
        if (held is { } key) f.Runtime.Input.SetKey(key, true);
        // Ten frames let the movement settle before measuring, so the distance covered in the next
        // second equals the speed.
        f.Step(10);
        var from = f.Rider.Transform.Position;
        f.RunSeconds(1f);
        var moved = f.Rider.Transform.Position - from;
        Assert.Equal(speed, new Vector2(moved.X, moved.Z).Length(), 1);
    }

    [Fact]
    public void Sprinting_from_full_lasts_a_hundred_over_fifteen_seconds_and_standing_with_shift_refills_ten_a_second()
    {
        var stamina = new FootStamina();
        float t = 0f;
        // The 20 second limit keeps the loop from running for ever if stamina stops draining.
        while (stamina.currentStamina > 0f && t < 20f)
        {
            stamina.Step(shiftHeld: true, actualSpeed: 8f, dt: 1f / 60f);
            t += 1f / 60f;
        }
        Assert.Equal(100f / 15f, t, 1);
        Assert.False(stamina.CanSprint);
        // Sixty steps of 1/60 make one second, which gives back 10. Shift is held throughout, so
        // it is moving that drains stamina, not the key by itself.
        for (int i = 0; i < 60; i++) stamina.Step(shiftHeld: true, actualSpeed: 0f, dt: 1f / 60f);
        Assert.Equal(10f, stamina.currentStamina, 1);
        // 6000 steps are 100 seconds, far more than the 9 needed for the missing 90, so the exact
        // 100 shows that refilling stops at the top.
        for (int i = 0; i < 6000; i++) stamina.Step(shiftHeld: false, actualSpeed: 4f, dt: 1f / 60f);
        Assert.Equal(100f, stamina.currentStamina);
    }

    [Fact]
    public void The_rider_stops_sprinting_once_stamina_runs_out()
    {
        using var f = new OpenWorldFixture();
        // Starts at x = 10 because the run goes towards +x, and a full sprint covers about 8 ×
        // 6.67 = 53 units.
        f.PutRider(Meadow + new Vector3(-20f, 0f, 0f));
        f.Runtime.Input.GamepadStick = new Vector2(1f, 0f);
        f.Runtime.Input.SetKey(Key.LeftShift, true);
        f.RunSeconds(6f);
        Assert.True(f.Movement.Sprinting);
        for (int i = 0; i < 90; i++)
        {
            f.Step();
            // 6.9 leaves a little slack after the 6.67 seconds that full stamina lasts. Shift
            // stays down, so sprinting must not flicker back on as stamina returns.
            if (f.Runtime.Time.Time > 6.9) Assert.False(f.Movement.Sprinting);
        }
        Assert.Equal(4f, f.Movement.ActualSpeed, 0);
        // Letting go and pressing again is what allows a new sprint, even with stamina far from
        // full.
        f.Runtime.Input.SetKey(Key.LeftShift, false);
        f.Step();
        f.Runtime.Input.SetKey(Key.LeftShift, true);
        f.Step(2);
        Assert.True(f.Movement.Sprinting);
    }

    /// <summary>
    /// The delegate answers 1 for any list and hit, so the phase times in the tests are the same
    /// whichever list is drawn.
    /// </summary>
    private static SwordCombo Combo(Random random) => new(random, (_, _) => 1f);

    [Fact]
    public void A_press_in_the_wind_up_is_ignored_one_in_the_impact_or_cool_down_queues_the_next_hit()
    {
        var combo = Combo(new Random(3));
        var swings = new List<(int List, int Hit)>();
        combo.SwingStarted += (list, hit) => swings.Add((list, hit));
        Assert.True(combo.Press());
        combo.Step(0.1f);
        Assert.Equal(AttackStates.WindUp, combo.AttackState);
        Assert.False(combo.Press());
        Assert.False(combo.doCombo);
        // The swing is now 0.25 in, past the wind-up, so a press is accepted. It only queues: the
        // next hit starts when this one is over.
        combo.Step(0.15f);
        Assert.Equal(AttackStates.Impact, combo.AttackState);
        Assert.True(combo.Press());
        while (swings.Count < 2) combo.Step(0.1f);
        Assert.Equal(1, combo.comboCount);
        Assert.Equal(AttackStates.WindUp, combo.AttackState);

        // Unqueued, the swing ends and the next press starts at hit 0 again.
        for (int i = 0; i < 12; i++) combo.Step(0.1f);
        Assert.Equal(AttackStates.Idle, combo.AttackState);
        Assert.Equal(0, combo.comboCount);
    }

    [Fact]
    public void The_fourth_hit_in_a_row_starts_again_at_hit_zero_from_a_freshly_drawn_list()
    {
        // A second generator with the same seed foretells the combo's draws. This holds only while
        // the combo makes one Next(Lists) call per list and uses its generator for nothing else.
        var draws = new Random(11);
        var combo = Combo(new Random(11));
        int first = draws.Next(SwordCombo.Lists);
        var swings = new List<(int List, int Hit)>();
        combo.SwingStarted += (list, hit) => swings.Add((list, hit));
        combo.Press();
        while (swings.Count < 4)
        {
            combo.Step(0.05f);
            // Presses come only in the phases that accept them, so every hit is followed by a
            // queued one and the chain is never broken.
            if (combo.AttackState == AttackStates.CoolDown || combo.AttackState == AttackStates.Impact) combo.Press();
        }
        int second = draws.Next(SwordCombo.Lists);
        Assert.Equal([(first, 0), (first, 1), (first, 2), (second, 0)], swings);
    }

    [Fact]
    public void A_click_the_screen_takes_never_swings_the_sword_and_a_click_on_the_world_does()
    {
        using var f = new OpenWorldFixture();
        var button = f.Runtime.FindObject("OpenHorseSelection")!;
        // Layout runs first so that the centre is taken from the button's present position.
        f.Runtime.Ui.UpdateLayout();
        var onButton = Engine.Hosting.ScriptTargets.Centre(button);
        f.Runtime.Input.SetPointer(onButton, true);
        f.Step();
        f.Runtime.Input.SetPointer(onButton, false);
        f.Step();
        Assert.False(f.Movement.Combo.Attacking);
        Assert.True(f.World.screen.horseSelectionPanel.ActiveSelf);
        f.World.BackFromHorsePanel();
        f.Step();

        // With the panel closed this point lies on the world rather than on a control. The button
        // is still down at the checks, so the press starts the swing, not the release.
        var world = new Vector2(f.Runtime.Device.ScreenWidth * 0.5f, f.Runtime.Device.ScreenHeight * 0.4f);
        f.Runtime.Input.SetPointer(world, true);
        f.Step();
        Assert.True(f.Movement.Combo.Attacking);
        Assert.True(f.Movement.InAction);
    }

    [Fact]
    public void Swings_switch_the_hit_volumes_on_only_in_their_middle()
    {
        using var f = new OpenWorldFixture();
        Assert.False(f.Movement.col1!.Enabled);
        f.Runtime.Input.SetKey(Key.LeftControl, true);
        f.Step();
        f.Runtime.Input.SetKey(Key.LeftControl, false);
        // Gathered frame by frame because the volumes are on for only part of the swing. Both must
        // be on in the same frame, and both the swing and the first volume must be off by the end.
        bool seenOn = false;
        for (int i = 0; i < 40; i++)
        {
            f.Step();
            seenOn |= f.Movement.col1.Enabled && f.Movement.col2!.Enabled;
        }
        Assert.True(seenOn);
        Assert.False(f.Movement.col1.Enabled);
        Assert.False(f.Movement.Combo.Attacking);
    }
}
