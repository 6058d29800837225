using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Hud;

/// <summary>The colours of the desktop action bar and the pad glyphs, in one place for the theme to replace.</summary>
public static class HudColors
{
    /// <summary>
    /// An action bar slot: the near-opaque panel colour. The lighter HUD panel lets a bright sky
    /// wash the slot out, and the light pad glyphs and key hints then lose their contrast.
    /// </summary>
    public static readonly Color Slot = UiPalette.Panel;

    /// <summary>The face buttons in the colours pads print on them.</summary>
    public static readonly Color GlyphA = new(0.3f, 0.72f, 0.32f);
    public static readonly Color GlyphB = new(0.86f, 0.26f, 0.24f);
    public static readonly Color GlyphX = new(0.24f, 0.5f, 0.92f);
    public static readonly Color GlyphY = new(0.92f, 0.76f, 0.18f);
    /// <summary>Shoulders, triggers, sticks, the d-pad and the small middle buttons: light, so they read on a dark slot over a bright sky too.</summary>
    public static readonly Color GlyphOther = new(0.86f, 0.87f, 0.9f);

    public static readonly Color GlyphText = new(1, 1, 1, 0.95f);
    /// <summary>Dark text on the yellow and the light glyphs, which white would not read on.</summary>
    public static readonly Color GlyphTextOnLight = new(0.1f, 0.1f, 0.12f);
}
