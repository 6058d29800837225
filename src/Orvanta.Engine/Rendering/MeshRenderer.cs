using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform in one lit colour.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Primitives.Box;
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour added regardless of light (glows, skill visuals).</summary>
    public Color Emissive { get; set; } = Color.Black;

    public static MeshRenderer AddTo(GameObject go, Mesh mesh, Color color)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        return r;
    }
}
