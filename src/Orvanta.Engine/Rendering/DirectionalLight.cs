using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>A sun-like light shining along its object's forward. The renderer uses up to three.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
}
