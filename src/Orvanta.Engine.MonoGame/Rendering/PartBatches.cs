using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using EngineColor = Orvanta.Engine.Rendering.Color;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// The small opaque untextured meshes of a frame (every character's body parts, small props)
/// merged into one draw per emissive colour: usually one for all of them, and one more for each
/// model lit by a hit flash while it fades. Batches are pooled, so a frame makes no garbage.
/// </summary>
internal sealed class PartBatches : IDisposable
{
    /// <summary>
    /// Meshes with more vertices than this draw on their own: moving them each frame would cost
    /// more than the draw. No more than the shadow batch takes, so every part's shadow joins that.
    /// </summary>
    public const int VertexLimit = ShadowRenderer.BatchedVertexLimit;

    readonly List<PartBatch> active = new();
    readonly Stack<PartBatch> spare = new();

    public int Count => active.Count;
    public PartBatch this[int index] => active[index];

    /// <summary>
    /// Whether the renderer can join a batch: no texture (its coordinates follow the object's
    /// scale) and a colour the vertex colours can carry.
    /// </summary>
    public static bool Accepts(MeshRenderer renderer) =>
        renderer.Texture is null && renderer.Mesh.Positions.Count <= VertexLimit && InUnitRange(renderer.Color);

    public void Clear()
    {
        foreach (var batch in active) spare.Push(batch);
        active.Clear();
    }

    /// <summary>Adds <paramref name="mesh"/> at <paramref name="world"/>, tinted by <paramref name="color"/> and lit by <paramref name="emissive"/>.</summary>
    public void Add(Mesh mesh, EngineColor color, XnaVector3 emissive, in Matrix4x4 world)
    {
        var batch = For(emissive);
        batch.Add(PartSource.For(mesh), world, new Vector3(color.R, color.G, color.B));
    }

    /// <summary>Draws every batch with the scene's lit effect (its lights and fog already set); gives the draws made.</summary>
    public int Draw(GraphicsDevice device, BasicEffect effect)
    {
        if (active.Count == 0) return 0;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        effect.DiffuseColor = XnaVector3.One;
        effect.Alpha = 1f;
        effect.TextureEnabled = false;
        int draws = 0;
        foreach (var batch in active)
        {
            effect.EmissiveColor = batch.Emissive;
            if (batch.Draw(device, effect)) draws++;
        }
        return draws;
    }

    PartBatch For(XnaVector3 emissive)
    {
        foreach (var batch in active)
            if (batch.Emissive == emissive) return batch;
        var fresh = spare.Count > 0 ? spare.Pop() : new PartBatch();
        fresh.Reset(emissive);
        active.Add(fresh);
        return fresh;
    }

    static bool InUnitRange(EngineColor c) => c.R is >= 0f and <= 1f && c.G is >= 0f and <= 1f && c.B is >= 0f and <= 1f;

    public void Dispose()
    {
        Clear();
        foreach (var batch in spare) batch.Dispose();
        spare.Clear();
    }
}
