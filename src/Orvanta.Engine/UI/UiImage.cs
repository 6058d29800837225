using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>A coloured rectangle, optionally showing an icon by name (icons are made in code by the renderer).</summary>
public sealed class UiImage : UiElement
{
    Color color = Color.White;
    string? sprite;

    public UiImage() : base(raycastTarget: true) { }

    public Color Color { get => color; set => SetField(ref color, value); }

    /// <summary>The name of the icon to show, or null for a plain rectangle.</summary>
    public string? Sprite { get => sprite; set => SetField(ref sprite, value); }
}
