using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

public enum GuiCommandKind { Label, Box, Button, Toggle }

/// <summary>How an immediate-mode control looked when it was recorded.</summary>
[Flags]
public enum GuiControlState { None = 0, Hovered = 1, Pressed = 2 }

/// <summary>One thing the immediate-mode GUI pass asked to draw, in window pixels.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, UiRectangle Rect, string Text, Color Color, GuiControlState State, bool IsOn)
{
    /// <summary>Buttons and toggles take presses; labels and boxes only show.</summary>
    public bool IsControl => Kind is GuiCommandKind.Button or GuiCommandKind.Toggle;
}
