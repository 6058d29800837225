using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>A bar filled from the left by <see cref="Value"/> (health, loading).</summary>
public sealed class UiProgressBar : UiElement
{
    float value;
    Color fillColor = UiPalette.Good;
    Color backgroundColor = UiPalette.Track;

    public UiProgressBar() : base(raycastTarget: false) { }

    /// <summary>0 empty to 1 full; other values are clamped (NaN counts as empty).</summary>
    public float Value { get => value; set => SetField(ref this.value, float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f)); }

    public Color FillColor { get => fillColor; set => SetField(ref fillColor, value); }
    public Color BackgroundColor { get => backgroundColor; set => SetField(ref backgroundColor, value); }

    /// <summary>The filled part, in window pixels.</summary>
    public UiRectangle FillRect
    {
        get
        {
            var r = ScreenRect;
            return r with { Width = r.Width * value };
        }
    }
}
