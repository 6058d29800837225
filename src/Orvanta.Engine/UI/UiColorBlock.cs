using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>The colours of a control in its states; hover also marks keyboard focus.</summary>
public readonly record struct UiColorBlock(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    /// <summary>The theme's control colours (<see cref="UiPalette.Control"/>).</summary>
    public static UiColorBlock Default => UiPalette.Control;
}
