using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Small shadow casters (body parts, props) flattened on the CPU into one vertex and index
/// buffer, so all of them cost one draw.
/// </summary>
internal sealed class ShadowBatch : IDisposable
{
    readonly GraphicsDevice device;
    readonly DynamicGeometry<VertexPosition> geometry = new(VertexPosition.VertexDeclaration, 4096);

    public ShadowBatch(GraphicsDevice device) { this.device = device; }

    public void Clear() => geometry.Clear();

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="toGround"/> (its world pose times the flattening).</summary>
    public void Add(Mesh mesh, in Matrix toGround)
    {
        var positions = mesh.Positions;
        var source = mesh.Indices;
        int first = geometry.VertexCount;
        geometry.Append(positions.Count, source.Count, out var vertices, out var indices);
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            // The flattening is projective: divide by w.
            var v = Vector4.Transform(new Vector4(p.X, p.Y, p.Z, 1f), toGround);
            vertices[i] = new VertexPosition(new Vector3(v.X, v.Y, v.Z) / v.W);
        }
        for (int i = 0; i < source.Count; i++) indices[i] = first + source[i];
        geometry.Commit(positions.Count, source.Count);
    }

    /// <summary>Draws the batch with <paramref name="effect"/>; false when it was empty.</summary>
    public bool Draw(BasicEffect effect) => geometry.Draw(device, effect);

    public void Dispose() => geometry.Dispose();
}
