/*
 * Times the merge of many small meshes into PartBatches on the CPU. Setup builds one character's
 * parts, each with a transform local to the character, and one world transform per character; the
 * benchmark then adds every part once per character to the same batches object, which lives until
 * Cleanup disposes it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.MonoGame.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using EngineColor = Orvanta.Engine.Rendering.Color;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orvanta.Bench.Rendering;

/// <summary>
/// The CPU side of merging characters into one draw: 20 kit-built characters of 14 parts each
/// (about 78 000 vertices) moved into world space, as a frame of a big fight does (no GPU involved). Goal: under 2 ms,
/// with no garbage.
/// </summary>
[MemoryDiagnoser]
public class PartBatchBenchmarks
{
    const int Characters = 20;

    readonly PartBatches batches = new();
    readonly List<(Mesh Mesh, Matrix4x4 Local)> parts = new();
    Matrix4x4[] places = [];

    [GlobalSetup]
    public void Setup()
    {
        parts.Add((RoundedBox.Make("torso", new Vector3(0.5f, 0.6f, 0.3f), 0.1f), Matrix4x4.CreateTranslation(0, 1.2f, 0)));
        parts.Add((RoundedBox.Make("hips", new Vector3(0.4f, 0.25f, 0.25f), 0.08f), Matrix4x4.CreateTranslation(0, 0.9f, 0)));
        parts.Add((Lathe.Revolve("head", [new(0, 0.3f), new(0.15f, 0.25f), new(0.2f, 0.1f), new(0.15f, 0f), new(0, 0f)], 16), Matrix4x4.CreateTranslation(0, 1.6f, 0)));
        parts.Add((RoundedBox.Make("sword", new Vector3(0.06f, 0.9f, 0.02f), 0.01f), Matrix4x4.CreateTranslation(0.4f, 1f, 0.3f)));
        // Mirrors the limbs by the sign of x: four single parts above plus five for each side make
        // the 14.
        for (int side = -1; side <= 1; side += 2)
        {
            parts.Add((Limb.Tapered("upper arm", 0.3f, 0.07f, 0.06f), Matrix4x4.CreateTranslation(side * 0.3f, 1.45f, 0)));
            parts.Add((Limb.Tapered("forearm", 0.28f, 0.06f, 0.05f), Matrix4x4.CreateTranslation(side * 0.3f, 1.15f, 0)));
            parts.Add((Limb.Tapered("thigh", 0.4f, 0.09f, 0.07f), Matrix4x4.CreateTranslation(side * 0.12f, 0.9f, 0)));
            parts.Add((Limb.Tapered("shin", 0.4f, 0.07f, 0.05f), Matrix4x4.CreateTranslation(side * 0.12f, 0.5f, 0)));
            parts.Add((RoundedBox.Make("boot", new Vector3(0.1f, 0.08f, 0.2f), 0.03f), Matrix4x4.CreateTranslation(side * 0.12f, 0.05f, 0.05f)));
        }
        places = new Matrix4x4[Characters];
        // Rotation comes first, so each character turns about its own origin before it moves to
        // its place in a grid five wide. Character 7 turns 2.8 radians and stands at x = 6, z = 3.
        for (int c = 0; c < Characters; c++)
            places[c] = Matrix4x4.CreateRotationY(c * 0.4f) * Matrix4x4.CreateTranslation(c % 5 * 3f, 0, c / 5 * 3f);
        // Needs parts and places filled. One merge here keeps first-time work, such as growing
        // buffers, out of the measured runs.
        MergeTwentyCharacters();
    }

    [GlobalCleanup]
    public void Cleanup() => batches.Dispose();

    [Benchmark(Description = "merge 20 characters of 14 parts")]
    public int MergeTwentyCharacters()
    {
        // The batches are reused, so without this each run would add to the characters of the one
        // before.
        batches.Clear();
        var shade = new EngineColor(0.8f, 0.7f, 0.6f);
        for (int c = 0; c < Characters; c++)
            foreach (var (mesh, local) in parts)
                batches.Add(mesh, shade, XnaVector3.Zero, local * places[c]);
        return batches[0].Vertices.Length;
    }
}
