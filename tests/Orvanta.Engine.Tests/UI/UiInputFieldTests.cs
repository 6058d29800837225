/*
 * Types, taps keys and clicks through the harness and checks text fields, focus and what still
 * reaches the game controls. Editing needs focus first, which tests give by a click or by
 * SetFocus. Tap runs two frames, key down and key up, so repeated taps count as separate presses.
 * Fields made by the helper start at x 100 and are 300 by 30, so a click at (200, 115) hits one
 * placed at y 100.
 */
using System.Text;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Typing, editing keys, masking, limits, focus and Tab order.</summary>
public sealed class UiInputFieldTests : IDisposable
{
    readonly UiHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// A limit of 0 means no limit, as the tests that leave it out type their whole text.
    /// </summary>
    UiInputField Field(string name, float y, UiContentType type = UiContentType.Standard, int limit = 0) =>
        h.Canvas.AddInputField(name, UiPlace.At(UiAnchor.TopLeft, 100, y, 300, 30), name, type, limit);

    [Fact]
    public void A_click_on_a_screen_control_is_not_also_a_game_button()
    {
        h.Canvas.AddButton("Web", "Web", UiPlace.At(UiAnchor.TopLeft, 100, 100, 120, 40));
        h.Down(150, 120);
        Assert.False(h.Engine.Input.GetButton("RB"));
        h.Up(150, 120);
        // The same button pressed over empty space does reach the game, so the earlier silence
        // came from the control and not from a missing binding.
        h.Down(700, 500);
        Assert.True(h.Engine.Input.GetButtonDown("RB"));
    }

    [Fact]
    public void Keys_typed_into_a_field_do_not_drive_the_game_controls()
    {
        Field("Chat", 100);
        h.Device.HeldKeys.Add(Key.W);
        h.Tick();
        Assert.Equal(1f, h.Engine.Input.GetAxis("axisY"));

        h.Click(200, 115);
        Assert.Equal(0f, h.Engine.Input.GetAxis("axisY"));
        // W is held throughout. Focus mutes only the mapped axis, while the raw key stays
        // readable; Escape ends the focus and the axis returns without a new press.
        Assert.True(h.Engine.Input.GetKey(Key.W));

        h.Tap(Key.Escape);
        Assert.Equal(1f, h.Engine.Input.GetAxis("axisY"));
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_and_the_editing_keys_move_and_delete()
    {
        var field = Field("Name", 100);
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);

        h.Click(200, 115);
        Assert.True(field.IsFocused && h.Ui.IsEditingText);
        h.Type("hello");
        h.Tap(Key.Left);
        h.Tap(Key.Left);
        // Five characters typed put the caret at 5, and two steps left bring it to 3. Backspace
        // then removes the character before it, at index 2.
        Assert.Equal(3, field.CaretIndex);
        h.Tap(Key.Backspace);   // "helo", caret 2
        h.Tap(Key.Home);
        h.Tap(Key.Delete);      // "elo"
        h.Tap(Key.End);
        h.Type("!\b\r\t");      // control characters are the keys' business, not text
        h.Tap(Key.Right);       // already at the end

        Assert.Equal("elo!", field.Text);
        Assert.Equal(4, field.CaretIndex);
        // One entry per change of the text: caret moves, and the Right at the end, raise no event.
        Assert.Equal(["hello", "helo", "elo", "elo!"], values);
    }

    [Fact]
    public void A_password_shows_stars_and_its_text_stays_out_of_the_scene_dump()
    {
        var field = Field("Password", 100, UiContentType.Password);
        h.Ui.SetFocus(field);
        h.Type("s3cr3t");

        Assert.Equal("s3cr3t", field.Text);
        // One star per character, so the length shows but the text does not; the scene dump must
        // use this form too.
        Assert.Equal("******", field.DisplayText);
        string dump = Encoding.UTF8.GetString(SceneDump.ToJson(h.Engine));
        Assert.DoesNotContain("s3cr3t", dump);
        Assert.Contains("******", dump);
    }

    [Fact]
    public void The_character_limit_cuts_typing_and_set_text_and_read_only_fields_refuse_edits()
    {
        var field = Field("Code", 100, limit: 5);
        h.Ui.SetFocus(field);
        h.Type("abcdefgh");
        Assert.Equal("abcde", field.Text);
        field.Text = "0123456789";
        Assert.Equal("01234", field.Text);

        // The field keeps its focus, so the edits below are refused because it is read-only, not
        // because the keys go elsewhere.
        field.ReadOnly = true;
        h.Tap(Key.Backspace);
        h.Type("x");
        Assert.Equal("01234", field.Text);
    }

    [Fact]
    public void Enter_submits_and_keeps_focus_and_clicking_elsewhere_ends_the_edit()
    {
        var field = Field("Chat", 100);
        var events = new List<string>();
        field.OnSubmit.AddListener(t => events.Add("submit " + t));
        field.OnEndEdit.AddListener(t => events.Add("end " + t));

        h.Click(200, 115);
        h.Type("hi");
        h.Tap(Key.Enter);
        Assert.True(field.IsFocused);
        // Leaving the field raises the end event; Enter before it raised only the submit.
        h.Click(900, 600);      // empty space
        Assert.Null(h.Ui.Focused);
        h.Click(200, 115);
        field.GameObject.SetActive(false);
        h.Tick();               // a hidden field loses focus too

        // The second end comes from hiding the field. Nothing was typed after the second click, so
        // the text is still "hi".
        Assert.Equal(["submit hi", "end hi", "end hi"], events);
        Assert.Null(h.Ui.Focused);
    }

    [Fact]
    public void Tab_walks_the_focusable_controls_in_drawing_order_and_skips_the_unusable()
    {
        Field("User", 100);
        Field("Pass", 140, UiContentType.Password);
        var off = h.Canvas.AddButton("Off", "Off", UiPlace.At(UiAnchor.TopLeft, 100, 180, 100, 30));
        off.Interactable = false;
        h.Canvas.AddText("Note", "not focusable", UiPlace.At(UiAnchor.TopLeft, 100, 220, 100, 30));
        int logins = 0;
        var login = h.Canvas.AddButton("Login", "Login", UiPlace.At(UiAnchor.TopLeft, 100, 260, 100, 30), () => logins++);

        var order = new List<string?>();
        // Four tabs over three usable controls show the wrap: User, Pass, Login and User again.
        // Shift+Tab from User then wraps back to Login.
        for (int i = 0; i < 4; i++) { h.Tap(Key.Tab); order.Add(h.Ui.Focused?.GameObject.Name); }
        h.Device.HeldKeys.Add(Key.LeftShift);
        h.Tap(Key.Tab);
        order.Add(h.Ui.Focused?.GameObject.Name);
        // Shift must be let go first so that Enter arrives on its own.
        h.Device.HeldKeys.Clear();
        h.Tap(Key.Enter);       // a focused button is pressed with Enter

        Assert.Equal(["User", "Pass", "Login", "User", "Login"], order);
        Assert.Same(login, h.Ui.Focused);
        Assert.Equal(1, logins);
        // Focus set from code follows the same rule as Tab: a control that is not interactable
        // refuses it and false is returned.
        Assert.False(h.Ui.SetFocus(off));
    }
}
