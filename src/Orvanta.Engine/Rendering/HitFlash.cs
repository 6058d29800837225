using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Lights up every mesh of its object and children for a moment when struck, fading out. Uses
/// <see cref="MeshRenderer.Flash"/>, so it never disturbs colours or glows set by game code.
/// </summary>
public sealed class HitFlash : Component
{
    readonly List<MeshRenderer> renderers = new();
    Color color;
    float duration;
    float left;

    public bool IsFlashing => left > 0;

    /// <summary>Starts (or restarts) a flash; renderers added to the model later are picked up.</summary>
    public void Flash(Color flashColor, float seconds = 0.12f)
    {
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers);
        color = flashColor;
        duration = MathF.Max(seconds, 1e-3f);
        left = duration;
        Apply(1f);
    }

    protected internal override void OnFrame()
    {
        if (left <= 0) return;
        left -= Time.UnscaledDeltaTime;
        // Eased: bright at once, then dropping off fast.
        float t = Math.Clamp(left / duration, 0f, 1f);
        Apply(t * t);
    }

    protected internal override void OnDisabled()
    {
        left = 0;
        Apply(0f);
    }

    void Apply(float strength)
    {
        var c = new Color(color.R * strength, color.G * strength, color.B * strength);
        foreach (var r in renderers)
            if (!r.IsDestroyingOrDestroyed) r.Flash = c;
    }
}
