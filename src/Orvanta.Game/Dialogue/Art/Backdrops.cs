/*
 * Paints four wide dialogue scenes in code, each by a parameterless method that makes a fresh
 * picture, lays shapes on it and returns it for DialogueArt to register under a background name.
 * Positions run from 0 to W across and from 0 to 1 down, so a larger y is lower on the screen.
 * Later shapes cover earlier ones, and much of the drawing relies on that to hide feet, seams and
 * overlaps, so the order of calls is part of each scene. The private helpers draw onto the picture
 * they are handed and keep no state between calls.
 */
using Orvanta.Engine.UI;
using static Orvanta.Game.Dialogue.Art.Brush;

namespace Orvanta.Game.Dialogue.Art;

/// <summary>The scenes behind a dialogue, painted back to front: sky or vault, far shapes paler, near ones darker.</summary>
internal static class Backdrops
{
    /// <summary>
    /// Width of the scene in units of its height, about 1.78. Centred shapes are placed from W / 2,
    /// while many other x values are plain numbers chosen for this width and would not follow a
    /// change.
    /// </summary>
    const float W = 16f / 9;
    const int LongSide = 768;

    static UiPicture Canvas() => new(W, LongSide);

    /// <summary>The training yard by day: hills behind a palisade, straw dummies on packed earth.</summary>
    public static UiPicture Yard()
    {
        var p = Canvas().Gradient(Box(0, 0, W, 1), Rgb(0.30f, 0.46f, 0.72f), Rgb(0.86f, 0.78f, 0.62f), 0, 0.62f);
        p.Fill(Disc(1.36f, 0.2f, 0.07f), Rgb(1f, 0.95f, 0.8f), 0.02f).Fill(Disc(1.36f, 0.2f, 0.3f), Rgb(1f, 0.9f, 0.7f, 0.35f), 0.5f);
        // Ridge fills down to the bottom edge, so the paler, higher ridge must come first. Its
        // crest stays between baseY - height and baseY: 0.38 to 0.5 here, 0.48 to 0.57 for the
        // nearer one.
        p.Fill(Ridge(W, 0.5f, 0.12f, 0.4f), Rgb(0.55f, 0.62f, 0.7f))
            .Fill(Ridge(W, 0.57f, 0.09f, 2.1f), Rgb(0.38f, 0.48f, 0.44f));
        // The palisade: sharpened stakes in a row, lit from the right.
        for (float x = -0.02f; x < W; x += 0.045f)
        {
            // The sine makes the tips uneven, between 0.485 and 0.515. Each stake is 0.04 wide at
            // a step of 0.045, which leaves a thin gap showing the hills.
            float top = 0.5f + 0.015f * MathF.Sin(x * 40);
            p.Gradient(Shape(new(x, 0.7f), new(x, top + 0.03f), new(x + 0.02f, top), new(x + 0.04f, top + 0.03f), new(x + 0.04f, 0.7f)),
                Rgb(0.46f, 0.33f, 0.22f), Rgb(0.26f, 0.18f, 0.12f), top, 0.7f, 0.003f);
        }
        p.Fill(Box(0, 0.6f, W, 0.615f), Rgb(0.22f, 0.15f, 0.1f));
        // The earth starts at 0.68 and is painted after the stakes, so it buries their feet, which
        // reach 0.7.
        p.Gradient(Box(0, 0.68f, W, 1), Rgb(0.6f, 0.48f, 0.32f), Rgb(0.32f, 0.24f, 0.17f), 0.68f, 1);
        foreach (var (x, s) in new[] { (0.78f, 0.55f), (1.12f, 0.5f), (1.5f, 0.62f) }) Dummy(p, x, s);
        return p;
    }

    static void Dummy(UiPicture p, float x, float scale)
    {
        // A larger dummy stands lower and so looks nearer: scale 0.5 gives 0.66, scale 0.62 gives
        // 0.708. The other measures are offsets from this line multiplied by the scale; only the
        // edge softness stays fixed.
        float ground = 0.66f + 0.4f * (scale - 0.5f);
        var wood = Rgb(0.3f, 0.2f, 0.12f);
        var straw = Rgb(0.86f, 0.7f, 0.36f);
        p.Fill(Disc(x, ground + 0.01f, 0.07f * scale), Rgb(0.1f, 0.07f, 0.05f, 0.4f), 0.05f)
            .Fill(new UiIcon().Line(new(x, ground), new(x, ground - 0.26f * scale), 0.022f * scale), wood)
            .Fill(new UiIcon().Line(new(x - 0.09f * scale, ground - 0.19f * scale), new(x + 0.09f * scale, ground - 0.19f * scale), 0.02f * scale), wood)
            .Gradient(Shape(new(x - 0.05f * scale, ground - 0.08f * scale), new(x - 0.045f * scale, ground - 0.22f * scale),
                new(x + 0.045f * scale, ground - 0.22f * scale), new(x + 0.05f * scale, ground - 0.08f * scale)),
                straw, Rgb(0.6f, 0.45f, 0.2f), ground - 0.22f * scale, ground - 0.08f * scale, 0.004f)
            .Fill(Disc(x, ground - 0.27f * scale, 0.045f * scale), Rgb(0.8f, 0.66f, 0.42f), 0.004f);
    }

