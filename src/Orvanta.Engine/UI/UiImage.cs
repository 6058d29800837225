using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A coloured rectangle; or, when <see cref="Sprite"/> names one in <see cref="UiSystem.Icons"/>, an icon
/// in that colour or a picture tinted by it (white shows it as painted).
/// </summary>
public sealed class UiImage : UiElement
{
    Color color = Color.White;
    string? sprite;

    public UiImage() : base(raycastTarget: true) { }

    public Color Color { get => color; set => SetField(ref color, value); }

    /// <summary>The name of the icon or picture to show, or null (or an unknown name) for a plain rectangle.</summary>
    public string? Sprite { get => sprite; set => SetField(ref sprite, value); }
}
