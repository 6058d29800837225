/*
 * Checks how InputBindings reads and writes the player's bindings file, inside a TempFolder owned
 * by the test class. A test lets Load create the file, saves changed bindings, or puts its own
 * text there with WriteBindings, and then loads. Results are compared as ToJson text, or by asking
 * IsHeld and ReadAxis about device states built with RawInput.With. The temp folder's log gathers
 * the warnings, so tests can require that a good file gives none and that a damaged one names its
 * fault.
 */
using Orvanta.Engine.Input;
using Orvanta.Engine.Tests.Storage;

namespace Orvanta.Engine.Tests.Input;

public sealed class BindingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees a file or
    /// warning left by another.
    /// </summary>
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Creates the config folder first, because File.WriteAllText does not create missing folders
    /// and no load or save has run yet.
    /// </summary>
    void WriteBindings(string text)
    {
        Directory.CreateDirectory(temp.Paths.ConfigFolder);
        File.WriteAllText(temp.Paths.BindingsFile, text);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_writes_them_for_the_player()
    {
        var loaded = InputBindings.Load(temp.Paths, temp.Log);

        Assert.Equal(InputBindings.Defaults().ToJson(), loaded.ToJson());
        Assert.Equal(InputBindings.Defaults().ToJson(), File.ReadAllText(temp.Paths.BindingsFile));
        // The second load reads the file that the first one wrote, so the written defaults must
        // parse back to the same bindings.
        Assert.Equal(loaded.ToJson(), InputBindings.Load(temp.Paths, temp.Log).ToJson());
        Assert.Empty(temp.Warnings);
        // The list must match exactly, so an extra file left beside the bindings would fail here
        // too.
        Assert.Equal(["config/input.json".Replace('/', Path.DirectorySeparatorChar)], temp.Files());
    }

    [Fact]
    public void Changed_bindings_survive_a_save_and_load()
    {
        var bindings = InputBindings.Defaults();
        bindings.SetButton("RB", [ButtonSource.Of(Key.K), ButtonSource.Of(GamepadAxis.RightTrigger)]);
        // An empty list unbinds the button and must be saved as such; if the name were left out of
        // the file, loading would bring back the default F.
        bindings.SetButton("portal", []);
        // Covers the optional parts of axis bindings together: a button that must be held, a dead
        // zone with a scale, and a key pair without a negative side.
        bindings.SetAxis("lookX", [AxisBinding.Mouse(MouseAxis.X, -0.25f) with { While = ButtonSource.Of(MouseButton.Middle) },
            AxisBinding.Pad(GamepadAxis.RightX, 0.3f) with { Scale = 2f }, AxisBinding.Keys(null, ButtonSource.Of(Key.L))]);
        bindings.Save(temp.Paths);

        var loaded = InputBindings.Load(temp.Paths, temp.Log);
        Assert.Empty(temp.Warnings);
        Assert.Equal(bindings.ToJson(), loaded.ToJson());
        Assert.True(loaded.IsHeld("RB", RawInput.With("Key:K")));
        Assert.False(loaded.IsHeld("RB", RawInput.With("Key:J")));
        Assert.False(loaded.IsHeld("portal", RawInput.With("Key:F")));
        // 0.6 is past the dead zone of 0.3 and is doubled to 1.2, so the dead zone is not
        // subtracted and the scaled value is not cut to 1.
        Assert.Equal(1.2f, loaded.ReadAxis("lookX", RawInput.With("Pad:RightX=0.6"), new RawInputState()), 5);
        // 0.2 would pass the dead zone of 0.3 if it were doubled first; the result 0 shows that
        // the dead zone looks at the unscaled value.
        Assert.Equal(0f, loaded.ReadAxis("lookX", RawInput.With("Pad:RightX=0.2"), new RawInputState()));
        Assert.Equal(1f, loaded.ReadAxis("lookX", RawInput.With("Key:L"), new RawInputState()));
    }

    [Fact]
    public void A_hand_written_file_replaces_only_the_names_it_lists()
    {
        WriteBindings("""
            {
              // Comments and trailing commas are fine in a hand-edited file.
              "buttons": { "RB": ["key:k", "Pad:Y"], },
              "axes": { "axisX": [{ "negative": "Key:Left", "positive": "Key:Right" }] }
            }
            """);
        var loaded = InputBindings.Load(temp.Paths, temp.Log);

        Assert.Empty(temp.Warnings);
        Assert.True(loaded.IsHeld("RB", RawInput.With("Key:K")));
        // A listed name replaces its default controls instead of adding to them, so the left mouse
        // button no longer works RB.
        Assert.False(loaded.IsHeld("RB", RawInput.With("Mouse:Left")));
        Assert.True(loaded.IsHeld("roll", RawInput.With("Key:Space")));
        Assert.Equal(1f, loaded.ReadAxis("axisX", RawInput.With("Key:Right"), new RawInputState()));
        Assert.Equal(0f, loaded.ReadAxis("axisX", RawInput.With("Key:D"), new RawInputState()));
        Assert.Equal(1f, loaded.ReadAxis("axisY", RawInput.With("Key:W"), new RawInputState()));
    }

    /// <summary>
    /// Each row holds one fault and the part of the message that must point to it. Bindings are
    /// counted from 1, so Joystick:A after a valid Key:K is binding 2.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "expected an object with \"buttons\" and \"axes\"")]
    [InlineData("{\"buttons\": []}", "the button section must be an object")]
    [InlineData("{\"button\": {}}", "unknown section 'button'")]
    [InlineData("{\"buttons\": {\"RB\": [\"Key:Jj\"]}}", "button 'RB', binding 1: 'Key:Jj': unknown key 'Jj'")]
    [InlineData("{\"buttons\": {\"RB\": [\"Key:K\", \"Joystick:A\"]}}", "button 'RB', binding 2: 'Joystick:A': unknown device 'Joystick'")]
    [InlineData("{\"buttons\": {\"RB\": [\"Key:5x\"]}}", "unknown key '5x'")]
    [InlineData("{\"buttons\": {\"RB\": [\"J\"]}}", "'J' is not a control")]
    [InlineData("{\"buttons\": {\"RB\": [3]}}", "button 'RB', binding 1: expected a control name")]
    [InlineData("{\"buttons\": {\"RB\": \"Key:J\"}}", "button 'RB' must be a list")]
    [InlineData("{\"buttons\": {\"Jump\": [\"Key:K\"]}}", "button 'Jump' is not a virtual button")]
    [InlineData("{\"axes\": {\"axisX\": [{\"neg\": \"Key:A\"}]}}", "axis 'axisX', binding 1: field 'neg': unknown field")]
    [InlineData("{\"axes\": {\"axisX\": [{\"pad\": \"LeftZ\"}]}}", "axis 'axisX', binding 1: field 'pad': 'LeftZ' is not a gamepad axis")]
    [InlineData("{\"axes\": {\"axisX\": [{\"pad\": \"LeftX\", \"mouse\": \"X\"}]}}", "needs exactly one of")]
    [InlineData("{\"axes\": {\"axisX\": [{\"scale\": 2}]}}", "needs exactly one of")]
    [InlineData("{\"axes\": {\"axisX\": [{\"pad\": \"LeftX\", \"deadZone\": 1.5}]}}", "field 'deadZone': must be from 0 to below 1")]
    [InlineData("{\"axes\": {\"axisX\": [{\"mouse\": \"X\", \"scale\": \"fast\"}]}}", "field 'scale': must be a number")]
    [InlineData("{\"axes\": {\"axisX\": [{\"negative\": \"Key:A\", \"while\": \"Mouse:Back\"}]}}", "field 'while': 'Mouse:Back': unknown mouse button")]
    [InlineData("{\"axes\": {\"axisX\": [\"Key:A\"]}}", "axis 'axisX', binding 1: expected an object")]
    [InlineData("{\"axes\": {\"speed\": []}}", "axis 'speed' is not a virtual axis")]
    public void A_damaged_entry_is_reported_and_keeps_its_defaults(string text, string fragment)
    {
        WriteBindings(text);
        var loaded = InputBindings.Load(temp.Paths, temp.Log);

        var warning = Assert.Single(temp.Warnings);
        Assert.Contains(temp.Paths.BindingsFile, warning);
        Assert.Contains(fragment, warning);
        // J and A are default controls and must still work in every row, even where the first RB
        // binding in the file was valid.
        Assert.True(loaded.IsHeld("RB", RawInput.With("Key:J")));
        Assert.Equal(-1f, loaded.ReadAxis("axisX", RawInput.With("Key:A"), new RawInputState()));
        // The player's file is theirs to fix; it is never overwritten.
        Assert.Equal(text, File.ReadAllText(temp.Paths.BindingsFile));
    }

    [Fact]
    public void Good_entries_next_to_a_broken_one_still_apply()
    {
        // The broken RB follows a good button and the broken axisY comes before a good axis, so
        // reading has to go on past a fault. Each broken name gives its own warning, two in all.
        WriteBindings("{\"buttons\": {\"roll\": [\"Key:K\"], \"RB\": [\"Key:??\"]}, \"axes\": {\"axisY\": [{\"pad\": \"Nope\"}], \"axisX\": [{\"pad\": \"RightX\"}]}}");
        var loaded = InputBindings.Load(temp.Paths, temp.Log);

        Assert.Equal(2, temp.Warnings.Count());
        Assert.True(loaded.IsHeld("roll", RawInput.With("Key:K")));
        Assert.True(loaded.IsHeld("RB", RawInput.With("Key:J")));
        Assert.Equal(0.5f, loaded.ReadAxis("axisX", RawInput.With("Pad:RightX=0.5"), new RawInputState()));
        Assert.Equal(1f, loaded.ReadAxis("axisY", RawInput.With("Key:W"), new RawInputState()));
    }
}
