using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Puts every glow sprite of the scene into the dot batch as pure added light.</summary>
internal static class GlowRenderer
{
    public static void Add(World world, BillboardPass pass, float time)
    {
        var glows = world.ComponentsOfExactType(typeof(GlowSprite));
        for (int i = 0; i < glows.Count; i++)
        {
            var glow = (GlowSprite)glows[i];
            if (!glow.IsActiveAndEnabled) continue;
            float half = glow.SizeAt(time) * 0.5f;
            if (half <= 0) continue;
            var c = XnaConvert.ToPremultiplied(glow.Color);
            c.A = 0; // with premultiplied blending, no alpha means pure added light
            pass.Add(XnaConvert.ToXna(glow.WorldPosition), half, c);
        }
    }
}
