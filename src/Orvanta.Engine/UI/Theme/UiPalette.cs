using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// The one set of colours every screen is drawn in: deep blue-grey surfaces, a warm gold accent
/// and light text. Panels stay nearly opaque so text reads over a bright sky as over a dark crypt.
/// </summary>
public static class UiPalette
{
    /// <summary>Behind a whole page (menus, loading).</summary>
    public static readonly Color Background = new(0.05f, 0.06f, 0.09f, 1f);
    /// <summary>Darkens the play view behind a dialog.</summary>
    public static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.6f);
    /// <summary>A dialog or window.</summary>
    public static readonly Color Panel = new(0.09f, 0.10f, 0.14f, 0.97f);
    /// <summary>A panel on the HUD, lighter so the scene shows through.</summary>
    public static readonly Color HudPanel = new(0.07f, 0.08f, 0.11f, 0.8f);
    /// <summary>A box inside a panel (a row, a card, a picture frame).</summary>
    public static readonly Color Inset = new(0.15f, 0.17f, 0.23f, 0.95f);
    /// <summary>The faint backdrop of a group inside a panel (a tab body, a column).</summary>
    public static readonly Color Well = new(1f, 1f, 1f, 0.04f);
    /// <summary>The title strip along a window's top.</summary>
    public static readonly Color TitleBar = new(0.14f, 0.16f, 0.22f, 1f);
    /// <summary>The thin line around windows and controls.</summary>
    public static readonly Color Edge = new(0.36f, 0.40f, 0.52f, 0.9f);
    /// <summary>Highlights: the selected tab, headings, the focus ring.</summary>
    public static readonly Color Accent = new(0.98f, 0.78f, 0.32f, 1f);
    /// <summary>The keyboard-focus ring.</summary>
    public static readonly Color Focus = new(0.55f, 0.75f, 1f, 1f);
    public static readonly Color Text = new(0.93f, 0.94f, 0.97f, 1f);
    public static readonly Color DimText = new(0.66f, 0.69f, 0.76f, 1f);
    public static readonly Color Good = new(0.45f, 0.85f, 0.5f, 1f);
    public static readonly Color Bad = new(0.95f, 0.42f, 0.38f, 1f);
    /// <summary>Text shown in place of an empty field.</summary>
    public static readonly Color Placeholder = new(0.93f, 0.94f, 0.97f, 0.45f);
    /// <summary>Behind a scroll view's content.</summary>
    public static readonly Color Sunken = new(0f, 0f, 0f, 0.25f);
    /// <summary>The track of sliders and progress bars.</summary>
    public static readonly Color Track = new(0.04f, 0.05f, 0.07f, 0.9f);
    /// <summary>The filled part of a slider.</summary>
    public static readonly Color Fill = new(0.36f, 0.56f, 0.86f, 1f);
    /// <summary>A toggle's tick.</summary>
    public static readonly Color Mark = new(0.47f, 0.80f, 0.52f, 1f);

    /// <summary>Buttons, toggles, sliders and dropdowns.</summary>
    public static readonly UiColorBlock Control = new(
        new Color(0.20f, 0.24f, 0.34f),
        new Color(0.28f, 0.34f, 0.48f),
        new Color(0.13f, 0.16f, 0.23f),
        new Color(0.22f, 0.23f, 0.26f, 0.7f));

    /// <summary>The one button of a page the player most likely wants (log in, start, buy).</summary>
    public static readonly UiColorBlock PrimaryControl = new(
        new Color(0.62f, 0.45f, 0.14f),
        new Color(0.76f, 0.57f, 0.20f),
        new Color(0.48f, 0.34f, 0.10f),
        new Color(0.30f, 0.27f, 0.22f, 0.7f));

    /// <summary>Text entry boxes, darker than buttons so they read as places to type.</summary>
    public static readonly UiColorBlock Field = Control with
    {
        Normal = new Color(0.07f, 0.08f, 0.11f),
        Hover = new Color(0.11f, 0.13f, 0.18f),
    };
}
