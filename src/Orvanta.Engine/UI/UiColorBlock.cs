using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>The colours of a control in its states; hover also marks keyboard focus.</summary>
public readonly record struct UiColorBlock(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    public static readonly UiColorBlock Default = new(
        new Color(0.22f, 0.27f, 0.38f),
        new Color(0.30f, 0.37f, 0.52f),
        new Color(0.15f, 0.19f, 0.27f),
        new Color(0.25f, 0.25f, 0.25f, 0.6f));
}
