/*
 * Tests the moving parts of the screens: the slideshow and its animated pictures, the rotating
 * object, the loading spinner and the race result panel. Each test builds a few objects on a bare
 * game runtime, without loading the menu, sets the component's fields by hand and runs the host
 * for a set time. Expected values follow from speed times elapsed time, with checks placed just
 * before and after a change or with a small tolerance. Several tests also switch the object or
 * component off, to check that it returns to where it began.
 */
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Menus;

namespace Furlong.Game.Tests.Menus;

public class PresentationTests
{
    /// <summary>
    /// Places each panel 10 units further right than the last, so index 1 starts at x = 10, the
    /// position the animation test expects back. The active state is set last, after the components
    /// are added.
    /// </summary>
    private static mainmenuAnimation Slide(Runtime runtime, SceneObject parent, int index, bool active)
    {
        var o = parent.CreateChild($"panel{index}");
        o.AddComponent<Image>();
        o.Transform.LocalPosition = new Vector3(10f * index, 0f, 0f);
        var anim = o.AddComponent<mainmenuAnimation>();
        o.SetActive(active);
        return anim;
    }

    [Fact]
    public void The_slideshow_changes_every_12_seconds_with_a_3_second_cross_fade()
    {
        using var game = new GameRuntime();
        var root = game.Runtime.CreateObject("Canvas");
        root.AddComponent<Canvas>();
        var slides = new[] { Slide(game.Runtime, root, 0, true), Slide(game.Runtime, root, 1, false), Slide(game.Runtime, root, 2, false) };
        var handler = root.AddComponent<mainmenuAnimationHandler>();
        // Added in index order, so the handler's counter can be compared with the slide numbers.
        foreach (var s in slides) handler.panels.Add(s.Owner);

        // (seconds, which panels are on, counter, which are fading)
        var timeline = new (float At, string On, int Counter, string Fading)[]
        {
            (11.9f, "0", 0, ""), (12.1f, "01", 0, "0"), (14.9f, "01", 0, "0"), (15.1f, "1", 1, ""),
            (23.9f, "1", 1, ""), (24.1f, "12", 1, "1"), (27.1f, "2", 2, ""), (36.1f, "02", 2, "2"), (39.1f, "0", 0, ""),
        };
        // The counter moves on when a fade ends, not when it begins: the fade that starts at 12 s
        // leaves it at 0 until 15 s.
        foreach (var (at, on, counter, fading) in timeline)
        {
            // The times are absolute and only the difference is run, so the rows must stay in
            // rising order.
            game.Host.RunSeconds(at - (float)game.Runtime.Time.Time);
            string shown = "", faded = "";
            for (int i = 0; i < slides.Length; i++)
            {
                // Built in index order, so the change from the last panel to the first reads "02",
                // not "20".
                if (slides[i].Owner.ActiveSelf) shown += i;
                if (slides[i].startFading) faded += i;
            }
            Assert.True(on == shown && counter == handler.counter && fading == faded,
                $"at {at} s: shown {shown} (want {on}), counter {handler.counter} (want {counter}), fading {faded} (want {fading})");
        }
    }

