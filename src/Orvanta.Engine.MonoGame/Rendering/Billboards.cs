using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Camera-facing quads (particles, glows): four corners with the texture's corners, for an index buffer of two triangles per quad.</summary>
internal static class Billboards
{
    public static void Write(VertexPositionColorTexture[] vertices, ref int v, Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        vertices[v++] = new VertexPositionColorTexture(centre - right - up, color, new Vector2(0, 1));
        vertices[v++] = new VertexPositionColorTexture(centre - right + up, color, new Vector2(0, 0));
        vertices[v++] = new VertexPositionColorTexture(centre + right + up, color, new Vector2(1, 0));
        vertices[v++] = new VertexPositionColorTexture(centre + right - up, color, new Vector2(1, 1));
    }
}
