using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;

namespace Orvanta.Bench.Rendering;

/// <summary>
/// Building a model from the kit (a dozen limbs, a rounded torso and a lathed helmet, merged and
/// occlusion-baked) and merging a yard of 400 props into batches. Both run at scene build, never
/// per frame; goal: a model well under 50 ms, the yard under 20 ms.
/// </summary>
[MemoryDiagnoser]
public class MeshKitBenchmarks
{
    readonly List<MeshPart> yard = new();

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 400; i++)
            yard.Add(new MeshPart(i % 2 == 0 ? Primitives.Box : Primitives.Cylinder,
                Matrix4x4.CreateTranslation(i % 20 * 3f, 0.5f, i / 20 * 3f), new Color(0.6f, 0.5f, 0.4f)));
    }

    [Benchmark]
    public Mesh ModelMergedAndBaked()
    {
        var parts = new List<MeshPart>
        {
            new(RoundedBox.Make("torso", new Vector3(0.5f, 0.6f, 0.3f), 0.1f), Matrix4x4.CreateTranslation(0, 1.2f, 0)),
            new(Lathe.Revolve("helmet", [new(0, 0.3f), new(0.15f, 0.25f), new(0.2f, 0.1f), new(0.22f, 0f), new(0.22f, 0f), new(0, 0f)], 16), Matrix4x4.CreateTranslation(0, 1.6f, 0)),
        };
        for (int side = -1; side <= 1; side += 2)
        {
            parts.Add(new(Limb.Tapered("upper arm", 0.3f, 0.07f, 0.06f), Matrix4x4.CreateTranslation(side * 0.3f, 1.45f, 0)));
            parts.Add(new(Limb.Tapered("forearm", 0.28f, 0.06f, 0.05f), Matrix4x4.CreateTranslation(side * 0.3f, 1.15f, 0)));
            parts.Add(new(Limb.Tapered("thigh", 0.4f, 0.09f, 0.07f), Matrix4x4.CreateTranslation(side * 0.12f, 0.9f, 0)));
            parts.Add(new(Limb.Tapered("shin", 0.4f, 0.07f, 0.05f), Matrix4x4.CreateTranslation(side * 0.12f, 0.5f, 0)));
        }
        return AmbientOcclusion.Bake(MeshMerge.Combine("hero", parts));
    }

    [Benchmark]
    public Mesh YardOfPropsMerged() => MeshMerge.Combine("yard", yard);
}
