/*
 * Works in two steps inside one Draw call. The first projects each usable label to a window pixel,
 * asks the sight test whether the eye can see it, and gathers the survivors in a list kept between
 * frames. The second sorts that list by depth and draws it through one sprite batch, so nearer
 * labels cover farther ones.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Draws the scene's 3D text labels over the image, far ones first, with a dark outline; a label behind scenery is left out.</summary>
internal sealed class LabelRenderer
{
    /// <summary>Label sizes are given for a 720-pixel-high window.</summary>
    const float ReferenceHeight = 720f;

    readonly FontLibrary fonts;
    readonly List<VisibleLabel> visible = new();
    LabelSight? sight;

    public LabelRenderer(FontLibrary fonts) { this.fonts = fonts; }

    /// <summary>
    /// Opens and closes the batch itself, so the caller must not have begun it. Width and height
    /// are in pixels and must match the view the camera matrices were built for.
    /// </summary>
    public void Draw(SpriteBatch batch, World world, in CameraMatrices camera, System.Numerics.Vector3 eye, int width, int height)
    {
        visible.Clear();
        // Created on the first draw and then kept, so it stays tied to the physics of the first
        // world drawn.
        sight ??= new LabelSight(world.Engine.Physics);
        var labels = world.ComponentsOfExactType(typeof(TextLabel3D));
        for (int i = 0; i < labels.Count; i++)
        {
            var label = (TextLabel3D)labels[i];
            if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Text) || label.Color.A <= 0f) continue;
            var at = DrawPose.Point(label.Transform, label.WorldPosition);
            // Projection comes first so that points outside the near and far planes skip the sight
            // test.
            if (camera.TryProject(XnaConvert.ToXna(at), width, height, out var pixel, out float depth) && sight.Sees(eye, at, label.Transform))
                visible.Add(new VisibleLabel(depth, pixel, label));
        }
        if (visible.Count == 0) return;
        DepthSort.FarthestFirst(visible);

        // At a height of 1080 the factor is 1.5, so a label of size 20 asks for a font of 30.
        float sizeFactor = height / ReferenceHeight;
        // Deferred mode keeps the order of the calls, which the far-to-near sort relies on.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (_, pixel, label) in visible)
        {
            var font = fonts.Get(label.Size * sizeFactor, out float scale);
            var scaleVector = new Vector2(scale);
            var size = font.MeasureString(label.Text, scaleVector);
            // Whole pixels keep the glyphs sharp.
            var origin = new Vector2(MathF.Round(pixel.X - size.X / 2), MathF.Round(pixel.Y - size.Y / 2));
            // Tested on the measured box, so a label whose centre is off screen still draws while
            // part of it shows.
            if (origin.X > width || origin.Y > height || origin.X + size.X < 0 || origin.Y + size.Y < 0) continue;
            var color = XnaConvert.ToPremultiplied(label.Color);
            // Scaling black also scales its alpha, as premultiplied blending needs: label alpha
            // 0.5 gives 0.425.
            var outline = new XnaColor(0, 0, 0) * (0.85f * Math.Clamp(label.Color.A, 0f, 1f));
            // The offset dark copies go down before the coloured text, which would otherwise be
            // covered.
            DrawText(batch, font, label.Text, origin + new Vector2(-1, 0), outline, scaleVector);
            DrawText(batch, font, label.Text, origin + new Vector2(1, 0), outline, scaleVector);
            DrawText(batch, font, label.Text, origin + new Vector2(0, -1), outline, scaleVector);
            DrawText(batch, font, label.Text, origin + new Vector2(0, 1), outline, scaleVector);
            DrawText(batch, font, label.Text, origin + new Vector2(1, 1), outline, scaleVector);
            DrawText(batch, font, label.Text, origin, color, scaleVector);
        }
        batch.End();
    }

    static void DrawText(SpriteBatch batch, SpriteFontBase font, string text, Vector2 at, XnaColor color, Vector2 scale) =>
        font.DrawText(batch, text, at, color, 0f, Vector2.Zero, scale);

    readonly record struct VisibleLabel(float Depth, Vector2 Pixel, TextLabel3D Label) : IDepthSorted;
}
