/*
 * Drives a FakeDevice through engine ticks and reads the results from the engine's InputSystem.
 * Keys are changed before a tick, and that tick polls the device and works out the edges, so a
 * change shows in the same frame.
 */
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

/// <summary>Pressed, held and released edges of bound controls through the engine's frame loop.</summary>
public sealed class InputEdgeTests : IDisposable
{
    readonly TestEngine t = new();
    readonly FakeDevice device = new();

    public InputEdgeTests() => t.Engine.Input.Device = device;

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_held_key_gives_one_down_edge_then_held_then_one_up_edge()
    {
        var input = t.Engine.Input;
        var seen = new List<string>();
        for (int frame = 1; frame <= 6; frame++)
        {
            if (frame == 2) device.Keys.Add(Key.J);
            if (frame == 5) device.Keys.Remove(Key.J);
            t.Tick();
            // Before the slash stand the edges of the virtual button RB, after it those of the
            // physical key J. J goes down before frame 2 and up before frame 5, so frame 2 reads
            // DH/d and frame 5 reads U/u.
            seen.Add($"{(input.GetButtonDown("RB") ? "D" : "")}{(input.GetButton("RB") ? "H" : "")}{(input.GetButtonUp("RB") ? "U" : "")}"
                + $"/{(input.GetKeyDown(Key.J) ? "d" : "")}{(input.GetKeyUp(Key.J) ? "u" : "")}");
        }
        Assert.Equal(["/", "DH/d", "H/", "H/", "U/u", "/"], seen);
    }

    [Fact]
    public void Bound_keys_drive_the_axes_while_held()
    {
        device.Keys.UnionWith([Key.W, Key.A]);
        t.Tick();
        Assert.Equal(1f, t.Engine.Input.GetAxis("axisY"));
        Assert.Equal(-1f, t.Engine.Input.GetAxis("axisX"));

        device.Keys.Clear();
        t.Tick();
        Assert.Equal(0f, t.Engine.Input.GetAxis("axisY"));
    }
}
