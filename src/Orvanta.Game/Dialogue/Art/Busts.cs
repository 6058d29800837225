using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using static Orvanta.Game.Dialogue.Art.Brush;

namespace Orvanta.Game.Dialogue.Art;

/// <summary>
/// The speakers, head and shoulders, lit from the upper left with a warm rim on that side so they
/// stand clear of any backdrop.
/// </summary>
internal static class Busts
{
    const int Size = 256;
    const float Rim = 0.012f;
    static readonly Color RimLight = Rgb(1f, 0.86f, 0.6f);
    static readonly Color Skin = Rgb(0.86f, 0.66f, 0.5f), SkinShade = Rgb(0.62f, 0.44f, 0.34f);
    static readonly Color Eye = Rgb(0.12f, 0.09f, 0.08f);

    /// <summary>The elder: bald, a long white beard, a brown robe and a staff with a pale stone.</summary>
    public static UiPicture Elder()
    {
        var p = new UiPicture(1, Size);
        p.Fill(new UiIcon().Line(new(0.84f, 0.14f), new(0.84f, 1f), 0.045f), Rgb(0.42f, 0.28f, 0.16f), 0.004f)
            .Light(0.84f, 0.12f, 0.03f, Rgb(0.6f, 0.85f, 1f));
        Shoulders(p, Rgb(0.5f, 0.34f, 0.22f), Rgb(0.26f, 0.17f, 0.11f));
        Head(p, 0.5f, 0.36f, 0.15f, Skin);
        p.Gradient(Shape(new(0.35f, 0.4f), new(0.65f, 0.4f), new(0.6f, 0.62f), new(0.5f, 0.78f), new(0.4f, 0.62f)),
                Rgb(0.95f, 0.94f, 0.9f), Rgb(0.72f, 0.7f, 0.68f), 0.4f, 0.78f, 0.01f)
            .Fill(new UiIcon().Line(new(0.4f, 0.3f), new(0.46f, 0.31f), 0.02f).Line(new(0.54f, 0.31f), new(0.6f, 0.3f), 0.02f), Rgb(0.92f, 0.92f, 0.9f), 0.006f);
        Eyes(p, 0.5f, 0.35f);
        return p;
    }

    /// <summary>The hero: a steel helmet with a red crest and a visor slit, a blue tunic over mail.</summary>
    public static UiPicture Hero()
    {
        var p = new UiPicture(1, Size);
        Shoulders(p, Rgb(0.26f, 0.4f, 0.66f), Rgb(0.12f, 0.2f, 0.36f));
        p.Fill(Box(0.44f, 0.5f, 0.56f, 0.66f), Rgb(0.5f, 0.52f, 0.56f), 0.006f);
        p.Fill(Shape(new(0.44f, 0.2f), new(0.5f, 0.06f), new(0.58f, 0.08f), new(0.6f, 0.22f)), Rgb(0.78f, 0.16f, 0.14f), 0.01f);
        Head(p, 0.5f, 0.36f, 0.16f, Rgb(0.72f, 0.74f, 0.8f));
        p.Gradient(Disc(0.5f, 0.36f, 0.16f), Rgb(1f, 1f, 1f, 0.25f), Rgb(0.1f, 0.12f, 0.18f, 0.45f), 0.2f, 0.52f, 0.006f)
            .Fill(Box(0.38f, 0.33f, 0.62f, 0.36f), Rgb(0.05f, 0.05f, 0.08f), 0.006f)
            .Fill(new UiIcon().Line(new(0.5f, 0.38f), new(0.5f, 0.5f), 0.014f), Rgb(0.5f, 0.52f, 0.58f), 0.004f);
        return p;
    }

