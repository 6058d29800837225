using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Hud;

namespace Orvanta.Game.Menus;

/// <summary>
/// Shows on each on-screen button the control bound to its virtual button, from the bindings in
/// use, so a rebinding (or another bindings file) shows at once: the keyboard key, or after the
/// gamepad was used last, the pad button as a coloured glyph. On a disc the hint sits at the top,
/// on a square slot in its top-left corner.
/// </summary>
public sealed class KeyHints : Component
{
    // The HUD's smallest readable text, in a box as wide as the disc allows at its top edge.
    const float FontSize = 14, Height = 15, SideMargin = 2, MaxWidth = 60;
    // A glyph a little taller than the text it carries; the corner inset on a square slot.
    const float GlyphHeight = 18, Inset = 4;
    static readonly Engine.Rendering.Color HintColor = new(1, 1, 1, 0.85f);

    sealed class Entry(OnScreenButton button, UiText hint, UiImage glyph, float diameter, float top)
    {
        public readonly OnScreenButton Button = button;
        public readonly UiText Hint = hint;
        public readonly UiImage Glyph = glyph;
        public readonly float Diameter = diameter, Top = top;
        public bool? ShownSquare;
    }

    readonly List<Entry> hints = new();
    InputBindings? shownBindings;
    int shownVersion, shownDeviceVersion = -1;
    InputDeviceWatch? devices;

    /// <summary>
    /// Adds a hint near the top of a round button of <paramref name="diameter"/> reference units,
    /// <paramref name="top"/> units down from its edge (the box's upper corners stay on the disc).
    /// </summary>
    public UiText Add(OnScreenButton button, float diameter, float top = 8)
    {
        // The glyph first, so the caption is drawn over it.
        var glyph = button.AddImage("padGlyph", UiPlace.Fill, HudColors.GlyphOther, PadGlyphs.Round);
        glyph.RaycastTarget = false;
        glyph.GameObject.AddComponent<UiBackdrop>();
        glyph.GameObject.SetActive(false);
        var hint = button.AddText("keyHint", "", UiPlace.Fill, FontSize, UiTextAlignment.Center, HintColor);
        hints.Add(new Entry(button, hint, glyph, diameter, top));
        shownBindings = null;
        return hint;
    }

    protected override void OnLateFrame()
    {
        var bindings = Engine.Input.Bindings;
        devices = devices is { GameObject.IsAlive: true } ? devices : World.Instances.Get<InputDeviceWatch>();
        int deviceVersion = devices?.Version ?? 0;
        bool changed = bindings != shownBindings || bindings.Version != shownVersion || deviceVersion != shownDeviceVersion;
        shownBindings = bindings;
        shownVersion = bindings.Version;
        shownDeviceVersion = deviceVersion;
        bool pad = devices?.Current == HintSet.Gamepad;
        foreach (var entry in hints)
            if (changed || entry.ShownSquare != entry.Button.Square) Show(entry, bindings, pad);
    }

    static void Show(Entry entry, InputBindings bindings, bool pad)
    {
        bool square = entry.Button.Square;
        entry.ShownSquare = square;
        var glyph = pad ? PadGlyphs.Of(bindings, entry.Button.ButtonName) : null;
        entry.Hint.Text = glyph?.Label ?? (pad ? "" : bindings.KeyLabel(entry.Button.ButtonName));
        entry.Glyph.GameObject.SetActive(glyph is not null);

        float width = square ? Math.Min(MaxWidth, entry.Button.GetComponent<UiRect>()!.SizeDelta.X - 2 * Inset) : RoundWidth(entry);
        if (glyph is { } g)
        {
            float glyphWidth = Math.Min(width, g.IsWide ? GlyphHeight * PadGlyphs.WideAspect : GlyphHeight);
            var place = square
                ? UiPlace.At(UiAnchor.TopLeft, Inset - 1, Inset - 2, glyphWidth, GlyphHeight)
                : UiPlace.At(UiAnchor.Top, 0, entry.Top - (GlyphHeight - Height) / 2, glyphWidth, GlyphHeight);
            Place(entry.Glyph, place);
            entry.Glyph.Sprite = g.IsWide ? PadGlyphs.Wide : PadGlyphs.Round;
            entry.Glyph.Color = g.Fill;
            entry.Hint.Color = g.Text;
            // The caption centred on its glyph.
            Place(entry.Hint, square ? UiPlace.At(UiAnchor.TopLeft, Inset - 1, Inset - 2 + (GlyphHeight - Height) / 2, glyphWidth, Height) : RoundPlace(entry));
            entry.Hint.Alignment = UiTextAlignment.Center;
            return;
        }
        entry.Hint.Color = HintColor;
        Place(entry.Hint, square ? UiPlace.At(UiAnchor.TopLeft, Inset, Inset - 2, width, Height) : RoundPlace(entry));
        entry.Hint.Alignment = square ? UiTextAlignment.Left : UiTextAlignment.Center;
    }

    static UiPlace RoundPlace(Entry entry) => UiPlace.At(UiAnchor.Top, 0, entry.Top, RoundWidth(entry), Height);

    // As wide as the disc is at the box's lower edge, less a margin.
    static float RoundWidth(Entry entry)
    {
        float r = entry.Diameter / 2, rise = r - entry.Top;
        return Math.Min(MaxWidth, 2 * MathF.Sqrt(Math.Max(r * r - rise * rise, 0)) - 2 * SideMargin);
    }

    static void Place(UiElement element, UiPlace place) => element.GetComponent<UiRect>()!.Set(place);
}
