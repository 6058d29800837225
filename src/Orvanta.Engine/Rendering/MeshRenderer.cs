using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, lit, in one colour times its vertex colours.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Primitives.Box;
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour added regardless of light (glows, skill visuals).</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Light added on top of everything for a moment (see <see cref="HitFlash"/>).</summary>
    public Color Flash { get; set; } = Color.Black;

    /// <summary>A surface drawn under the colour (multiplied), repeated every <see cref="TextureTileSize"/> world units.</summary>
    public SurfaceTexture? Texture { get; set; }

    public float TextureTileSize { get; set; } = 2f;

    /// <summary>Whether it throws a shadow on the ground when the scene has shadows on.</summary>
    public bool CastShadows { get; set; } = true;

    public static MeshRenderer AddTo(GameObject go, Mesh mesh, Color color)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        return r;
    }
}