    /// <summary>The town at dusk: houses in two rows, the far row paler, windows lit warm.</summary>
    public static UiPicture Town()
    {
        var p = Canvas().Gradient(Box(0, 0, W, 1), Rgb(0.1f, 0.12f, 0.26f), Rgb(0.84f, 0.5f, 0.36f), 0, 0.66f);
        // The glow is centred at 0.6, and the ridges painted next cover its lower part, leaving
        // light that seems to rise from behind the hills.
        p.Fill(Disc(0.4f, 0.6f, 0.5f), Rgb(1f, 0.62f, 0.35f, 0.35f), 0.8f);
        foreach (var (x, y) in new[] { (0.2f, 0.1f), (0.7f, 0.06f), (1.1f, 0.14f), (1.5f, 0.08f), (1.66f, 0.2f), (0.45f, 0.2f) })
            p.Fill(Disc(x, y, 0.003f), Rgb(1f, 0.95f, 0.85f, 0.8f), 0.004f);
        p.Fill(Ridge(W, 0.56f, 0.1f, 1.3f), Rgb(0.42f, 0.33f, 0.42f))
            .Fill(Ridge(W, 0.62f, 0.07f, 3.7f), Rgb(0.28f, 0.23f, 0.32f));
        var farWall = Rgb(0.22f, 0.19f, 0.27f);
        var farRoof = Rgb(0.3f, 0.2f, 0.24f);
        foreach (var (x, w, h) in new[] { (0.06f, 0.16f, 0.14f), (0.5f, 0.13f, 0.18f), (0.98f, 0.15f, 0.12f), (1.5f, 0.18f, 0.16f) })
            House(p, x, 0.7f, w, h, farWall, farRoof, 0.006f);
        p.Gradient(Box(0, 0.7f, W, 1), Rgb(0.2f, 0.15f, 0.16f), Rgb(0.07f, 0.06f, 0.08f), 0.7f, 1);
        var wall = Rgb(0.12f, 0.1f, 0.14f);
        var roof = Rgb(0.17f, 0.09f, 0.1f);
        // The first house begins left of the picture and the last ends at 1.8, just past W, so the
        // near row is cut off by both edges. These houses stand at 0.76, on ground already painted
        // from 0.7.
        foreach (var (x, w, h) in new[] { (-0.04f, 0.3f, 0.2f), (0.3f, 0.22f, 0.28f), (0.64f, 0.32f, 0.17f), (1.08f, 0.26f, 0.24f), (1.46f, 0.34f, 0.19f) })
            House(p, x, 0.76f, w, h, wall, roof, 0.012f);
        return p;
    }

