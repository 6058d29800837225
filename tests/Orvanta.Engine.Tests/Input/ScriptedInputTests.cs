/*
 * Plays JSON input scripts through real engine ticks and records what the InputSystem reports
 * after each one. Run parses a script and installs it, and Frames then ticks and collects one
 * reading per frame, so entry 0 of a result is frame 1. Run has to come first, since a script only
 * acts during ticks. Edges packs a button's state into letters: D for down, H for held and U for
 * up. Several tests also watch Finished, which turns true only when the last release has been
 * played.
 */
using System.Numerics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

/// <summary>Scripted steps through the engine's frame loop, checked frame by frame.</summary>
public sealed class ScriptedInputTests : IDisposable
{
    readonly TestEngine t = new();

    public void Dispose() => t.Dispose();

    InputSystem Input => t.Engine.Input;

    /// <summary>
    /// Parses against the engine's own bindings, so the script's names are the ones the input
    /// system knows. The cast is needed because the assignment has the type of the Script property.
    /// </summary>
    ScriptedInput Run(string json) => (ScriptedInput)(Input.Script = ScriptedInput.Parse(json, "test.json", Input.Bindings));

    /// <summary>Ticks <paramref name="frames"/> frames and reads something after each.</summary>
    List<T> Frames<T>(int frames, Func<InputSystem, T> read, float frameTime = TestEngine.FrameTime)
    {
        var seen = new List<T>();
        for (int i = 0; i < frames; i++)
        {
            // Ticks one frame at a time, because edges last a single frame and a larger step would
            // skip them.
            t.Tick(1, frameTime);
            seen.Add(read(Input));
        }
        return seen;
    }

    static string Edges(InputSystem input, string button) =>
        $"{(input.GetButtonDown(button) ? "D" : "")}{(input.GetButton(button) ? "H" : "")}{(input.GetButtonUp(button) ? "U" : "")}";

    [Fact]
    public void A_press_lasts_exactly_one_frame()
    {
        var script = Run("[{\"frame\": 3, \"press\": [\"roll\"]}]");
        // In these lambdas i is the input system, not a frame number.
        Assert.Equal(["", "", "DH", "U", ""], Frames(5, i => Edges(i, "roll")));
        Assert.True(script.Finished);
    }

    [Fact]
    public void Presses_on_consecutive_frames_stay_two_presses()
    {
        Run("[{\"frame\": 2, \"press\": [\"RB\"]}, {\"frame\": 3, \"press\": [\"RB\"]}]");
        // The second press is asked for in frame 3 but lands in frame 4, because the button needs
        // a frame up before it can go down again.
        Assert.Equal(["", "DH", "U", "DH", "U"], Frames(5, i => Edges(i, "RB")));
    }

    [Fact]
    public void A_hold_lasts_until_its_release()
    {
        Run("[{\"frame\": 2, \"hold\": [\"DF\", \"Lock\"]}, {\"frame\": 5, \"release\": [\"DF\"]}]");
        Assert.Equal(["/", "DH/DH", "H/H", "H/H", "U/H", "/H"], Frames(6, i => Edges(i, "DF") + "/" + Edges(i, "Lock")));
    }

    /// <summary>
    /// Each fragment closes the first step and opens the second, both at frame 2. Hold then release
    /// leaves DF up, and release then hold leaves it down.
    /// </summary>
    [Theory]
    [InlineData("\"hold\": [\"DF\"]}, {\"frame\": 2, \"release\": [\"DF\"]", false)]
    [InlineData("\"release\": [\"DF\"]}, {\"frame\": 2, \"hold\": [\"DF\"]", true)]
    public void Steps_of_one_frame_apply_in_file_order(string steps, bool heldAfter)
    {
        Run("[{\"frame\": 2, " + steps + "}]");
        // Frame 1 comes before both steps, so only the second reading depends on their order.
        Assert.Equal([false, heldAfter], Frames(2, i => i.GetButton("DF")));
    }

    [Fact]
    public void Axes_keep_their_value_until_a_later_step_changes_them()
    {
        Run("[{\"frame\": 2, \"axes\": {\"axisX\": 1, \"lookY\": -0.5}}, {\"frame\": 4, \"axes\": {\"axisX\": 0}}]");
        // The step at frame 4 names only axisX, so lookY keeps its -0.5 from frame 2.
        Assert.Equal([(0f, 0f), (1f, -0.5f), (1f, -0.5f), (0f, -0.5f), (0f, -0.5f)],
            Frames(5, i => (i.GetAxis("axisX"), i.GetAxis("lookY"))));
    }

    [Fact]
    public void A_click_is_down_in_its_frame_and_up_in_the_next()
    {
        var script = Run("[{\"frame\": 2, \"click\": [100, 200]}]");
        var seen = Frames(3, i => (i.Pointer.Pressed, i.Pointer.Held, i.Pointer.Released, i.Pointer.Position, script.Finished));
        Assert.Equal((false, false, false, Vector2.Zero, false), seen[0]);
        Assert.Equal((true, true, false, new Vector2(100, 200), false), seen[1]);
        // The script is finished in frame 3, not in frame 2 with the click, since the release is
        // still to come. The pointer stays where it clicked.
        Assert.Equal((false, false, true, new Vector2(100, 200), true), seen[2]);
    }

