using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// The colours an effect instance was built with, kept the first time it is tinted, so a pooled
/// instance shifted on every use starts from its own colours each time rather than drifting.
/// </summary>
public sealed class AuthoredColors : Component
{
    readonly List<MeshRenderer> renderers = new();
    readonly List<Color> rendererColors = new();
    readonly List<ParticleSystem> emitters = new();
    readonly List<Color> emitterColors = new();
    bool gathered;

    /// <summary>Sets every renderer's and emitter's colour to its authored one turned by <paramref name="hueTurns"/>.</summary>
    public void ShiftHue(float hueTurns)
    {
        Gather();
        for (int i = 0; i < renderers.Count; i++) renderers[i].Color = HueShift.Apply(rendererColors[i], hueTurns);
        for (int i = 0; i < emitters.Count; i++) emitters[i].StartColor = HueShift.Apply(emitterColors[i], hueTurns);
    }

    void Gather()
    {
        if (gathered) return;
        gathered = true;
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        GameObject.GetComponentsInChildren(emitters, includeInactive: true);
        foreach (var r in renderers) rendererColors.Add(r.Color);
        foreach (var e in emitters) emitterColors.Add(e.StartColor);
    }
}
