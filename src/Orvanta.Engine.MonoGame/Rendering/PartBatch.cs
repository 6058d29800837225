using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Rigid model parts that share one emissive colour, moved into world space on the CPU so they
/// draw as one mesh with an identity world. Each part's own colour is multiplied into its vertex
/// colours: the lit effect multiplies vertex colour and diffuse colour alike, so the look is the
/// same as drawing the part alone with that diffuse colour.
/// </summary>
internal sealed class PartBatch : IDisposable
{
    readonly DynamicGeometry<VertexLitColored> geometry = new(VertexLitColored.Declaration, 8192);

    /// <summary>The light the parts add regardless of lighting (their glow plus any hit flash).</summary>
    public XnaVector3 Emissive { get; private set; }

    public ReadOnlySpan<VertexLitColored> Vertices => geometry.Vertices;
    public ReadOnlySpan<int> Indices => geometry.Indices;

    public void Reset(XnaVector3 emissive)
    {
        Emissive = emissive;
        geometry.Clear();
    }

    /// <summary>Adds <paramref name="part"/> placed by <paramref name="world"/> and tinted by <paramref name="tint"/> (each channel 0..1).</summary>
    public void Add(PartSource part, in Matrix4x4 world, Vector3 tint)
    {
        int first = geometry.VertexCount;
        var positions = part.Positions;
        geometry.Append(positions.Length, part.Indices.Length, out var vertices, out var indices);
        // Normals go by the inverse transpose, so a stretched part still lights right; the lit
        // effect normalises them itself.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var normals = part.Normals;
        var colors = part.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], world);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            var c = colors[i];
            var tinted = new XnaColor((byte)(c.R * tint.X + 0.5f), (byte)(c.G * tint.Y + 0.5f), (byte)(c.B * tint.Z + 0.5f), c.A);
            vertices[i] = new VertexLitColored(new XnaVector3(p.X, p.Y, p.Z), new XnaVector3(n.X, n.Y, n.Z), tinted, XnaVector2.Zero);
        }
        CopyIndices(part.Indices, indices, first, mirrored: world.GetDeterminant() < 0f);
        geometry.Commit(positions.Length, part.Indices.Length);
    }

    /// <summary>Draws the parts with <paramref name="effect"/> as it is set; false when there were none.</summary>
    public bool Draw(GraphicsDevice device, Effect effect) => geometry.Draw(device, effect);

    // A mirroring pose turns the winding around; swapping two corners turns it back, so every
    // part draws with the same culling.
    static void CopyIndices(int[] source, Span<int> target, int first, bool mirrored)
    {
        if (!mirrored)
        {
            for (int i = 0; i < source.Length; i++) target[i] = first + source[i];
            return;
        }
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            target[i] = first + source[i];
            target[i + 1] = first + source[i + 2];
            target[i + 2] = first + source[i + 1];
        }
    }

    public void Dispose() => geometry.Dispose();
}