    /// <summary>
    /// The left edge is x, height is the wall without the roof, and window is half the width of a
    /// pane, which also sets the size of its halo.
    /// </summary>
    static void House(UiPicture p, float x, float ground, float width, float height, Engine.Rendering.Color wall, Engine.Rendering.Color roof, float window)
    {
        float top = ground - height;
        // The cap keeps wide houses from growing steep roofs: width 0.13 gives 0.039, while width
        // 0.3 would give 0.09 and is held at 0.07.
        float pitch = MathF.Min(width * 0.3f, 0.07f);
        float chimney = x + width * 0.72f;
        // Smoke drifting up and to the right, thinning as it climbs.
        for (int i = 1; i <= 3; i++)
            p.Fill(Disc(chimney + 0.012f * i * i, top - pitch - 0.03f * i, 0.008f + 0.007f * i), Rgb(0.62f, 0.56f, 0.6f, 0.3f - 0.07f * i), 0.02f);
        // The chimney goes down to the wall top and is painted before the roof, which hides its
        // base. It reaches the height of the roof's peak but stands off centre, so its upper part
        // stays visible.
        p.Fill(Box(chimney - 0.012f, top - pitch, chimney + 0.012f, top), roof)
            .Gradient(Box(x, top, x + width, ground), wall, Scale(wall, 0.7f), top, ground)
            .Fill(Shape(new(x - 0.02f, top + 0.004f), new(x + width / 2, top - pitch), new(x + width + 0.02f, top + 0.004f)), roof, 0.002f);
        var lamp = Rgb(1f, 0.74f, 0.36f);
        // One window for each full 0.1 of width, at least one: 0.34 gives 3, 0.13 gives 1.
        int count = Math.Max(1, (int)(width / 0.1f));
        for (int i = 0; i < count; i++)
        {
            // Each window sits in the middle of an equal share of the wall; three of them fall at
            // 1/6, 1/2 and 5/6 of the width.
            float wx = x + width * (i + 0.5f) / count;
            float wy = top + MathF.Min(height * 0.38f, 0.06f);
            p.Fill(Disc(wx, wy, window * 3), lamp with { A = 0.25f }, window * 6)
                .Fill(Box(wx - window, wy - window * 1.3f, wx + window, wy + window * 1.3f), lamp, window * 0.3f);
        }
    }

    /// <summary>The crypt: a low arcade fading into the dark, great pillars near by with torches, tombs on the floor.</summary>
    public static UiPicture Crypt()
    {
        var p = Canvas().Gradient(Box(0, 0, W, 1), Rgb(0.03f, 0.03f, 0.06f), Rgb(0.13f, 0.12f, 0.16f), 0, 0.7f);
        Arcade(p, 0.12f, 0.34f, 0.7f, Rgb(0.1f, 0.1f, 0.13f), Rgb(0.25f, 0.24f, 0.3f), 0.004f);
        p.Fill(Disc(W / 2, 0.52f, 0.3f), Rgb(0.35f, 0.4f, 0.55f, 0.18f), 0.5f);
        p.Gradient(Box(0, 0.7f, W, 1), Rgb(0.18f, 0.16f, 0.18f), Rgb(0.05f, 0.05f, 0.07f), 0.7f, 1);
        // Flagstone seams running to the far wall.
        for (float x = -1.2f; x <= W + 1.2f; x += 0.3f)
            p.Fill(new UiIcon().Line(new(W / 2 + (x - W / 2) * 0.3f, 0.7f), new(x, 1f), 0.004f), Rgb(0.04f, 0.04f, 0.05f, 0.6f), 0.004f);
        // The great arch over the near pillars.
        var stone = Rgb(0.1f, 0.09f, 0.12f);
        // The radius equals the pillars' distance from the centre, so the arch ends on their axes.
        // The pillars come afterwards and, being wider than the band, cover its ends.
        p.Fill(Curve(new(W / 2, 0.7f), 0.7f, 180, 360, 0.12f), stone, 0.006f);
        foreach (float x in new[] { W / 2 - 0.7f, W / 2 + 0.7f })
            p.Gradient(Box(x - 0.1f, 0.0f, x + 0.1f, 1), Rgb(0.16f, 0.14f, 0.17f), Rgb(0.06f, 0.05f, 0.07f), 0.3f, 1, 0.004f);
        foreach (float x in new[] { W / 2 - 0.54f, W / 2 + 0.54f }) p.Torch(x, 0.44f);
        return p;
    }

    // A row of pillars under round arches, standing on the line y = ground.
    static void Arcade(UiPicture p, float span, float top, float ground, Engine.Rendering.Color high, Engine.Rendering.Color low, float soft)
    {
        float pillar = span * 0.3f;
        float arch = top + span * 0.6f;
        // The whole wall is painted first and the openings go over it; the pillars are simply what
        // stays uncovered. With span 0.12 each opening is 0.084 wide, leaving pillars of 0.036.
        p.Gradient(Box(0, top - 0.1f, W, ground), high, low, top - 0.1f, ground, soft);
        for (float x = 0; x < W + span; x += span)
        {
            // The dark opening between two pillars, round at its head.
            float cx = x + span / 2, half = (span - pillar) / 2;
            // Disc and rectangle share one icon, so a single blend runs from the round head at
            // arch - half down to the ground.
            p.Gradient(new UiIcon().Disc(new(cx, arch), half).Polygon(new(cx - half, arch), new(cx + half, arch), new(cx + half, ground), new(cx - half, ground)),
                Rgb(0.02f, 0.02f, 0.04f), Rgb(0.08f, 0.07f, 0.1f), arch - half, ground, soft);
        }
    }

