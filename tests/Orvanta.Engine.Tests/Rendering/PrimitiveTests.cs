/*
 * Checks the built-in meshes, the camera's projection and the parsing of hex colours. The mesh
 * tests fetch a shape by name from Primitives and inspect its triangles, normals and bounds
 * without using the engine. The camera test builds its object in the world of the TestEngine,
 * which xUnit creates anew for each test case.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Tests.Rendering;

public sealed class PrimitiveTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    public static TheoryData<string> Shapes => new() { "box", "sphere", "capsule", "cylinder", "plane" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_points_out_and_normals_are_unit(string shape)
    {
        var mesh = Primitives.ByName(shape);
        Assert.True(mesh.TriangleCount > 0);
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[idx[i]], mesh.Positions[idx[i + 1]], mesh.Positions[idx[i + 2]]);
            // The cross product follows the winding order, so swapping two indices flips its sign.
            // A triangle without area gives a zero vector and fails the strict comparison below as
            // well.
            var face = Vector3.Cross(b - a, c - a);
            var centre = (a + b + c) / 3;
            // All shapes are convex around the origin, the plane faces up.
            var outward = shape == "plane" ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape} triangle {i / 3} faces inward");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Theory]
    [InlineData("box", 0.5f, 0.5f)]
    [InlineData("sphere", 0.5f, 0.5f)]
    [InlineData("capsule", 0.5f, 1f)]
    [InlineData("cylinder", 0.5f, 1f)]
    public void Shapes_have_their_unit_sizes(string shape, float halfWidth, float halfHeight)
    {
        var mesh = Primitives.ByName(shape);
        Assert.Equal(halfWidth, mesh.BoundsMax.X, 3);
        Assert.Equal(halfHeight, mesh.BoundsMax.Y, 3);
        Assert.Equal(-halfHeight, mesh.BoundsMin.Y, 3);
    }

    [Fact]
    public void The_camera_puts_right_on_the_right_and_up_at_the_top()
    {
        var cam = t.Engine.World.CreateObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var centre = cam.WorldToScreenPoint(Vector3.Zero, 1280, 720);
        var right = cam.WorldToScreenPoint(new Vector3(2, 0, 0), 1280, 720);
        var up = cam.WorldToScreenPoint(new Vector3(0, 2, 0), 1280, 720);
        var behind = cam.WorldToScreenPoint(new Vector3(0, 0, -20), 1280, 720);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.True(right.X > 640);
        // Screen Y grows downward, so a point above the centre has a Y below 360.
        Assert.True(up.Y < 360);
        // The camera stands at z = -10 and faces +Z, so the point at z = -20 lies behind it, which
        // a negative Z reports.
        Assert.True(behind.Z < 0);

        var (origin, dir) = cam.ScreenPointToRay(new Vector2(right.X, right.Y), 1280, 720);
        // Follows the ray to the plane z = 0, where the projected point lies, so the way to the
        // screen and back must end at (2, 0, 0).
        var hit = origin + dir * ((0 - origin.Z) / dir.Z);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), hit) < 1e-3f);
    }

    [Theory]
    [InlineData("#FF8000", 1f, 0.502f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 0.502f)]
    public void Colours_parse_from_hex(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        // Two decimals are compared because 0x80 is 128 / 255 = 0.50196. Six digits leave alpha at
        // 1.
        Assert.Equal(r, c.R, 2); Assert.Equal(g, c.G, 2); Assert.Equal(b, c.B, 2); Assert.Equal(a, c.A, 2);
        Assert.Throws<FormatException>(() => Color.FromHex("#12"));
    }
}