    /// <summary>The captain: a flat blue cap with a gold band, a moustache, a red coat and a spear.</summary>
    public static UiPicture Captain()
    {
        var p = new UiPicture(1, Size);
        p.Fill(new UiIcon().Line(new(0.16f, 0.1f), new(0.16f, 1f), 0.035f), Rgb(0.46f, 0.3f, 0.18f), 0.004f)
            .Gradient(Shape(new(0.12f, 0.13f), new(0.16f, 0.01f), new(0.2f, 0.13f)), Rgb(0.92f, 0.94f, 0.98f), Rgb(0.5f, 0.54f, 0.6f), 0.01f, 0.13f, 0.004f);
        Shoulders(p, Rgb(0.66f, 0.18f, 0.16f), Rgb(0.34f, 0.08f, 0.08f));
        foreach (float y in new[] { 0.76f, 0.84f, 0.92f }) p.Fill(Disc(0.5f, y, 0.014f), Rgb(1f, 0.8f, 0.36f), 0.006f);
        Head(p, 0.5f, 0.38f, 0.15f, Skin);
        p.Fill(Shape(new(0.32f, 0.27f), new(0.68f, 0.27f), new(0.64f, 0.16f), new(0.36f, 0.16f)), Rgb(0.16f, 0.22f, 0.42f), 0.006f)
            .Fill(Box(0.32f, 0.255f, 0.68f, 0.285f), Rgb(0.95f, 0.74f, 0.3f), 0.004f)
            .Fill(Shape(new(0.4f, 0.45f), new(0.5f, 0.42f), new(0.6f, 0.45f), new(0.58f, 0.47f), new(0.5f, 0.45f), new(0.42f, 0.47f)), Rgb(0.34f, 0.22f, 0.14f), 0.008f);
        Eyes(p, 0.5f, 0.36f);
        return p;
    }

    /// <summary>The seer: a deep violet pointed hood, the face in its shadow, eyes catching the light.</summary>
    public static UiPicture Seer()
    {
        var p = new UiPicture(1, Size);
        Shoulders(p, Rgb(0.4f, 0.26f, 0.56f), Rgb(0.18f, 0.1f, 0.28f));
        var hood = Shape(new(0.26f, 0.7f), new(0.3f, 0.34f), new(0.5f, 0.06f), new(0.7f, 0.34f), new(0.74f, 0.7f));
        p.Fill(Shape(new(0.25f, 0.7f), new(0.29f, 0.34f), new(0.49f, 0.05f), new(0.6f, 0.2f), new(0.3f, 0.7f)), RimLight, 0.01f)
            .Gradient(hood, Rgb(0.5f, 0.34f, 0.68f), Rgb(0.24f, 0.14f, 0.36f), 0.06f, 0.7f, 0.006f)
            .Gradient(Disc(0.5f, 0.44f, 0.13f), Rgb(0.08f, 0.05f, 0.12f), Rgb(0.3f, 0.22f, 0.3f), 0.3f, 0.57f, 0.01f)
            .Fill(Disc(0.5f, 0.5f, 0.08f), Rgb(0.62f, 0.5f, 0.46f, 0.6f), 0.06f);
        foreach (float x in new[] { 0.45f, 0.55f }) p.Light(x, 0.44f, 0.01f, Rgb(0.7f, 0.9f, 1f));
        p.Light(0.5f, 0.8f, 0.018f, Rgb(0.55f, 0.95f, 0.85f));
        return p;
    }

