using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>One piece of a merged mesh: a shape, where it goes, and the colour it is painted.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.White) { }
}
