using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Hud;

/// <summary>
/// The gamepad's buttons as small coloured glyphs: a disc for a one-letter button, a rounded bar
/// for the longer names (LB, RT, Back), drawn in code.
/// </summary>
public static class PadGlyphs
{
    public const string Round = "padGlyph", Wide = "padGlyphWide";

    /// <summary>How much wider than tall the wide glyph is drawn.</summary>
    public const float WideAspect = 2.2f;

    /// <summary>A glyph: its caption, its colour and its caption's colour.</summary>
    public readonly record struct Glyph(string Label, Color Fill, Color Text)
    {
        public bool IsWide => Label.Length > 1;
    }

    public static void Register(UiIconLibrary icons)
    {
        icons.Register(Round, new UiIcon().Disc(new(0.5f), 0.5f));
        icons.Register(Wide, Stadium(WideAspect));
    }

    /// <summary>The glyph of the first pad control bound to <paramref name="button"/>, or null when none is.</summary>
    public static Glyph? Of(InputBindings bindings, string button)
    {
        foreach (var source in bindings.SourcesOf(button))
        {
            if (source.Kind == ButtonSourceKind.PadButton) return Of((GamepadButton)source.Code);
            if (source.Kind == ButtonSourceKind.PadAxis) return Of((GamepadAxis)source.Code);
        }
        return null;
    }

    static Glyph Of(GamepadButton button) => button switch
    {
        GamepadButton.A => new("A", HudColors.GlyphA, HudColors.GlyphText),
        GamepadButton.B => new("B", HudColors.GlyphB, HudColors.GlyphText),
        GamepadButton.X => new("X", HudColors.GlyphX, HudColors.GlyphText),
        GamepadButton.Y => new("Y", HudColors.GlyphY, HudColors.GlyphTextOnLight),
        GamepadButton.LeftShoulder => Other("LB"),
        GamepadButton.RightShoulder => Other("RB"),
        GamepadButton.LeftStick => Other("LS"),
        GamepadButton.RightStick => Other("RS"),
        GamepadButton.Start => Other("Start"),
        GamepadButton.Back => Other("Back"),
        GamepadButton.DPadUp => Other("D\u2191"),
        GamepadButton.DPadDown => Other("D\u2193"),
        GamepadButton.DPadLeft => Other("D\u2190"),
        _ => Other("D\u2192"),
    };

    static Glyph Of(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftTrigger => Other("LT"),
        GamepadAxis.RightTrigger => Other("RT"),
        GamepadAxis.LeftX or GamepadAxis.LeftY => Other("LS"),
        _ => Other("RS"),
    };

    static Glyph Other(string label) => new(label, HudColors.GlyphOther, HudColors.GlyphTextOnLight);

    // A bar with round ends for a box <paramref name="aspect"/> times wider than tall: in the
    // icon's unit square the ends are squeezed, so they come out round once stretched.
    static UiIcon Stadium(float aspect)
    {
        const int Steps = 10;
        float rx = 0.5f / aspect;
        var points = new Vector2[2 * (Steps + 1)];
        for (int i = 0; i <= Steps; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / Steps;
            points[i] = new(rx + rx * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
            points[Steps + 1 + i] = new(1 - rx - rx * MathF.Cos(a), 0.5f - 0.5f * MathF.Sin(a));
        }
        return new UiIcon().Polygon(points);
    }
}
