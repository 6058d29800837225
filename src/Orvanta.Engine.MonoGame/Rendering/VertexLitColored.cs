/*
 * Packs one mesh vertex into 36 bytes whose field order matches the layout that Declaration
 * describes to the GPU.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>The mesh vertex: what BasicEffect needs for lighting, vertex colours and a texture at once.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct VertexLitColored : IVertexType
{
    /// <summary>
    /// Offsets are running sums of the field sizes: 12 + 12 + 4 puts the texture coordinate at 28.
    /// Reordering, resizing or adding a field means changing these too, or the GPU reads the wrong
    /// bytes.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    public readonly Vector3 Position;
    public readonly Vector3 Normal;
    public readonly Color Color;
    public readonly Vector2 Uv;

    public VertexLitColored(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        Position = position;
        Normal = normal;
        Color = color;
        Uv = uv;
    }

    VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
