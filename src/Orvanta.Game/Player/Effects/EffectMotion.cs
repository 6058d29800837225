using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player.Effects;

/// <summary>
/// Base of the primitive effect animations: restarts whenever the visual is shown, then advances a
/// 0..1 phase over <see cref="Duration"/> seconds (wrapping when <see cref="Loop"/>). A one-shot
/// visual switches its renderers off at the end, so a shown but spent effect draws nothing.
/// </summary>
public abstract class EffectMotion : Component
{
    public float Duration = 0.4f;
    public bool Loop;

    // Renderers and their authored colours, gathered once so fading allocates nothing.
    readonly List<MeshRenderer> renderers = new();
    readonly List<Color> colors = new();
    readonly List<Color> glows = new();
    bool gathered;
    float age;

    /// <summary>Seconds since the visual was last shown.</summary>
    public float Age => age;

    protected override void OnEnabled()
    {
        Gather();
        age = 0;
        for (int i = 0; i < renderers.Count; i++) renderers[i].Enabled = true;
        Apply(0);
    }

    protected override void OnFrame()
    {
        Gather();
        float length = Math.Max(Duration, 1e-3f);
        age += Time.DeltaTime;
        if (Loop)
        {
            Apply(age % length / length);
            return;
        }
        if (age < length)
        {
            Apply(age / length);
            return;
        }
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Enabled) renderers[i].Enabled = false;
    }

    /// <summary>Poses the visual at phase <paramref name="t"/> in 0..1.</summary>
    protected abstract void Apply(float t);

    /// <summary>Scales every renderer's authored alpha and glow by <paramref name="alpha"/>.</summary>
    protected void Fade(float alpha)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var c = colors[i];
            var g = glows[i];
            renderers[i].Color = c with { A = c.A * alpha };
            renderers[i].Emissive = new Color(g.R * alpha, g.G * alpha, g.B * alpha, g.A);
        }
    }

    void Gather()
    {
        if (gathered) return;
        gathered = true;
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            colors.Add(renderers[i].Color);
            glows.Add(renderers[i].Emissive);
        }
    }
}
