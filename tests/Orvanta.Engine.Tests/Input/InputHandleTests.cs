/*
 * Checks that handles from ResolveButton and ResolveAxis give the same values as lookups by name,
 * and that misuse is caught. Each test resolves its handles once and goes on using them, over
 * several ticks in the main test. A FakeDevice supplies the keys, and a second engine supplies a
 * handle that does not belong to the first.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

/// <summary>Virtual axes and buttons read through handles against the same reads by name.</summary>
public sealed class InputHandleTests : IDisposable
{
    readonly TestEngine t = new();
    readonly FakeDevice device = new();

    public InputHandleTests() => t.Engine.Input.Device = device;

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_handle_reads_what_its_name_reads_every_frame()
    {
        var input = t.Engine.Input;
        var rb = input.ResolveButton("RB");
        var axisY = input.ResolveAxis("axisY");
        Assert.True(rb.IsKnown && axisY.IsKnown);
        for (int frame = 1; frame <= 5; frame++)
        {
            // Both keys are down in frames 2 and 3 only, so the comparison covers rest, the down
            // edge, holding, the up edge and rest again.
            if (frame == 2) device.Keys.UnionWith([Key.J, Key.W]);
            if (frame == 4) device.Keys.Clear();
            t.Tick();
            Assert.Equal((input.GetButtonDown("RB"), input.GetButton("RB"), input.GetButtonUp("RB"), input.GetAxis("axisY")),
                (input.GetButtonDown(rb), input.GetButton(rb), input.GetButtonUp(rb), input.GetAxis(axisY)));
        }
    }

    [Fact]
    public void An_unknown_name_is_warned_once_and_reads_at_rest_like_the_string()
    {
        // The capture must start before the names are resolved, or it would miss the warning.
        using var capture = new LogCapture(t.Engine.Log);
        var input = t.Engine.Input;
        var button = input.ResolveButton("jump");
        var axis = input.ResolveAxis("jump");
        t.Tick();
        Assert.False(button.IsKnown);
        Assert.Equal((false, false, false, 0f), (input.GetButton(button), input.GetButtonDown(button), input.GetButtonUp("jump"), input.GetAxis(axis)));
        // The name was used as a button handle, an axis handle and a plain string, yet only one
        // warning may appear.
        Assert.Single(capture.Messages(LogLevel.Warning), w => w.Contains("'jump' is not a known axis or button"));
    }

    [Fact]
    public void A_handle_never_resolved_or_from_another_engine_is_refused()
    {
        using var other = new TestEngine();
        var foreign = other.Engine.Input.ResolveButton("RB");
        // A default handle has not come from a resolve call and throws, unlike an unknown name,
        // which reads as at rest.
        Assert.Throws<InvalidOperationException>(() => t.Engine.Input.GetButton(default(InputButton)));
        Assert.Throws<InvalidOperationException>(() => t.Engine.Input.GetAxis(default(InputAxis)));
        Assert.Throws<InvalidOperationException>(() => t.Engine.Input.GetButtonDown(foreign));
    }
}