    /// <summary>
    /// Darkens when f is below 1 and keeps the alpha, so a translucent colour stays equally
    /// translucent.
    /// </summary>
    static Engine.Rendering.Color Scale(Engine.Rendering.Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>The warlord's hall: a red vault, banners between columns, a throne at the end of a carpet.</summary>
    public static UiPicture Hall()
    {
        var p = Canvas().Gradient(Box(0, 0, W, 1), Rgb(0.06f, 0.03f, 0.04f), Rgb(0.28f, 0.11f, 0.09f), 0, 0.8f);
        p.Fill(Disc(W / 2, 0.55f, 0.45f), Rgb(0.8f, 0.3f, 0.12f, 0.3f), 0.7f);
        // The vault's ribs meeting above the throne.
        p.Fill(Curve(new(W / 2, 0.9f), 0.95f, 180, 360, 0.04f), Rgb(0.1f, 0.05f, 0.05f), 0.006f)
            .Fill(Curve(new(W / 2, 0.9f), 0.7f, 180, 360, 0.03f), Rgb(0.16f, 0.07f, 0.06f), 0.006f);
        // The floor hides the feet of the ribs, which end at 0.9. The carpet widens from 0.12 at
        // the far edge to 0.68 at the bottom, which gives the hall its depth.
        p.Gradient(Box(0, 0.78f, W, 1), Rgb(0.22f, 0.12f, 0.1f), Rgb(0.06f, 0.04f, 0.04f), 0.78f, 1)
            .Gradient(Shape(new(W / 2 - 0.06f, 0.78f), new(W / 2 + 0.06f, 0.78f), new(W / 2 + 0.34f, 1), new(W / 2 - 0.34f, 1)),
                Rgb(0.42f, 0.08f, 0.08f), Rgb(0.62f, 0.12f, 0.1f), 0.78f, 1, 0.004f);
        // The throne: a tall back with two spikes, its seat on a step.
        float t = W / 2;
        p.Fill(Box(t - 0.12f, 0.74f, t + 0.12f, 0.79f), Rgb(0.14f, 0.08f, 0.08f), 0.004f)
            .Gradient(Shape(new(t - 0.07f, 0.75f), new(t - 0.07f, 0.5f), new(t - 0.05f, 0.43f), new(t, 0.48f), new(t + 0.05f, 0.43f),
                new(t + 0.07f, 0.5f), new(t + 0.07f, 0.75f)), Rgb(0.22f, 0.12f, 0.1f), Rgb(0.08f, 0.05f, 0.05f), 0.43f, 0.75f, 0.004f)
            .Fill(Disc(t, 0.54f, 0.012f), Rgb(1f, 0.74f, 0.3f), 0.006f);
        foreach (float x in new[] { 0.18f, 0.55f, 1.23f, 1.6f })
        {
            // True for the outer two columns, which are darker, wider and stand lower, at 0.92
            // against 0.8, to look closer.
            bool near = x < 0.3f || x > 1.4f;
            var stone = near ? Rgb(0.1f, 0.06f, 0.06f) : Rgb(0.2f, 0.11f, 0.1f);
            float w = near ? 0.06f : 0.04f;
            float ground = near ? 0.92f : 0.8f;
            p.Gradient(Box(x - w, 0, x + w, ground), stone, Scale(stone, 0.6f), 0, ground, 0.004f);
            if (!near)
            {
                // Shifts the banner from its column towards the throne: 0.55 gives 0.71 and 1.23
                // gives 1.07, both clear of the throne's back.
                float bx = x < W / 2 ? x + 0.16f : x - 0.16f;
                p.Gradient(Shape(new(bx - 0.05f, 0.2f), new(bx + 0.05f, 0.2f), new(bx + 0.05f, 0.52f), new(bx, 0.48f), new(bx - 0.05f, 0.52f)),
                    Rgb(0.55f, 0.1f, 0.1f), Rgb(0.3f, 0.05f, 0.06f), 0.2f, 0.52f, 0.004f)
                    .Fill(Disc(bx, 0.32f, 0.018f), Rgb(0.95f, 0.72f, 0.3f), 0.006f);
            }
            // A near torch hangs just past the column's inner edge, at 0.28 for the column at
            // 0.18; a far one sits on the column itself, so it must be painted after it.
            p.Torch(near ? x + (x < W / 2 ? 0.1f : -0.1f) : x, near ? 0.45f : 0.4f);
        }
        return p;
    }
}
