/*
 * Checks that PartBatches merges many small mesh parts into few vertex arrays without changing how
 * they look. Tests add the same Quad under different poses, tints and emissive colours, then
 * compare the merged vertices and indices with values worked out here. Parts with equal emissive
 * colour are expected in one batch, and a different one opens another. Further tests cover which
 * renderers may be merged at all and that a repeated frame allocates nothing.
 */
using System.Numerics;
using Orvanta.Engine.MonoGame.Rendering;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Tests.Shared;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orvanta.Rendering.Tests;

public sealed class PartBatchTests : IDisposable
{
    // A slanted quad with a colour per corner: every vertex differs in place, normal and colour.
    static readonly Mesh Quad = new("quad",
        [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0.5f), new(0, 1, 0.5f)],
        [Vector3.Normalize(new(0, -0.5f, 1)), Vector3.Normalize(new(0.2f, -0.5f, 1)), Vector3.UnitZ, Vector3.Normalize(new(-0.3f, 0, 1))],
        [0, 1, 2, 0, 2, 3],
        [new Color(1f, 0.5f, 0.25f), new Color(0.2f, 0.4f, 0.6f), Color.White, new Color(0f, 1f, 0.5f)]);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with empty
    /// batches.
    /// </summary>
    readonly PartBatches batches = new();
    public void Dispose() => batches.Dispose();

    /// <summary>
    /// The last two poses are the hard ones: uneven scaling bends normals unless they are
    /// transformed separately, and mirroring reverses the winding of triangles.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Poses => new()
    {
        { "identity", Matrix4x4.Identity },
        { "moved", Matrix4x4.CreateTranslation(3, -2, 7) },
        { "turned and moved", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f) * Matrix4x4.CreateTranslation(-1, 4, 2) },
        { "stretched", Matrix4x4.CreateScale(0.5f, 2f, 1.5f) * Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(0, 1, 0) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationX(0.4f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Merged_vertices_are_each_part_moved_by_its_own_pose_after_the_parts_before_it(string pose, Matrix4x4 world)
    {
        // This part goes in first only to fill vertices 0 to 3 and indices 0 to 5, so that the
        // part under test has to be offset.
        var first = Matrix4x4.CreateTranslation(10, 0, 0);
        var tint = new Color(0.5f, 1f, 0.8f);
        batches.Add(Quad, Color.White, XnaVector3.Zero, first);
        batches.Add(Quad, tint, XnaVector3.Zero, world);

        Assert.Equal(1, batches.Count);
        var batch = batches[0];
        Assert.Equal(8, batch.Vertices.Length);
        Matrix4x4.Invert(world, out var inverse);
        // Normals need the transposed inverse. Under a scale of (0.5, 2, 1.5) the pose itself
        // would tilt them off the surface.
        var normals = Matrix4x4.Transpose(inverse);
        for (int v = 0; v < 4; v++)
        {
            var got = batch.Vertices[4 + v];
            var place = Vector3.Transform(Quad.Positions[v], world);
            var normal = Vector3.Normalize(Vector3.TransformNormal(Quad.Normals[v], normals));
            AssertNear(place, got.Position, pose);
            AssertNear(normal, Microsoft.Xna.Framework.Vector3.Normalize(got.Normal), pose);
            var c = Quad.ColorAt(v);
            // Batch colours are stored in bytes, so each channel may be off by one step of 1/255.
            Assert.Equal(new[] { c.R * tint.R, c.G * tint.G, c.B * tint.B }, new[] { got.Color.R / 255f, got.Color.G / 255f, got.Color.B / 255f }, new NearComparer(1f / 255));
        }
        // The second part's corners point past the first's, and a mirrored one keeps facing out.
        var triangles = batch.Indices[6..].ToArray();
        Assert.All(triangles, index => Assert.InRange(index, 4, 7));
        var a = batch.Vertices[triangles[0]].Position;
        var b = batch.Vertices[triangles[1]].Position;
        var d = batch.Vertices[triangles[2]].Position;
        // The winding gives the facing direction. For the unmoved quad the corners yield (0, -0.5,
        // 1), the direction of its first normal. Mirroring turns this product against the normal
        // unless two corners of each triangle are swapped.
        var facing = Microsoft.Xna.Framework.Vector3.Cross(b - a, d - a);
        Assert.True(Microsoft.Xna.Framework.Vector3.Dot(facing, batch.Vertices[triangles[0]].Normal) > 0, $"{pose}: the triangle turned inside out");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(20)]
    public void Any_number_of_characters_share_one_batch(int characters)
    {
        for (int c = 0; c < characters; c++) AddCharacter(c, XnaVector3.Zero);
        Assert.Equal(1, batches.Count);
        // Twenty characters of 7 parts with 4 vertices each make 560 vertices, still in one batch.
        Assert.Equal(characters * Parts * Quad.Positions.Count, batches[0].Vertices.Length);
    }

    [Fact]
    public void A_hit_flash_lights_only_the_flashed_model()
    {
        var flash = new XnaVector3(0.9f, 0.8f, 0.6f);
        AddCharacter(0, XnaVector3.Zero);
        AddCharacter(1, flash);
        AddCharacter(2, XnaVector3.Zero);

        Assert.Equal(2, batches.Count);
        // The batches are told apart by their emissive colour, so the test doesn't depend on their
        // order.
        var lit = batches[0].Emissive == flash ? batches[1] : batches[0];
        var flashed = batches[0].Emissive == flash ? batches[0] : batches[1];
        Assert.Equal(XnaVector3.Zero, lit.Emissive);
        Assert.Equal(2 * Parts * 4, lit.Vertices.Length);
        Assert.Equal(Parts * 4, flashed.Vertices.Length);
        // The flashed model's parts are all the second character's (placed at x = 10).
        foreach (var v in flashed.Vertices) Assert.InRange(v.Position.X, 9.5f, 11.5f);

        // Once the flash is over the model is back in the shared batch.
        batches.Clear();
        // The same three characters without a flash must fit one batch again, so Clear may not
        // leave the second one behind.
        for (int c = 0; c < 3; c++) AddCharacter(c, XnaVector3.Zero);
        Assert.Equal(1, batches.Count);
    }

    public static TheoryData<string, bool> Renderers => new()
    {
        { "plain", true },
        { "textured", false },
        { "too many vertices", false },
        { "brighter than white", false },
    };

    [Theory]
    [MemberData(nameof(Renderers))]
    public void Only_small_untextured_parts_in_a_colour_vertex_colours_can_carry_are_merged(string kind, bool merged)
    {
        using var scene = new HeadlessScene();
        var renderer = MeshRenderer.AddTo(scene.Engine.World.CreateObject(kind), Quad, Color.White);
        if (kind == "textured") renderer.Texture = SurfaceTextures.Stone;
        // One vertex above the limit, the smallest mesh that must be turned away.
        if (kind == "too many vertices") renderer.Mesh = Grid(PartBatches.VertexLimit + 1);
        // A vertex colour channel ends at 255, which stands for 1, so a red of 1.5 would be cut
        // off if the part were merged.
        if (kind == "brighter than white") renderer.Color = new Color(1.5f, 1f, 1f);
        Assert.Equal(merged, PartBatches.Accepts(renderer));
    }

    [Fact]
    public void Merging_twenty_characters_a_frame_makes_no_garbage()
    {
        void Frame()
        {
            batches.Clear();
            // Character 3 flashes, so the measured frame fills two batches and not just one.
            for (int c = 0; c < 20; c++) AddCharacter(c, c == 3 ? new XnaVector3(0.5f) : XnaVector3.Zero);
        }
        // The first frame may allocate while the buffers grow. The measured frames have the same
        // size and must get by with what is there.
        Frame();
        Assert.Equal(0, Allocations.Least(Frame));
    }

    const int Parts = 7;

    /// <summary>
    /// Each part is turned about its own origin and then moved, as the left matrix applies first.
    /// Characters stand 10 units apart and their parts are stacked 0.1 apart.
    /// </summary>
    void AddCharacter(int index, XnaVector3 emissive)
    {
        for (int p = 0; p < Parts; p++)
            batches.Add(Quad, Color.White, emissive, Matrix4x4.CreateRotationY(p * 0.3f) * Matrix4x4.CreateTranslation(index * 10f, p * 0.1f, 0));
    }

    /// <summary>
    /// Only the vertex count matters here. The single triangle uses the first three vertices, so at
    /// least 3 are needed.
    /// </summary>
    static Mesh Grid(int vertices)
    {
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        for (int i = 0; i < vertices; i++) { positions[i] = new Vector3(i, 0, 0); normals[i] = Vector3.UnitY; }
        return new Mesh("grid", positions, normals, [0, 1, 2]);
    }

    static void AssertNear(Vector3 expected, Microsoft.Xna.Framework.Vector3 actual, string pose) =>
        Assert.True(Vector3.Distance(expected, new Vector3(actual.X, actual.Y, actual.Z)) < 1e-4f, $"{pose}: expected {expected}, got {actual}");

    sealed class NearComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Two values within the tolerance count as equal and must then have equal hash codes,
        /// which only a constant can guarantee.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
