/*
 * Plays parsed input scripts against a canvas and checks that focus, typing, clicks and bindings
 * respond as they do to a device. A script is assigned to the engine's input before the first
 * tick, so its frame numbers match the ticks counted by the test. Two tests remove the device to
 * leave the script as the only source; the other keeps it to see which pointer wins.
 */
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Scripted clicks, typing and keys reach the screen UI by the same path as a real mouse and keyboard.</summary>
public sealed class ScriptedUiTests
{
    [Fact]
    public void A_script_fills_in_a_form_and_submits_it()
    {
        using var h = new UiHarness();
        h.Engine.Input.Device = null;
        var name = h.Canvas.AddInputField("Name", UiPlace.At(UiAnchor.TopLeft, 100, 100, 300, 30));
        string? submitted = null;
        name.OnSubmit.AddListener(text => submitted = text);
        int clicks = 0;
        h.Canvas.AddButton("Go", "Go", UiPlace.At(UiAnchor.TopLeft, 100, 200, 100, 40), () => clicks++);
        // The steps depend on each other: the click at (200, 115) focuses the field, which the
        // typing and Enter need, and the later click at (150, 220) hits the middle of the button.
        h.Engine.Input.Script = ScriptedInput.Parse("""
            [
              {"frame": 2, "click": [200, 115]},
              {"frame": 4, "type": "Ayu"},
              {"frame": 5, "keys": ["Enter"]},
              {"frame": 7, "click": [150, 220]}
            ]
            """, "form", h.Engine.Input.Bindings);

        h.Tick(10);

        Assert.Equal("Ayu", submitted);
        Assert.Equal(1, clicks);
        // Enter leaves a field focused, so it is the click on the button that took the focus away,
        // and the button did not keep it.
        Assert.Null(h.Ui.Focused);
    }

    [Fact]
    public void A_scripted_click_lands_even_while_a_real_mouse_rests_elsewhere()
    {
        using var h = new UiHarness();
        // The real pointer is reported at (5, 5) in each frame, away from the button, and must not
        // override the scripted position.
        h.Device.Pointer = new System.Numerics.Vector2(5, 5);
        int clicks = 0;
        h.Canvas.AddButton("Go", "Go", UiPlace.At(UiAnchor.TopLeft, 100, 200, 100, 40), () => clicks++);
        h.Engine.Input.Script = ScriptedInput.Parse("""[ {"frame": 2, "click": [150, 220]} ]""", "click", h.Engine.Input.Bindings);

        h.Tick(4);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Tab_walks_focus_without_locking_on_and_T_locks_on_without_moving_focus()
    {
        using var h = new UiHarness();
        h.Engine.Input.Device = null;
        var first = h.Canvas.AddButton("First", "First", UiPlace.At(UiAnchor.TopLeft, 100, 100, 100, 40), () => { });
        h.Engine.Input.Script = ScriptedInput.Parse("""
            [ {"frame": 2, "keys": ["Tab"]}, {"frame": 4, "keys": ["T"]} ]
            """, "keys", h.Engine.Input.Bindings);
        var lockFrames = new List<int>();
        for (int frame = 1; frame <= 5; frame++)
        {
            h.Tick();
            // GetButtonDown holds for the frame of the press only, so the list must be exactly
            // [4]. A 2 in it would mean Tab locks on too.
            if (h.Engine.Input.GetButtonDown("Lock")) lockFrames.Add(frame);
            if (frame == 2) Assert.Same(first, h.Ui.Focused);
        }
        Assert.Equal([4], lockFrames);
        // Unchanged after frame 4, so T did not move the focus.
        Assert.Same(first, h.Ui.Focused);
    }
}
