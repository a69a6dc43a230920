/*
 * Checks how InputState turns raw pointer, key and stick input into per-frame state. The setters
 * may run several times between frames, and BeginFrame publishes the result, so assertions come
 * after it.
 */
using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.Core;

public class InputStateTests
{
    [Fact]
    public void A_tap_between_two_frames_is_seen_as_down_then_up()
    {
        var input = new InputState();
        input.SetPointer(new Vector2(10, 20), true);
        // Press and release both arrive before a frame begins, so the release is held back one
        // frame: frame 1 shows down, frame 2 up, frame 3 neither.
        input.SetPointer(new Vector2(10, 20), false);
        input.BeginFrame();
        Assert.True(input.PointerDown);
        Assert.True(input.PointerHeld);
        input.BeginFrame();
        Assert.True(input.PointerUp);
        Assert.False(input.PointerHeld);
        input.BeginFrame();
        Assert.False(input.PointerUp);
    }

    [Fact]
    public void Keys_report_edges_once_and_axes_combine_keys_and_stick()
    {
        var input = new InputState();
        input.SetKey(Key.Escape, true);
        input.SetKey(Key.A, true);
        input.BeginFrame();
        Assert.True(input.BackPressed);
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        input.BeginFrame();
        Assert.False(input.BackPressed);
        Assert.True(input.BackHeld);

        input.SetKey(Key.A, false);
        input.GamepadStick = new Vector2(0.5f, -0.25f);
        input.BeginFrame();
        // With A released its -1 is gone and the stick alone gives 0.5.
        Assert.Equal(0.5f, input.GetAxis("Horizontal"));
        Assert.Equal(-0.25f, input.GetAxis("Vertical"));
    }
}