    [Fact]
    public void An_animated_picture_grows_drifts_and_fades_then_returns_when_disabled()
    {
        using var game = new GameRuntime();
        var root = game.Runtime.CreateObject("Canvas");
        var anim = Slide(game.Runtime, root, 1, true);
        anim.scaleanimation = anim.xTransformAnimate = anim.yTransformAnimate = true;
        anim.right = false;
        // No handler runs here, so the test starts the fade itself.
        anim.startFading = true;
        game.Host.RunFrames(1);
        game.Host.RunSeconds(2f);

        var t = anim.Transform;
        float elapsed = (float)game.Runtime.Time.Time; // it has animated on every frame so far
        // After about 2 s the scale is near 1 + 1.5 × 2 = 4 and the alpha near 1 - 0.35 × 2 = 0.3,
        // so the fade is still under way when checked.
        Assert.Equal(1f + 1.5f * elapsed, t.LocalScale.X, 3);
        Assert.Equal(0f, t.LocalScale.Z);
        Assert.True(t.LocalPosition.X < 10f && t.LocalPosition.Y > 0f);
        Assert.Equal(1f - 0.35f * elapsed, anim.img!.Color.A, 3);

        // Switching off restores position and colour at once, with no frame run in between.
        anim.Owner.SetActive(false);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.LocalPosition);
        Assert.Equal(Color.White, anim.img.Color);
        anim.Owner.SetActive(true);
        Assert.Equal(1f, anim.alphavalue);
        Assert.Equal(1f, anim.localscalevalue);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void Rotate_turns_and_moves_about_valid_axes_only_and_returns_when_disabled(int axis, bool moves)
    {
        using var game = new GameRuntime();
        var o = game.Runtime.CreateObject("spinner");
        o.Transform.Position = new Vector3(1f, 2f, 3f);
        var r = o.AddComponent<Rotate>();
        r.rotate = true;
        r.Translate = true;
        // C# lets any int be cast to an enum, so 3 and -1 reach the component as values it has to
        // ignore.
        r.rotationAxis = (Rotate.Axis)axis;
        r.direction = (Rotate.Direction)axis;
        r.RotationSpeed = 90f;
        r.directionSpeeed = 2f;
        game.Host.RunSeconds(1f);

        // W is the cosine of half the angle: a quarter turn gives about 0.707, whose arc cosine is
        // 45 degrees, doubled to 90. The absolute value is taken because a rotation and its
        // negated quaternion are the same turn, and the clamp keeps rounding from pushing the
        // input past 1, where the result is not a number.
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(o.Transform.Rotation.W), 0f, 1f)) * 180f / MathF.PI;
        float moved = Vector3.Distance(o.Transform.Position, new Vector3(1f, 2f, 3f));
        if (moves)
        {
            Assert.InRange(turned, 89f, 91f);
            Assert.InRange(moved, 1.98f, 2.02f); // along the turning axis, which the turn leaves in place
        }
        else
        {
            Assert.Equal(0f, turned, 3);
            Assert.Equal(0f, moved, 4);
        }

        r.Enabled = false;
        Assert.Equal(new Vector3(1f, 2f, 3f), o.Transform.Position);
        Assert.Equal(0f, 2f * MathF.Acos(Math.Clamp(MathF.Abs(o.Transform.Rotation.W), 0f, 1f)), 3);
    }

    [Fact]
    public void A_loading_spinner_turns_in_whole_steps_on_real_time_while_the_game_is_paused()
    {
        using var game = new GameRuntime();
        var o = game.Runtime.CreateObject("spinner");
        UiKit.Spin(o);
        game.Runtime.Time.TimeScale = 0f;
        game.Host.RunFrames(12); // 0.2 s of real time, 72 degrees of turn: two whole 30 degree steps

        // The turn is negative about Z, so two steps read as 300 degrees and not 60.
        Assert.Equal(360f - 60f, o.Transform.LocalEulerAngles.Z, 1);
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, true, true)]
    public void A_result_panel_shows_the_winner_or_the_loser_with_the_upgrade_offer_for_5_seconds(
        bool winner, bool winnerShown, bool loserShown, bool offerShown)
    {
        using var game = new GameRuntime();
        var panel = game.Runtime.CreateObject("ResultPanel");
        // Kept inactive while the fields are filled in, so that the activation below finds the
        // children and the result already set.
        panel.SetActive(false);
        var show = panel.AddComponent<ShowUiWithMe>();
        show.WinnerUI = panel.CreateChild("Winner");
        show.LooserUI = panel.CreateChild("Loser");
        show.horseUpgradeOption = panel.CreateChild("Upgrade");
        show.horseUpgradeOption.SetActive(false);
        show.IAmWinner = winner;

        panel.SetActive(true);
        Assert.Equal((winnerShown, loserShown, offerShown),
            (show.WinnerUI.ActiveSelf, show.LooserUI.ActiveSelf, show.horseUpgradeOption.ActiveSelf));
        // The two runs add up to 5.1 s, on either side of the 5 s limit. Only the loser's case
        // sees the offer go; for a winner it stays hidden throughout.
        game.Host.RunSeconds(4.9f);
        Assert.Equal(offerShown, show.horseUpgradeOption.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(show.horseUpgradeOption.ActiveSelf);
    }
}
