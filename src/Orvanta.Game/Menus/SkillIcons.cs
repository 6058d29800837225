/*
 * Builds nine skill icons from strokes, discs and polygons and hands them to the icon library
 * under the string keys declared here. Points are fractions of a unit box with y growing
 * downwards, so angles run clockwise: 0 is right, 90 down, 270 up. Tip adds a head to an arc that
 * has already been drawn.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// The skill buttons' icons, drawn in code: a hero class names one per skill ("iconSkill"). Each
/// stays inside the circle the round button leaves for it.
/// </summary>
public static class SkillIcons
{
    public const string Slash = "slash", Leap = "leap", Shield = "shield";
    public const string Bolt = "bolt", Burst = "burst", Ward = "ward";
    public const string Arrow = "arrow", Rain = "rain", Evade = "evade";

    const float Stroke = 0.1f;

    public static void Register(UiIconLibrary icons)
    {
        icons.Register(Slash, new UiIcon()
            .Arc(new(0.5f, 0.62f), 0.3f, 195, 345, Stroke)
            .Line(new(0.32f, 0.72f), new(0.66f, 0.32f), Stroke)
            .Line(new(0.36f, 0.52f), new(0.5f, 0.66f), Stroke));
        // Tip must get the same centre, radius and end angle (318) as the arc, or the head comes
        // loose from the stroke.
        icons.Register(Leap, Tip(new UiIcon().Arc(new(0.5f, 0.72f), 0.3f, 190, 318, Stroke), new(0.5f, 0.72f), 0.3f, 318)
            .Line(new(0.22f, 0.8f), new(0.78f, 0.8f), 0.05f));
        icons.Register(Shield, new UiIcon().Polygon(new(0.27f, 0.24f), new(0.73f, 0.24f), new(0.73f, 0.5f), new(0.5f, 0.8f), new(0.27f, 0.5f)));
        icons.Register(Bolt, new UiIcon().Polygon(
            new(0.58f, 0.16f), new(0.3f, 0.56f), new(0.47f, 0.56f), new(0.4f, 0.84f), new(0.71f, 0.42f), new(0.53f, 0.42f), new(0.63f, 0.16f)));
        var burst = new UiIcon().Disc(new(0.5f, 0.5f), 0.1f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The return value is dropped, so this relies on Line adding to the same icon. Rays
            // start at 0.16, clear of the 0.1 disc.
            burst.Line(new Vector2(0.5f) + d * 0.16f, new Vector2(0.5f) + d * 0.37f, 0.065f);
        }
        icons.Register(Burst, burst);
        icons.Register(Ward, new UiIcon()
            .Arc(new(0.5f, 0.66f), 0.28f, 180, 360, Stroke)
            .Line(new(0.2f, 0.66f), new(0.8f, 0.66f), 0.05f)
            .Disc(new(0.5f, 0.56f), 0.07f));
        icons.Register(Arrow, new UiIcon()
            .Line(new(0.27f, 0.73f), new(0.66f, 0.34f), 0.06f)
            .Polygon(new(0.76f, 0.24f), new(0.56f, 0.3f), new(0.7f, 0.44f))
            .Line(new(0.27f, 0.73f), new(0.22f, 0.62f), 0.05f)
            .Line(new(0.27f, 0.73f), new(0.38f, 0.78f), 0.05f));
        var rain = new UiIcon();
        foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
        {
            // The exact float comparison holds because x comes from the same literal. The middle
            // drop ends at 0.77, the outer two at 0.72.
            float drop = x == 0.5f ? 0.05f : 0;
            rain.Line(new(x, 0.24f + drop), new(x, 0.6f + drop), 0.055f).Polygon(new(x - 0.07f, 0.58f + drop), new(x + 0.07f, 0.58f + drop), new(x, 0.72f + drop));
        }
        icons.Register(Rain, rain);
        icons.Register(Evade, new UiIcon()
            .Arc(new(0.52f, 0.5f), 0.22f, 270, 90, Stroke)
            .Polygon(new(0.54f, 0.62f), new(0.54f, 0.82f), new(0.68f, 0.72f))
            .Line(new(0.66f, 0.3f), new(0.83f, 0.3f), 0.05f)
            .Line(new(0.7f, 0.44f), new(0.83f, 0.44f), 0.05f));
    }

    // An arrow head where an arc ends, pointing along it (clockwise on screen).
    static UiIcon Tip(UiIcon icon, Vector2 centre, float radius, float degrees)
    {
        float a = degrees * (MathF.PI / 180);
        var end = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        // The derivative of the end point by angle, so the head suits arcs drawn towards growing
        // angles. At 318 degrees it is about (0.67, 0.74), down and right.
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var side = new Vector2(-along.Y, along.X);
        return icon.Polygon(end + along * 0.12f, end + side * 0.08f, end - side * 0.08f);
    }
}
