using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Theme;

/// <summary>The game's own colours beside the engine's <see cref="UiPalette"/>: currencies, bars and frames of pictures.</summary>
public static class GamePalette
{
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Gem = new(0.55f, 0.85f, 1f);
    public static readonly Color Hp = new(0.78f, 0.2f, 0.2f);
    public static readonly Color Sp = new(0.95f, 0.75f, 0.2f);
    /// <summary>Behind an item or a portrait picture.</summary>
    public static readonly Color PictureFrame = new(0.2f, 0.22f, 0.29f, 1f);
    /// <summary>A panel covering a list while it loads.</summary>
    public static readonly Color Cover = UiPalette.Background with { A = 0.9f };
}
