using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using EngineLight = Orvanta.Engine.Rendering.DirectionalLight;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Puts the scene's lights, ambient colour and fog on the lit effect once per frame.</summary>
internal static class SceneLighting
{
    /// <summary>Lights the scene when it has no light of its own, so nothing renders black.</summary>
    static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
    static readonly Vector3 DefaultColor = new(0.9f, 0.88f, 0.82f);

    // Highlights stay faint: the models are matte primitives.
    const float SpecularShare = 0.12f;

    public static void Apply(BasicEffect effect, World world)
    {
        var settings = world.RenderSettings;
        effect.LightingEnabled = true;
        effect.PreferPerPixelLighting = true;
        effect.AmbientLightColor = XnaConvert.ToRgb(settings.AmbientLight);
        effect.SpecularColor = Vector3.One;
        effect.SpecularPower = 24f;
        effect.FogEnabled = settings.FogEnabled;
        if (settings.FogEnabled)
        {
            effect.FogColor = XnaConvert.ToRgb(settings.FogColor);
            effect.FogStart = settings.FogStart;
            effect.FogEnd = Math.Max(settings.FogEnd, settings.FogStart + 0.01f);
        }

        int used = 0;
        var lights = world.ComponentsOfExactType(typeof(EngineLight));
        for (int i = 0; i < lights.Count && used < 3; i++)
        {
            var light = (EngineLight)lights[i];
            if (!light.IsActiveAndEnabled) continue;
            var color = XnaConvert.ToRgb(light.Color) * Math.Max(0f, light.Intensity);
            Set(Slot(effect, used++), XnaConvert.ToXna(light.Transform.Forward), color);
        }
        if (used == 0) Set(Slot(effect, used++), DefaultDirection, DefaultColor);
        for (int i = used; i < 3; i++) Slot(effect, i).Enabled = false;
    }

    static void Set(DirectionalLight slot, Vector3 direction, Vector3 color)
    {
        slot.Enabled = true;
        // BasicEffect wants the direction the light travels, which is the engine light's forward.
        slot.Direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Down;
        slot.DiffuseColor = color;
        slot.SpecularColor = color * SpecularShare;
    }

    static DirectionalLight Slot(BasicEffect effect, int index) => index switch
    {
        0 => effect.DirectionalLight0,
        1 => effect.DirectionalLight1,
        _ => effect.DirectionalLight2,
    };
}
