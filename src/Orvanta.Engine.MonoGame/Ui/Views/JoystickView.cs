/*
 * Builds the stick from three tinted shapes, added from back to front: base disc, ring, knob. Sync
 * fits the base to the element's rectangle and places the knob separately, from the position the
 * stick reports.
 */
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>An on-screen stick: a round base with an edge, and the knob where the stick points.</summary>
internal sealed class JoystickView : ElementView
{
    const float KnobShare = 0.42f; // of the base's diameter

    readonly ShapeWidget baseDisc;
    readonly ShapeWidget baseEdge;
    readonly ShapeWidget knob;

    public JoystickView(ViewContext context)
    {
        baseDisc = Add(new ShapeWidget(context.Shapes.Disc));
        baseEdge = Add(new ShapeWidget(context.Shapes.Ring));
        knob = Add(new ShapeWidget(context.Shapes.Disc));
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var stick = (OnScreenJoystick)element;
        var r = stick.ScreenRect;
        // The shorter side keeps the base round: a 200 by 120 rectangle gives a centred circle of
        // 120.
        float diameter = Math.Min(r.Width, r.Height);
        var center = r.Center;
        var baseRect = new UiRectangle(center.X - diameter / 2, center.Y - diameter / 2, diameter, diameter);
        Put(baseDisc, baseRect);
        Put(baseEdge, baseRect);
        float knobSize = diameter * KnobShare;
        var k = stick.KnobPosition;
        // The position is the knob's centre in window coordinates, so half its size is subtracted.
        // A base of 120 gives a knob of 50.4.
        Put(knob, new UiRectangle(k.X - knobSize / 2, k.Y - knobSize / 2, knobSize, knobSize));

        // Multiplying a premultiplied colour scales alpha too, so a disabled stick turns more
        // transparent rather than just darker.
        float dim = stick.Interactable ? 1f : 0.4f;
        var color = Premultiplied(stick.Color) * dim;
        baseDisc.Tint = color * 0.6f;
        baseEdge.Tint = Shades.Lighter(color, 0.3f);
        knob.Tint = Premultiplied(stick.KnobColor) * dim;
    }
}
