/*
 * Checks which UI control receives a press when controls overlap, are hidden, disabled, masked or
 * on different canvases. Each test lays out buttons in a UiFixture, sends taps or separate down,
 * move and up steps, and compares the names or events collected in a list. That list also exposes
 * extra or misordered clicks, because it is compared as a whole.
 */
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class HitTestingTests
{
    /// <summary>
    /// Each value names the one thing altered before the tap; None is the baseline, with the front
    /// button on top because it was added later.
    /// </summary>
    public enum Change { None, BackBroughtToFront, FrontDisabled, FrontHidden, FrontGroupNotInteractable, FrontGroupLetsRaysThrough, FrontNoRaycastTarget, FrontBehindOtherCanvas }

    /// <summary>
    /// The cases fall into two kinds. Making the front button non-interactable leaves it in the
    /// way, so nobody gets the click. Hiding it, or stopping it from taking raycasts, lets the
    /// click fall through to the back one.
    /// </summary>
    [Theory]
    [InlineData(Change.None, "front")]
    [InlineData(Change.BackBroughtToFront, "back")]
    [InlineData(Change.FrontDisabled, "")]              // a disabled control still covers what lies below
    [InlineData(Change.FrontHidden, "back")]
    [InlineData(Change.FrontGroupNotInteractable, "")]
    [InlineData(Change.FrontGroupLetsRaysThrough, "back")]
    [InlineData(Change.FrontNoRaycastTarget, "back")]
    [InlineData(Change.FrontBehindOtherCanvas, "back")]
    public void The_topmost_accepting_control_under_the_pointer_gets_the_click(Change change, string expected)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var back = ui.Button("back", 100, 100, 400, 200, clicks);
        var front = ui.Button("front", 300, 150, 400, 200, clicks);
        switch (change)
        {
            case Change.BackBroughtToFront: back.Owner.SetAsLastSibling(); break;
            case Change.FrontDisabled: front.Interactable = false; break;
            case Change.FrontHidden: front.Owner.SetActive(false); break;
            case Change.FrontGroupNotInteractable: front.Owner.AddComponent<CanvasGroup>().Interactable = false; break;
            case Change.FrontGroupLetsRaysThrough: front.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Change.FrontNoRaycastTarget: front.GetComponent<Image>()!.RaycastTarget = false; break;
            case Change.FrontBehindOtherCanvas:
            {
                // A second canvas drawn above holds the back button; the first keeps the front one.
                var top = ui.Runtime.CreateObject("Top").AddComponent<Canvas>();
                // The order must be above that of the fixture's canvas for the back button to win.
                top.SortOrder = 1;
                // With worldPositionStays false the button keeps its layout values under the new
                // canvas, so it still lies beneath the tap point.
                back.Owner.SetParent(top.Owner, worldPositionStays: false);
                break;
            }
        }

        // The buttons overlap in x 300 to 500 and y 150 to 300.
        ui.Tap(400, 200); // inside both
        // Joining the names would show a click delivered to both buttons as two names, and an
        // empty string means no click at all.
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void Canvas_sort_order_decides_which_canvas_is_on_top_and_can_change()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // No sort order is set on this canvas, and it takes the first tap although its button
        // covers the same area as the other one.
        var second = ui.Runtime.CreateObject("Second").AddComponent<Canvas>();
        ui.Button("first", 0, 0, 500, 500, clicks);
        ui.Button("second", 0, 0, 500, 500, clicks, second.Owner);

        ui.Tap(250, 250);
        // Raised between two taps at the same point, so the changed result can come only from the
        // order being read again.
        ui.Canvas.SortOrder = 5;
        ui.Tap(250, 250);

        Assert.Equal(["second", "first"], clicks);
    }

    /// <summary>
    /// A click needs press and release on the same control. The first gesture ends on b, which must
    /// not count as a click on b either, and the second ends over empty space.
    /// </summary>
    [Fact]
    public void A_press_released_elsewhere_or_on_another_control_is_no_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("a", 0, 0, 200, 200, clicks);
        ui.Button("b", 400, 0, 200, 200, clicks);

        ui.Down(100, 100);
        ui.MoveTo(500, 100);
        ui.Up();
        ui.Down(100, 100);
        ui.MoveTo(900, 900);
        ui.Up();

        Assert.Empty(clicks);
    }

    [Fact]
    public void Held_state_follows_pointer_down_and_up_and_a_hidden_button_lets_go_silently()
    {
        using var ui = new UiFixture();
        var events = new List<string>();
        var hold = ui.Button("hold", 0, 0, 300, 300);
        hold.OnPointerDown.AddListener(() => events.Add("down"));
        hold.OnPointerUp.AddListener(() => events.Add("up"));

        ui.Down(150, 150);
        // Holding for several frames must not repeat the down event, which the final list would
        // show.
        ui.Frame(10);
        Assert.True(hold.IsHeld);
        ui.Up();
        Assert.False(hold.IsHeld);

        ui.Down(150, 150);
        // Hiding the button during a press ends the hold without an up event. The frame that
        // follows lets the input system run while the button is hidden, and showing it again
        // before release checks that the old press is not picked up once more.
        hold.Owner.SetActive(false);
        ui.Frame();
        hold.Owner.SetActive(true);
        ui.Up();

        Assert.False(hold.IsHeld);
        Assert.Equal(["down", "up", "down"], events);
    }

    /// <summary>
    /// The viewport ends at 400 while the "spilling" button reaches from 300 to 600 on both axes,
    /// so the same button is tapped once outside the mask and once inside it.
    /// </summary>
    [Fact]
    public void Controls_clipped_by_a_mask_cannot_be_pressed_outside_it()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var viewport = ui.Image("viewport", 0, 0, 400, 400).Owner;
        viewport.AddComponent<RectMask>();
        ui.Button("inside", 0, 0, 200, 200, clicks, viewport);
        ui.Button("spilling", 300, 300, 300, 300, clicks, viewport);

        ui.Tap(100, 100);
        ui.Tap(500, 500); // the part of "spilling" outside the viewport
        ui.Tap(350, 350); // the part inside

        Assert.Equal(["inside", "spilling"], clicks);
    }

    [Fact]
    public void The_pointer_tests_hidden_and_faded_objects_as_not_visible()
    {
        using var ui = new UiFixture();
        var shown = ui.Image("shown", 0, 0, 100, 100).Owner;
        var faded = ui.Image("faded", 0, 0, 100, 100).Owner;
        // Zero alpha on the group is enough to count as not visible, though the object stays
        // active and on screen.
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        // Starts at x = 2000, beyond the right edge of the fixture's screen.
        var offscreen = ui.Image("offscreen", 2000, 0, 100, 100).Owner;
        var hidden = ui.Image("hidden", 0, 0, 100, 100).Owner;
        hidden.SetActive(false);

        Assert.True(ui.Runtime.Ui.IsVisible(shown));
        Assert.False(ui.Runtime.Ui.IsVisible(faded));
        Assert.False(ui.Runtime.Ui.IsVisible(offscreen));
        Assert.False(ui.Runtime.Ui.IsVisible(hidden));
    }
}