    /// <summary>The warlord: broad spiked pauldrons, a dark helmet with curved bone horns, a black beard.</summary>
    public static UiPicture Warlord()
    {
        var p = new UiPicture(1, Size);
        var armour = Shape(new(0.02f, 1f), new(0.1f, 0.66f), new(0.9f, 0.66f), new(0.98f, 1f));
        p.Fill(Shape(new(0.01f, 1f), new(0.09f, 0.65f), new(0.5f, 0.64f), new(0.5f, 0.7f), new(0.04f, 1f)), RimLight, 0.01f)
            .Gradient(armour, Rgb(0.36f, 0.12f, 0.12f), Rgb(0.14f, 0.05f, 0.06f), 0.66f, 1, 0.006f);
        foreach (float x in new[] { 0.16f, 0.84f })
            p.Gradient(Disc(x, 0.72f, 0.12f), Rgb(0.42f, 0.42f, 0.46f), Rgb(0.16f, 0.16f, 0.2f), 0.6f, 0.84f, 0.006f)
                .Fill(Shape(new(x - 0.03f, 0.64f), new(x + (x < 0.5f ? -0.04f : 0.04f), 0.52f), new(x + 0.03f, 0.64f)), Rgb(0.7f, 0.66f, 0.6f), 0.004f);
        foreach (float side in new[] { -1f, 1f })
            p.Gradient(Horn(new(0.5f + side * 0.15f, 0.32f), new(0.5f + side * 0.38f, 0.32f), new(0.5f + side * 0.3f, 0.06f), 0.07f),
                Rgb(0.96f, 0.9f, 0.78f), Rgb(0.62f, 0.54f, 0.42f), 0.06f, 0.34f, 0.006f);
        Head(p, 0.5f, 0.42f, 0.17f, Rgb(0.74f, 0.56f, 0.44f));
        p.Gradient(Shape(new(0.32f, 0.38f), new(0.34f, 0.27f), new(0.5f, 0.22f), new(0.66f, 0.27f), new(0.68f, 0.38f)),
                Rgb(0.3f, 0.3f, 0.34f), Rgb(0.14f, 0.14f, 0.18f), 0.22f, 0.38f, 0.006f)
            .Fill(Shape(new(0.36f, 0.46f), new(0.64f, 0.46f), new(0.62f, 0.58f), new(0.5f, 0.66f), new(0.38f, 0.58f)), Rgb(0.1f, 0.08f, 0.08f), 0.012f)
            .Fill(new UiIcon().Line(new(0.41f, 0.39f), new(0.47f, 0.41f), 0.018f).Line(new(0.53f, 0.41f), new(0.59f, 0.39f), 0.018f), Rgb(0.08f, 0.06f, 0.06f), 0.004f);
        foreach (float x in new[] { 0.44f, 0.56f }) p.Light(x, 0.43f, 0.008f, Rgb(1f, 0.45f, 0.2f));
        return p;
    }

    // Robe or coat over the shoulders, with a neck and the rim along the lit side.
    static void Shoulders(UiPicture p, Color top, Color bottom)
    {
        p.Fill(Shape(new(0.11f, 1f), new(0.19f, 0.67f), new(0.5f, 0.63f), new(0.5f, 0.7f), new(0.14f, 1f)), RimLight, 0.01f)
            .Gradient(Shape(new(0.12f, 1f), new(0.2f, 0.68f), new(0.8f, 0.68f), new(0.88f, 1f)), top, bottom, 0.68f, 1f, 0.006f)
            .Gradient(Box(0.44f, 0.46f, 0.56f, 0.68f), SkinShade, Scale(SkinShade, 0.7f), 0.46f, 0.68f, 0.006f);
    }

    // A head shaded from the lit side, over a thin rim of warm light.
    static void Head(UiPicture p, float x, float y, float radius, Color tone)
    {
        p.Fill(Disc(x - Rim, y - Rim, radius), RimLight, 0.008f)
            .Gradient(Disc(x, y, radius), tone, Scale(tone, 0.72f), y - radius, y + radius, 0.006f);
    }

    static void Eyes(UiPicture p, float x, float y)
    {
        foreach (float dx in new[] { -0.055f, 0.055f }) p.Fill(Disc(x + dx, y, 0.013f), Eye, 0.006f);
    }

    // A horn from its base, bending through the control point to its tip and thinning on the way.
    static UiIcon Horn(Vector2 root, Vector2 bend, Vector2 tip, float width)
    {
        const int Steps = 12;
        var points = new Vector2[2 * Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = (float)i / Steps;
            var at = (1 - t) * (1 - t) * root + 2 * (1 - t) * t * bend + t * t * tip;
            var along = 2 * (1 - t) * (bend - root) + 2 * t * (tip - bend);
            var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2 * (1 - t));
            points[i] = at + across;
            points[2 * Steps - i] = at - across;
        }
        return new UiIcon().Polygon(points);
    }

    static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
