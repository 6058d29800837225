/*
 * Pins down the bindings a player gets without a file of their own. Device states are built
 * directly, mostly with RawInput.With, and passed to ReadAxis and IsHeld, so no engine or frame
 * loop is involved. ReadAxis also takes the state of the frame before, which matters for the mouse
 * because its value comes from pointer movement. The last tests look at the binding lists
 * themselves to find missing names and controls used twice.
 */
using System.Numerics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

public sealed class DefaultBindingsTests
{
    readonly InputBindings bindings = InputBindings.Defaults();

    /// <summary>
    /// With several controls held, the strongest one wins and they are not added: A against a stick
    /// at 0.6 gives -1, not -0.4. A and D together cancel to 0, which lets the stick's 0.6 through.
    /// A stick at 0.1 falls in the dead zone, and 1.7 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData("axisX", 0f)]
    [InlineData("axisX", 1f, "Key:D")]
    [InlineData("axisX", -1f, "Key:A")]
    [InlineData("axisX", 0f, "Key:A", "Key:D")]
    [InlineData("axisY", 1f, "Key:W")]
    [InlineData("axisY", -1f, "Key:S")]
    [InlineData("axisX", 0.6f, "Pad:LeftX=0.6")]
    [InlineData("axisX", 0f, "Pad:LeftX=0.1")]
    [InlineData("axisY", -0.9f, "Pad:LeftY=-0.9")]
    [InlineData("axisX", 1f, "Pad:LeftX=1.7")]
    [InlineData("axisX", -1f, "Pad:LeftX=0.6", "Key:A")]
    [InlineData("axisX", 0.6f, "Pad:LeftX=0.6", "Key:A", "Key:D")]
    [InlineData("lookX", 1f, "Key:Right")]
    [InlineData("lookY", 1f, "Key:Up")]
    [InlineData("lookY_cd", -1f, "Key:Down")]
    [InlineData("lookX", -0.5f, "Pad:RightX=-0.5")]
    [InlineData("s_axisX", -0.5f, "Pad:RightX=-0.5")]
    [InlineData("s_axisY", 0.4f, "Pad:RightY=0.4")]
    [InlineData("axisY", 0f, "Key:Up")]
    public void Axes_read_keys_as_whole_steps_and_sticks_as_analog_values(string axis, float expected, params string[] held)
    {
        var raw = RawInput.With(held);
        Assert.Equal(expected, bindings.ReadAxis(axis, raw, new RawInputState()), 5);
    }

    [Fact]
    public void The_mouse_looks_by_pixels_times_a_tenth_only_while_the_right_button_is_held()
    {
        // The pointer moves 60 pixels right and 20 up, as screen y grows downwards. The right
        // button is still up, so the first read must give 0.
        var previous = new RawInputState { HasPointer = true, PointerPosition = new Vector2(100, 100) };
        var raw = new RawInputState { HasPointer = true, PointerPosition = new Vector2(160, 80) };
        Assert.Equal(0f, bindings.ReadAxis("lookX", raw, previous));

        raw[MouseButton.Right] = true;
        foreach (string suffix in new[] { "", "_cd" })
        {
            // 60 pixels times 0.1 is 6, so mouse values may exceed the 1 that limits sticks.
            Assert.Equal(6f, bindings.ReadAxis("lookX" + suffix, raw, previous), 5);
            // Moving up the screen looks up.
            Assert.Equal(2f, bindings.ReadAxis("lookY" + suffix, raw, previous), 5);
        }
        // A pointer that was unknown last frame has not moved.
        Assert.Equal(0f, bindings.ReadAxis("lookX", raw, new RawInputState()));
    }

    [Theory]
    [InlineData("RB", "Mouse:Left")]
    [InlineData("RB", "Key:J")]
    [InlineData("RB", "Pad:X")]
    [InlineData("S1", "Key:1")]
    [InlineData("S1", "Key:Q")]
    [InlineData("S2", "Key:E")]
    [InlineData("S2", "Pad:RightTrigger=0.8")]
    [InlineData("S3", "Key:3")]
    [InlineData("S3", "Key:R")]
    [InlineData("roll", "Key:Space")]
    [InlineData("roll", "Pad:A")]
    [InlineData("useItem", "Key:G")]
    [InlineData("DF", "Key:LeftShift")]
    [InlineData("DF", "Pad:LeftShoulder")]
    [InlineData("Lock", "Key:T")]
    [InlineData("Lock", "Mouse:Middle")]
    [InlineData("Lock", "Pad:RightStick")]
    [InlineData("portal", "Key:F")]
    [InlineData("portal", "Pad:B")]
    [InlineData("questLog", "Key:L")]
    [InlineData("questLog", "Pad:DPadDown")]
    [InlineData("inventory", "Key:I")]
    [InlineData("inventory", "Pad:Back")]
    [InlineData("craft", "Key:C")]
    [InlineData("craft", "Pad:LeftStick")]
    public void Buttons_are_held_by_each_of_their_controls(string button, string control)
    {
        // The empty state is checked first, so a button that always reads as held cannot pass.
        Assert.False(bindings.IsHeld(button, new RawInputState()));
        Assert.True(bindings.IsHeld(button, RawInput.With(control)));
    }

    [Fact]
    public void The_game_names_exist_and_the_gameplay_keys_do_not_clash()
    {
        string[] gameplay = ["RB", "S1", "S2", "S3", "roll", "useItem", "DF", "Lock", "portal", "questLog", "inventory", "craft"];
        // Assert.Subset takes the larger set first: the names listed here must exist, while
        // further names in the bindings are allowed.
        Assert.Subset(bindings.ButtonNames.ToHashSet(), gameplay.ToHashSet());
        Assert.Subset(bindings.AxisNames.ToHashSet(), new HashSet<string> { "axisX", "axisY", "lookX", "lookY", "lookX_cd", "lookY_cd", "s_axisX", "s_axisY" });

        // Stick and mouse bindings have no keys, and OfType drops their null entries.
        var movementKeys = new[] { "axisX", "axisY" }.SelectMany(bindings.BindingsOf)
            .SelectMany(b => new[] { b.Negative, b.Positive }).OfType<ButtonSource>();
        var controls = gameplay.SelectMany(bindings.SourcesOf).Concat(movementKeys).ToList();
        // A control bound to two gameplay buttons, or to a button and a movement direction, makes
        // the distinct count smaller.
        Assert.Equal(controls.Count, controls.Distinct().Count());
        // A trigger counts as a button only when pulled far enough: 0.3 is too little, while 0.8
        // holds S2 in the button test.
        Assert.False(bindings.IsHeld("S2", RawInput.With("Pad:RightTrigger=0.3")));
    }

    /// <summary>
    /// The focus key belongs to the user interface, so a game button on it would react to the same
    /// key press.
    /// </summary>
    [Fact]
    public void No_game_button_is_bound_to_the_ui_focus_key() =>
        Assert.DoesNotContain(bindings.ButtonNames, b => bindings.SourcesOf(b).Contains(ButtonSource.Of(Orvanta.Engine.UI.UiSystem.FocusKey)));
}
