/*
 * Pins down what happens to an event when its listeners change in the middle of a call, and when a
 * button's programmatic click goes through. The event tests collect calls in a list and compare
 * the whole sequence, so a missed, repeated or reordered call fails.
 */
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class ListenerTests
{
    [Fact]
    public void Listeners_changed_during_a_click_take_effect_as_documented()
    {
        var e = new UiEvent();
        var calls = new List<string>();
        Action? late = null;
        Action added = () => calls.Add("added");
        Action first = () =>
        {
            calls.Add("first");
            e.RemoveListener(late!);   // removed before its turn: not called this time
            e.AddListener(added);      // added during the call: first runs on the next one
        };
        late = () => calls.Add("late");
        // The variable needs a value before a lambda may capture it; the lambda reads it when it
        // runs, and by then it holds the delegate itself.
        Action self = null!;
        self = () => { calls.Add("self"); e.RemoveListener(self); };
        e.AddListener(first);
        e.AddListener(self);
        e.AddListener(late);

        e.Invoke();
        calls.Add("|");
        e.Invoke();

        // In the second round first adds the listener again, yet "added" shows once there, because
        // an addition waits for the next call.
        Assert.Equal(["first", "self", "|", "first", "added"], calls);
    }

    [Fact]
    public void Removing_all_listeners_during_a_click_stops_the_rest_of_it()
    {
        var e = new UiEvent<int>();
        var seen = new List<int>();
        e.AddListener(v => { seen.Add(v); e.RemoveAllListeners(); });
        e.AddListener(v => seen.Add(-v));

        e.Invoke(3);
        e.Invoke(4);

        Assert.Equal([3], seen);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void Programmatic_click_respects_the_interactable_flag_and_activation()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var b = ui.Button("b", 0, 0, 100, 100);
        b.OnClick.AddListener(() => clicks++);

        Assert.True(b.Click());
        b.Interactable = false;
        Assert.False(b.Click());
        b.Interactable = true;
        // Interactable is true again here, so the refusal that follows can come from the inactive
        // owner alone.
        b.Owner.SetActive(false);
        Assert.False(b.Click());

        Assert.Equal(1, clicks);
    }
}
