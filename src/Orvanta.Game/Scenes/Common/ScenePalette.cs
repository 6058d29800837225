using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Scenes.Common;

/// <summary>One light of a scene's look: its colour, strength and direction (pitch and yaw in degrees).</summary>
public readonly record struct SceneLight(Color Color, float Intensity, float Pitch, float Yaw);

/// <summary>
/// A play scene's look: sky colour, ambient light, fog and up to three directional lights, with a
/// sky dome with clouds from the sky colour down to the haze (under an open sky only) and the key
/// light's shadows on the ground.
/// </summary>
public sealed record ScenePalette(Color Sky, Color Ambient, Color? Fog, float FogStart, float FogEnd, IReadOnlyList<SceneLight> Lights, bool OpenSky = true)
{
    /// <summary>Shadows fall just above the floor, so paths and rugs laid on it are shaded too.</summary>
    public const float ShadowPlane = 0.03f;

    public void Apply(World world, Camera camera)
    {
        var settings = world.RenderSettings;
        settings.AmbientLight = Ambient;
        settings.FogEnabled = Fog is not null;
        if (Fog is { } fog)
        {
            settings.FogColor = fog;
            settings.FogStart = FogStart;
            settings.FogEnd = FogEnd;
        }
        for (int i = 0; i < Lights.Count; i++)
        {
            var (color, intensity, pitch, yaw) = Lights[i];
            var go = world.CreateObject(i == 0 ? "Sun" : $"Light {i + 1}", Vector3.Zero, Rotations.Euler(pitch, yaw, 0));
            var light = go.AddComponent<DirectionalLight>();
            light.Color = color;
            light.Intensity = intensity;
        }
        camera.ClearColor = Sky;
        // Under a roof of darkness the dome would only cost time: the clear colour is the sky there.
        if (OpenSky) settings.Sky = new SkySettings { Zenith = Sky, Horizon = Fog ?? Sky, Ground = Ambient };
        settings.Shadows = new ShadowSettings { Enabled = true, GroundHeight = ShadowPlane };
    }
}
