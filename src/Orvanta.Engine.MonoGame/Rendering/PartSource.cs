using System.Runtime.CompilerServices;
using Orvanta.Engine.Rendering.Meshes;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// A mesh's vertices in plain arrays, ready to be transformed into a <see cref="PartBatch"/> every
/// frame without going through the mesh's read-only lists. Made once per mesh and held weakly.
/// </summary>
internal sealed class PartSource
{
    static readonly ConditionalWeakTable<Mesh, PartSource> Cache = new();

    PartSource(Mesh mesh)
    {
        int count = mesh.Positions.Count;
        Positions = new System.Numerics.Vector3[count];
        Normals = new System.Numerics.Vector3[count];
        Colors = new XnaColor[count];
        for (int i = 0; i < count; i++)
        {
            Positions[i] = mesh.Positions[i];
            Normals[i] = mesh.Normals[i];
            Colors[i] = XnaConvert.ToOpaque(mesh.ColorAt(i));
        }
        Indices = new int[mesh.Indices.Count];
        for (int i = 0; i < Indices.Length; i++) Indices[i] = mesh.Indices[i];
    }

    public System.Numerics.Vector3[] Positions { get; }
    public System.Numerics.Vector3[] Normals { get; }
    public XnaColor[] Colors { get; }
    public int[] Indices { get; }

    public static PartSource For(Mesh mesh) => Cache.GetValue(mesh, static m => new PartSource(m));
}
