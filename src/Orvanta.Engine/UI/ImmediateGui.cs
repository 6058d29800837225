using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// The immediate-mode GUI of the OnGui moment: controls are asked for every frame, in window
/// pixels from the top-left, and recorded as <see cref="Commands"/> that the backend draws after
/// the screen UI, on top of it. Because it is on top, it gets a press first: a press on one of
/// last frame's GUI buttons or toggles never reaches the screen UI under it. A control is told
/// apart from the others by the order it is asked for in the pass, so a control that appears
/// only in some frames should come after the steady ones.
/// </summary>
public sealed class ImmediateGui
{
    readonly List<GuiCommand> commands = new();
    PointerState pointer;
    bool pressTakenElsewhere;
    bool inPass;
    int nextControl;
    int pressCandidate = -1;
    int activeControl = -1;

    /// <summary>What the last (or current) pass recorded, in drawing order.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    /// <summary>Tint of what is recorded next; back to white at the start of each pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer was over a box or control of the last finished pass.</summary>
    public bool IsPointerOver { get; private set; }

    /// <summary>A button; true in the frame a press that began on it is released on it.</summary>
    public bool Button(UiRectangle rect, string text) => Control(GuiCommandKind.Button, rect, text, false);

    /// <summary>A check box; returns the value after this frame's click (flipped when clicked).</summary>
    public bool Toggle(UiRectangle rect, bool value, string text) =>
        Control(GuiCommandKind.Toggle, rect, text, value) ? !value : value;

    public void Label(UiRectangle rect, string text) => Record(GuiCommandKind.Label, rect, text, GuiControlState.None, false);

    /// <summary>A background box, with an optional title.</summary>
    public void Box(UiRectangle rect, string text = "") => Record(GuiCommandKind.Box, rect, text, GuiControlState.None, false);

    internal void Begin(PointerState framePointer, bool pressTakenByScreenUi)
    {
        commands.Clear();
        pointer = framePointer;
        pressTakenElsewhere = pressTakenByScreenUi;
        nextControl = 0;
        pressCandidate = -1;
        Color = Color.White;
        inPass = true;
    }

    internal void End()
    {
        inPass = false;
        if (pointer.Pressed) activeControl = pressCandidate;
        else if (!pointer.Held) activeControl = -1;
        IsPointerOver = false;
        if (!pointer.IsKnown) return;
        foreach (var c in commands)
            if (c.Kind != GuiCommandKind.Label && c.Rect.Contains(pointer.Position)) { IsPointerOver = true; break; }
    }

    /// <summary>Whether a press here belongs to the GUI, judged by the last pass' controls.</summary>
    internal bool TakesPress(Vector2 point)
    {
        foreach (var c in commands)
            if (c.IsControl && c.Rect.Contains(point)) return true;
        return false;
    }

    bool Control(GuiCommandKind kind, UiRectangle rect, string text, bool isOn)
    {
        if (!inPass) return false;
        int id = nextControl++;
        bool over = pointer.IsKnown && rect.Contains(pointer.Position);
        // Later controls are drawn over earlier ones, so the last one under the press wins it.
        if (pointer.Pressed && over && !pressTakenElsewhere) pressCandidate = id;
        bool clicked = pointer.Released && over && activeControl == id;
        var state = (over ? GuiControlState.Hovered : 0) | (activeControl == id && pointer.Held ? GuiControlState.Pressed : 0);
        Record(kind, rect, text, state, isOn);
        return clicked;
    }

    void Record(GuiCommandKind kind, UiRectangle rect, string text, GuiControlState state, bool isOn)
    {
        if (inPass) commands.Add(new GuiCommand(kind, rect, text ?? "", Color, state, isOn));
    }
}