    [Fact]
    public void Clicks_on_consecutive_frames_stay_two_clicks()
    {
        Run("[{\"frame\": 2, \"click\": [10, 10]}, {\"frame\": 3, \"click\": [12, 10]}]");
        var presses = Frames(6, i => i.Pointer.Pressed);
        // The clicks start in frames 2 and 4, as the second waits a frame for the first to be
        // released.
        Assert.Equal([false, true, false, true, false, false], presses);
    }

    [Fact]
    public void A_drag_goes_down_moves_linearly_holds_and_lets_go()
    {
        var script = Run("[{\"frame\": 2, \"drag\": {\"from\": [100, 100], \"to\": [140, 60], \"frames\": 4, \"holdFrames\": 1}}]");
        var seen = Frames(9, i => (i.Pointer.Held, i.Pointer.Position.X, i.Pointer.Position.Y, script.Finished));
        // Four frames cover 40 pixels each way, so each moves 10 right and 10 up: from 100, 100 in
        // frame 2 to 140, 60 in frame 6. The extra hold fills frame 7, and the release comes in
        // frame 8.
        Assert.Equal([(false, 0f, 0f, false), (true, 100f, 100f, false), (true, 110f, 90f, false), (true, 120f, 80f, false),
            (true, 130f, 70f, false), (true, 140f, 60f, false), (true, 140f, 60f, false), (false, 140f, 60f, true), (false, 140f, 60f, true)], seen);
    }

    [Fact]
    public void Time_steps_apply_in_the_first_frame_that_reaches_their_time()
    {
        Run("[{\"time\": 0.5, \"press\": [\"roll\"]}, {\"time\": 0.6, \"hold\": [\"DF\"]}]");
        // At 0.25 seconds a frame, frame 2 reaches exactly 0.5 and presses roll. Frame 3, at 0.75,
        // is the first past 0.6 and holds DF.
        Assert.Equal(["/", "DH/", "U/DH", "/H"], Frames(4, i => Edges(i, "roll") + "/" + Edges(i, "DF"), frameTime: 0.25f));
    }

    [Fact]
    public void A_whole_second_at_sixty_frames_is_frame_sixty_despite_float_rounding()
    {
        Run("[{\"time\": 1.0, \"press\": [\"roll\"]}]");
        var downs = Frames(61, i => i.GetButtonDown("roll"));
        // Index 59 is frame 60. Adding up sixty float frame times can end just below 1, and an
        // exact comparison would then press in frame 61, which is why 61 frames are run.
        Assert.Equal(59, downs.IndexOf(true));
    }

    [Fact]
    public void Typed_text_and_keys_last_one_frame()
    {
        Run("[{\"frame\": 2, \"type\": \"Ayu\", \"keys\": [\"Backspace\", \"enter\"]}, {\"frame\": 3, \"keys\": [\"Backspace\"]}]");
        var seen = Frames(5, i => $"{i.TypedText}|{(i.GetKeyDown(Key.Backspace) ? "d" : "")}{(i.GetKey(Key.Backspace) ? "h" : "")}{(i.GetKeyUp(Key.Backspace) ? "u" : "")}|{(i.GetKey(Key.Enter) ? "e" : "")}");
        // Backspace is asked for again in frame 3 but goes down in frame 4, after its release.
        // Text and Enter show in frame 2 only, and the lower-case "enter" is accepted.
        Assert.Equal(["||", "Ayu|dh|e", "|u|", "|dh|", "|u|"], seen);
    }

    [Fact]
    public void A_pad_press_holds_the_gamepad_button_for_one_frame_and_presses_again_apart()
    {
        var script = Run("[{\"frame\": 2, \"pad\": [\"A\"]}, {\"frame\": 3, \"pad\": [\"A\"]}]");
        // The pad's A rolls in the default bindings.
        Assert.Equal(["", "DH", "U", "DH", "U"], Frames(5, i => Edges(i, "roll")));
        Assert.True(script.Finished);
    }

    [Fact]
    public void A_frame_zero_step_applies_in_the_first_frame_and_a_file_loads_by_path()
    {
        string file = Path.Combine(t.Folder, "input.json");
        Directory.CreateDirectory(t.Folder);
        File.WriteAllText(file, "[{\"frame\": 0, \"move\": [5, 6]}]");
        Input.Script = ScriptedInput.Load(file, Input.Bindings);
        // The first tick is frame 1 elsewhere, so a step at frame 0 is already due and must not be
        // skipped.
        t.Tick();
        Assert.Equal(new Vector2(5, 6), Input.Pointer.Position);
        Assert.True(Input.Script.Finished);
    }
}
