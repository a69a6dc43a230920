/*
 * Tests sliders, scrollbars and scroll views, both by setting properties and by feeding pointer
 * input through a UiFixture. The property tests check clamping, snapping and normalising, and the
 * pointer tests check how a gesture turns into a value or a content position. Scroll tests share
 * the List helper, whose 400 px viewport over 1400 px of content leaves 1000 px of travel. Screen
 * positions are in pixels with y growing downwards, so scrolling down the list makes the content's
 * y smaller.
 */
using System.Numerics;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The fraction comes from the stored value, not the one that was set: 2.5 in whole numbers
    /// becomes 2, hence 0.2. In -5..5, a set value of 20 becomes 5, and (5 + 5) / 10 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 2.5f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, true, 2.5f, 2f, 0.2f)]      // whole numbers round half to even
    [InlineData(0f, 10f, true, 2.6f, 3f, 0.3f)]
    [InlineData(-5f, 5f, false, 20f, 5f, 1f)]         // clamped to the range
    [InlineData(10f, 20f, false, -3f, 10f, 0f)]
    [InlineData(3f, 3f, false, 7f, 3f, 0f)]           // an empty range has no fraction
    public void Slider_keeps_its_value_in_range_and_normalises_it(float min, float max, bool whole, float set, float value, float normalized)
    {
        using var ui = new UiFixture();
        var slider = ui.Image("s", 0, 0, 100, 20).Owner.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(value, slider.Value, 4);
        Assert.Equal(normalized, slider.NormalizedValue, 4);
    }

    [Fact]
    public void Pressing_and_dragging_along_a_slider_sets_its_value_and_fill()
    {
        using var ui = new UiFixture();
        var slider = ui.Image("slider", 100, 100, 1000, 50).Owner.AddComponent<Slider>();
        slider.MaxValue = 100f;
        var fill = ui.Image("fill", 100, 100, 0, 50, slider.Owner).RectTransform;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider spans x 100 to 1100, so a press at 350 is (350 − 100) / 1000 = 0.25 of the
        // way, or 25 of 100. The press alone sets the value, before any drag.
        ui.Down(350, 120);
        ui.MoveTo(2000, 120); // past the end
        ui.Up();

        // Exactly two events: one for the press and one for the drag, clamped to the maximum.
        // Letting go raises none.
        Assert.Equal([25f, 100f], values);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }

    /// <summary>
    /// With 15 positions there are 14 gaps: 0.37 · 14 = 5.18, which rounds to 5 and gives 5/14. A
    /// step count of 0 turns snapping off.
    /// </summary>
    [Theory]
    [InlineData(0, 0.37f, 0.37f)]
    [InlineData(15, 0.37f, 5f / 14f)]  // snaps to one of 15 positions
    [InlineData(15, 1f, 1f)]
    [InlineData(0, -2f, 0f)]
    public void Scrollbar_value_snaps_to_its_steps_and_stays_in_0_to_1(int steps, float set, float expected)
    {
        using var ui = new UiFixture();
        var bar = ui.Image("bar", 0, 0, 500, 30).Owner.AddComponent<Scrollbar>();
        bar.NumberOfSteps = steps;
        bar.Value = set;
        Assert.Equal(expected, bar.Value, 4);
    }

    /// <summary>A vertical list: a 400 px viewport over 1400 px of content.</summary>
    private static (UiFixture Ui, ScrollRect Scroll, RectTransform Content, List<string> Clicks) List()
    {
        var ui = new UiFixture();
        var viewport = ui.Image("viewport", 100, 100, 400, 400).Owner;
        viewport.AddComponent<RectMask>();
        var content = ui.Box("content", 100, 100, 400, 1400, viewport);
        var clicks = new List<string>();
        // Seven rows 200 px apart fill the 1400 px exactly, with a 20 px gap under each button.
        for (int i = 0; i < 7; i++) ui.Button($"item{i}", 100, 100 + i * 200, 400, 180, clicks, content);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(content);
        // Off by default in these tests, so that content stops exactly where a drag leaves it.
        scroll.Inertia = false;
        return (ui, scroll, RectTransform.Of(content), clicks);
    }

    /// <summary>
    /// The content top is 100 − (1 − position) · 1000, so 0.25 gives 100 − 750 = -650.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f)]     // top end shown
    [InlineData(0f, -900f)]    // bottom end: content moved up by 1000 px
    [InlineData(0.25f, -650f)]
    [InlineData(3f, 100f)]     // clamped
    public void Scroll_view_normalised_position_moves_the_content(float set, float contentTop)
    {
        var (ui, scroll, content, _) = List();
        // The fixture arrives through a tuple, which cannot be declared with using, so this second
        // variable takes on its disposal.
        using var _ui = ui;
        scroll.VerticalNormalizedPosition = set;
        Assert.Equal(contentTop, content.ScreenRect.Y, 2);
        Assert.Equal(Math.Clamp(set, 0f, 1f), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Dragging_a_list_over_a_button_scrolls_it_without_clicking_and_stops_at_the_end()
    {
        var (ui, scroll, content, clicks) = List();
        using var _ui = ui;
        var pressed = content.Owner.Find("item1")!.GetComponent<Button>()!;

        // The second button covers y 300 to 480, so the press lands on it as well as on the list.
        ui.Down(300, 450);
        Assert.True(pressed.IsHeld);
        ui.MoveTo(300, 350);
        Assert.False(pressed.IsHeld); // the drag took the press over
        ui.MoveTo(300, 250);
        ui.Up();

        Assert.Empty(clicks);
        // The 200 px drag moved the content by the same amount, from 100 to -100. The button
        // travelled with the pointer and is still under it at release, so only the drag taking
        // over keeps it from clicking.
        Assert.Equal(-100f, content.ScreenRect.Y, 2);

        ui.Down(300, 450);
        // Asks for 3000 px of travel when only 800 are left, so the position must stop at the
        // bottom end.
        for (int i = 0; i < 10; i++) ui.MoveTo(300, 450 - 300 * (i + 1));
        ui.Up();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(-900f, content.ScreenRect.Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_and_coasting_after_a_flick_slows_to_a_stop()
    {
        var (ui, scroll, content, _) = List();
        using var _ui = ui;
        // The wheel acts on what lies under the pointer, so the pointer is placed over the
        // viewport first.
        ui.Runtime.Input.SetPointer(new Vector2(300, 300), false);
        ui.Runtime.Input.AddScroll(-2f); // towards the user: further down the list
        ui.Frame();
        Assert.Equal(100f - 2 * scroll.ScrollSensitivity, content.ScreenRect.Y, 2);

        scroll.Inertia = true;
        ui.Down(300, 450);
        // Two quick moves of 30 px give the list a speed to carry on with after release.
        ui.MoveTo(300, 420);
        ui.MoveTo(300, 390);
        ui.Up();
        float released = content.ScreenRect.Y;
        ui.Frame(5);
        float coasted = content.ScreenRect.Y;
        ui.Frame(600);
        Assert.True(coasted < released, "the list keeps moving after release");
        // After ten seconds the velocity must be exactly zero, not merely small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_linked_scrollbar_follows_the_list_and_moves_it()
    {
        var (ui, scroll, content, _) = List();
        using var _ui = ui;
        var bar = ui.Image("bar", 520, 100, 30, 400).Owner.AddComponent<Scrollbar>();
        // Makes 1 the top of the bar, which matches the scroll view, where 1 shows the top of the
        // content.
        bar.Direction = SlideDirection.BottomToTop;
        scroll.VerticalScrollbar = bar;
        // One frame passes before the bar is read, giving the scroll view the chance to pass on
        // its position and visible share.
        ui.Frame();
        Assert.Equal(1f, bar.Value, 4);
        Assert.Equal(400f / 1400f, bar.Size, 4);

        // In this direction no frame is needed: the content position is read straight after the
        // bar is set.
        bar.Value = 0f;
        Assert.Equal(-900f, content.ScreenRect.Y, 2);
    }
}
