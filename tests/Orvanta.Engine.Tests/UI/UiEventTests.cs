/*
 * Pins down how UI events treat their listeners: the order of calls, changes to the list during a
 * run, and exceptions. Listeners append to a list or raise a counter, and the tests compare that
 * with what should have run. An exception does not stop the later listeners; a button's event logs
 * it, while an event with no log throws it once the run is over.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public sealed class UiEventTests
{
    [Fact]
    public void Listeners_are_added_removed_and_cleared()
    {
        var calls = new List<string>();
        var e = new UiEvent<int>();
        Action<int> a = v => calls.Add($"a{v}"), b = v => calls.Add($"b{v}");
        e.AddListener(a);
        e.AddListener(b);
        e.Invoke(1);
        Assert.True(e.RemoveListener(a));
        // The listener is already gone, so the second removal reports false instead of throwing.
        Assert.False(e.RemoveListener(a));
        e.Invoke(2);
        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal(["a1", "b1", "b2"], calls);
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void A_listener_removed_while_the_event_runs_is_not_called_and_nothing_breaks()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        // Declared before it is assigned because first captures the variable. It has its value by
        // the time Invoke runs first.
        Action? second = null;
        Action first = () => { calls.Add("first"); e.RemoveListener(second!); e.AddListener(() => calls.Add("added")); };
        second = () => calls.Add("second");
        e.AddListener(first);
        e.AddListener(second);
        e.AddListener(() => calls.Add("third"));

        e.Invoke();

        // Removal takes effect within the run, since second has not been reached yet, but a
        // listener added during the run waits for the next one.
        Assert.Equal(["first", "third"], calls);
        Assert.Equal(3, e.ListenerCount); // first, third and the one added during the run
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var h = new UiHarness();
        var button = h.Canvas.AddButton("Play", "Play", UiPlace.Centered(100, 40));
        int after = 0;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => after++);

        button.Click();

        Assert.Equal(1, after);
        // The message must carry the button's name as well as the exception text, so the log tells
        // which control failed.
        Assert.Contains(h.Log.Messages(LogLevel.Error), m => m.Contains("boom") && m.Contains("Play"));
    }

    [Fact]
    public void A_free_standing_event_without_a_log_rethrows_after_every_listener_ran()
    {
        int after = 0;
        var e = new UiEvent();
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(() => after++);

        // Assert.Throws wants this exact type, so the listener's exception must come out as it is,
        // not wrapped in another.
        Assert.Throws<InvalidOperationException>(e.Invoke);
        Assert.Equal(1, after);
    }
}
