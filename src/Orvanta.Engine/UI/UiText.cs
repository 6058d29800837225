using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>A text in a rectangle. It does not catch the pointer unless asked to.</summary>
public sealed class UiText : UiElement
{
    string text = "";
    float fontSize = UiTextSize.Body;
    Color color = UiPalette.Text;
    UiTextAlignment alignment = UiTextAlignment.TopLeft;
    bool wordWrap = true;

    public UiText() : base(raycastTarget: false) { }

    public string Text { get => text; set => SetField(ref text, value ?? ""); }

    /// <summary>Letter size in reference units; see <see cref="ScaledFontSize"/>.</summary>
    public float FontSize { get => fontSize; set => SetField(ref fontSize, Math.Max(1, value)); }

    public Color Color { get => color; set => SetField(ref color, value); }

    /// <summary>The opacity alone, for fading a text in and out.</summary>
    public float Alpha { get => color.A; set => Color = color.WithAlpha(Math.Clamp(value, 0f, 1f)); }

    public UiTextAlignment Alignment { get => alignment; set => SetField(ref alignment, value); }

    /// <summary>Breaks long lines at the rectangle's width; otherwise the text runs on in one line.</summary>
    public bool WordWrap { get => wordWrap; set => SetField(ref wordWrap, value); }

    /// <summary>Letter size in window pixels.</summary>
    public float ScaledFontSize => fontSize * Scale;
}
