/*
 * Feeds faulty scripts to ScriptedInput and checks that the error tells the writer where to look.
 * Parse gets the JSON text, a path used to label messages and the default bindings, which decide
 * the button and axis names a script may use. The last test goes through Load instead, with a path
 * that does not exist.
 */
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

public sealed class ScriptErrorTests
{
    /// <summary>
    /// Steps are counted from 1, and the frame or time is added once it is known, as in "step 2
    /// (frame 3)". Button names must be virtual ones, so axisX is refused under "hold". The key "1"
    /// is refused too, although the bindings accept Key:1. In the last row the step at time 1.5 is
    /// compared with the earlier time step at 2, not with the frame step between them.
    /// </summary>
    [Theory]
    [InlineData("not json", "demo/walk.json, line 1, column 2: ")]
    [InlineData("{}", "expected a list of steps")]
    [InlineData("[1]", "step 1: expected an object")]
    [InlineData("[{\"press\": [\"roll\"]}]", "step 1: needs \"frame\"")]
    [InlineData("[{\"frame\": 1, \"time\": 1}]", "step 1: has both \"frame\" and \"time\"")]
    [InlineData("[{\"frame\": -1}]", "step 1, field 'frame': frame -1 is negative")]
    [InlineData("[{\"frame\": 1.5}]", "step 1, field 'frame': expected a whole frame number, found 1.5")]
    [InlineData("[{\"frame\": \"1\"}]", "field 'frame': expected a whole frame number")]
    [InlineData("[{\"time\": -0.5}]", "step 1, field 'time': time -0.5 is negative")]
    [InlineData("[{\"time\": \"soon\"}]", "field 'time': expected seconds")]
    [InlineData("[{\"frame\": 1}, {\"frame\": 3, \"jump\": true}]", "step 2 (frame 3), field 'jump': unknown field")]
    [InlineData("[{\"frame\": 1, \"press\": [\"Jump\"]}]", "step 1 (frame 1), field 'press': unknown button 'Jump'")]
    [InlineData("[{\"frame\": 1, \"hold\": [\"axisX\"]}]", "field 'hold': unknown button 'axisX'")]
    [InlineData("[{\"frame\": 1, \"release\": \"DF\"}]", "field 'release': expected a list of button names")]
    [InlineData("[{\"frame\": 1, \"press\": [1]}]", "field 'press': expected button names, found 1")]
    [InlineData("[{\"frame\": 1, \"axes\": {\"speed\": 1}}]", "field 'axes': unknown axis 'speed'")]
    [InlineData("[{\"frame\": 1, \"axes\": {\"axisX\": \"fast\"}}]", "field 'axes': axis 'axisX' needs a number")]
    [InlineData("[{\"frame\": 1, \"axes\": [1]}]", "field 'axes': expected an object")]
    [InlineData("[{\"frame\": 1, \"click\": [\"a\", 2]}]", "field 'click': expected window coordinates")]
    [InlineData("[{\"frame\": 1, \"click\": [1]}]", "field 'click': expected window coordinates")]
    [InlineData("[{\"frame\": 1, \"move\": {\"x\": 1}}]", "field 'move': expected window coordinates")]
    [InlineData("[{\"frame\": 1, \"move\": [1, 1], \"click\": [1, 1]}]", "use one per step")]
    [InlineData("[{\"frame\": 1, \"keys\": [\"Bksp\"]}]", "field 'keys': unknown key 'Bksp'")]
    [InlineData("[{\"frame\": 1, \"keys\": [\"1\"]}]", "field 'keys': unknown key '1'")]
    [InlineData("[{\"frame\": 1, \"pad\": [\"Z\"]}]", "field 'pad': unknown gamepad button 'Z'")]
    [InlineData("[{\"frame\": 1, \"type\": 5}]", "field 'type': expected a string")]
    [InlineData("[{\"frame\": 1, \"drag\": {\"from\": [0, 0], \"to\": [1, 1]}}]", "field 'drag': needs \"from\", \"to\" and \"frames\"")]
    [InlineData("[{\"frame\": 1, \"drag\": {\"from\": [0, 0], \"to\": [1, 1], \"frames\": 0}}]", "field 'drag.frames': expected a whole number from 1")]
    [InlineData("[{\"frame\": 1, \"drag\": {\"from\": [0, 0], \"to\": [1, 1], \"frames\": 2, \"speed\": 1}}]", "field 'drag.speed': unknown field")]
    [InlineData("[{\"frame\": 5}, {\"frame\": 3}]", "step 2 (frame 3): out of order, after a step at frame 5")]
    [InlineData("[{\"time\": 2}, {\"frame\": 9}, {\"time\": 1.5}]", "step 3 (time 1.5): out of order, after a step at time 2")]
    public void Bad_scripts_name_the_file_the_step_and_the_field(string json, string fragment)
    {
        // Assert.Throws accepts only this exact exception type, so a JSON or conversion exception
        // that slips through fails the row. No file is read, and the path is just text for the
        // message.
        var e = Assert.Throws<ScriptedInputException>(() => ScriptedInput.Parse(json, "demo/walk.json", InputBindings.Defaults()));
        Assert.StartsWith("demo/walk.json", e.Message);
        // Most fragments leave out the start of the message, so that wording can change without
        // touching the row.
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void A_missing_file_is_a_script_error_naming_the_path()
    {
        // The new Guid makes sure that the folder is missing as well as the file. Load has to turn
        // that failure into a ScriptedInputException.
        string path = Path.Combine(Path.GetTempPath(), "orvanta-missing-" + Guid.NewGuid().ToString("N"), "input.json");
        var e = Assert.Throws<ScriptedInputException>(() => ScriptedInput.Load(path, InputBindings.Defaults()));
        Assert.Contains(path, e.Message);
    }
}
