using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Puts the frame's lights, ambient colour and fog (see <see cref="SceneLook"/>) on the lit effect.</summary>
internal static class SceneLighting
{
    // Highlights stay faint: the models are matte.
    const float SpecularShare = 0.12f;

    public static void Apply(BasicEffect effect, SceneLook look)
    {
        effect.LightingEnabled = true;
        effect.PreferPerPixelLighting = true;
        effect.VertexColorEnabled = true;
        effect.AmbientLightColor = XnaConvert.ToRgb(look.Ambient);
        effect.SpecularColor = Vector3.One;
        effect.SpecularPower = 24f;
        ApplyFog(effect, look);
        for (int i = 0; i < SceneLook.MaxLights; i++)
        {
            var slot = Slot(effect, i);
            slot.Enabled = i < look.LightCount;
            if (!slot.Enabled) continue;
            // BasicEffect wants the direction the light travels, which is the engine light's forward.
            slot.Direction = XnaConvert.ToXna(look.LightDirection(i));
            var color = XnaConvert.ToRgb(look.LightColor(i));
            slot.DiffuseColor = color;
            slot.SpecularColor = color * SpecularShare;
        }
    }

    public static void ApplyFog(BasicEffect effect, SceneLook look)
    {
        effect.FogEnabled = look.FogEnabled;
        if (!look.FogEnabled) return;
        effect.FogColor = XnaConvert.ToRgb(look.FogColor);
        effect.FogStart = look.FogStart;
        effect.FogEnd = look.FogEnd;
    }

    static Microsoft.Xna.Framework.Graphics.DirectionalLight Slot(BasicEffect effect, int index) => index switch
    {
        0 => effect.DirectionalLight0,
        1 => effect.DirectionalLight1,
        _ => effect.DirectionalLight2,
    };
}
