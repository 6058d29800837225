/*
 * Checks the mesh generators for sound geometry, and a few of them for their own promises. One
 * theory runs each named entry of Generators through the MeshShapeChecks helpers, so a new
 * generator gets the full set of checks by being added to that table. The other tests cover limb
 * joints, merging with colours, baked occlusion and refusal of bad sizes.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Engine.Rendering.Meshes.Terrain;

namespace Orvanta.Engine.Tests.Rendering.Meshes;

public sealed class MeshKitTests
{
    /// <summary>
    /// Points are (radius, height) from top to bottom. Vase starts and ends at radius 0, so it
    /// closes itself, and its doubled points are the creases.
    /// </summary>
    static readonly Vector2[] Vase = [new(0, 1), new(0.3f, 1), new(0.3f, 1), new(0.2f, 0.6f), new(0.45f, 0.1f), new(0.35f, -0.5f), new(0.35f, -0.5f), new(0, -0.5f)];
    /// <summary>
    /// Both ends have a radius above zero, so the lathe has to add caps for the mesh to be closed.
    /// </summary>
    static readonly Vector2[] OpenTube = [new(0.4f, 1), new(0.5f, 0), new(0.3f, -1)];

    /// <summary>
    /// Entries are functions, so a mesh is built only in its own test case and a failing generator
    /// does not stop the others. Some inputs are deliberately awkward: the slab asks for a corner
    /// radius of 5 on a box 0.2 high, and the mirrored limb has a negative scale, which reverses
    /// triangle winding unless the merge turns it back.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> Generators = new()
    {
        ["box"] = () => Primitives.Box,
        ["sphere"] = () => Primitives.Sphere,
        ["capsule"] = () => Primitives.Capsule,
        ["cylinder"] = () => Primitives.Cylinder,
        ["lathe with creases"] = () => Lathe.Revolve("vase", Vase, 18),
        ["lathe with caps"] = () => Lathe.Revolve("tube", OpenTube, 12),
        ["limb narrowing"] = () => Limb.Tapered("forearm", 0.6f, 0.09f, 0.06f),
        ["limb widening"] = () => Limb.Tapered("club", 0.8f, 0.05f, 0.14f, 10),
        ["loft bent"] = () => Loft.Through("horn", [LoftRing.Round(Vector3.Zero, 0.2f), new(new(0, 0.5f, 0.1f), 0.15f, 0.1f), new(new(0, 0.8f, 0.5f), 0.08f, 0.06f), LoftRing.Round(new(0, 0.9f, 0.9f), 0f)]),
        ["loft straight capped"] = () => Loft.Through("torso", [new(Vector3.Zero, 0.3f, 0.2f), new(new(0, 0.6f, 0), 0.35f, 0.22f)], 10),
        ["rounded box"] = () => RoundedBox.Make("crate", new Vector3(1, 0.6f, 0.8f), 0.1f),
        ["rounded box one segment"] = () => RoundedBox.Make("slab", new Vector3(2, 0.2f, 1), 5f, 1),
        ["smoothed cylinder"] = () => MeshNormals.Smooth(Primitives.Cylinder),
        ["merged with a mirror"] = () => MeshMerge.Combine("pair", [
            new MeshPart(Primitives.Sphere, Matrix4x4.CreateTranslation(-2, 0, 0), Color.Red),
            new MeshPart(Limb.Tapered("l", 1, 0.2f, 0.1f), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(2, 0, 0))]),
        ["occlusion baked"] = () => AmbientOcclusion.Bake(RoundedBox.Make("b", Vector3.One, 0.2f, 2)),
        ["height field"] = () => HeightField.Build("hill", new Vector2(-4, -3), new Vector2(4, 5), 8, 6, (x, z) => MathF.Sin(x) + z * 0.2f, (_, y, _) => new Color(0.5f, 0.5f + y * 0.1f, 0.4f), -3),
        ["rolling land"] = () => new RollingLand(new Vector2(-10, -10), new Vector2(10, 20), 5) { Reach = 30, CellSize = 5 }.BuildMesh("land"),
        ["grass tuft"] = () => Plants.GrassTuft(1),
        ["bush"] = () => Plants.Bush(2),
        ["flowers"] = () => Plants.Flowers(0, Color.Red),
        ["tree"] = () => Plants.Tree(3, Color.Green, Color.Gray),
        ["pine"] = () => Plants.Pine(1, Color.Green, Color.Gray),
        ["rock"] = () => Stones.Rock(2),
        ["broken column"] = () => Stones.BrokenColumn(1),
        ["arch"] = () => Stones.Arch(3, broken: false),
        ["broken arch"] = () => Stones.Arch(3, broken: true),
        ["crate"] = () => Goods.Crate(1.2f),
        ["barrel"] = () => Goods.Barrel(),
        ["banner"] = () => Goods.Banner(Color.Blue, Color.Yellow),
        ["torch stand"] = () => Goods.TorchStand(1.8f),
        ["signpost"] = () => Goods.Signpost(),
        ["spike trap"] = () => Goods.SpikeTrap(2, 2),
        ["hay bale"] = () => Goods.HayBale(),
        ["gable"] = () => Buildings.Gable(6, 2, 5),
        ["anvil"] = () => Goods.Anvil(),
        ["training dummy"] = () => Goods.TrainingDummy(),
        ["chest body"] = () => Goods.ChestBody(new Vector3(0.9f, 0.5f, 0.6f)),
        ["chest lid"] = () => Goods.ChestLid(0.9f, 0.6f),
        ["person in a robe"] = () => PersonMesh.Build("elder", new PersonLook(Color.Blue, Color.Gray) { Robe = Color.Red, Hat = PersonHat.Pointed, Beard = Color.White }),
        ["person with a hood"] = () => PersonMesh.Build("hunter", new PersonLook(Color.Green, Color.Gray) { Hat = PersonHat.Hood }),
        ["person with a cap"] = () => PersonMesh.Build("smith", new PersonLook(Color.Green, Color.Gray) { Hat = PersonHat.Cap }),
    };

    /// <summary>
    /// Only the names are passed as test data; the test looks the function up again, and each case
    /// is listed under a readable name.
    /// </summary>
    public static TheoryData<string> GeneratorNames => new(Generators.Keys);

    [Theory]
    [MemberData(nameof(GeneratorNames))]
    public void Every_generator_makes_a_closed_outward_mesh_with_unit_normals(string generator)
    {
        var mesh = Generators[generator]();
        MeshShapeChecks.AssertSoundTriangles(mesh);
        // This goes before the volume check because the sign of the volume tells inside from
        // outside only for a closed, evenly wound mesh.
        MeshShapeChecks.AssertClosedAndConsistentlyWound(mesh);
        Assert.True(MeshShapeChecks.SignedVolume(mesh) > 0, $"{generator} is inside out");
    }

    [Fact]
    public void A_limb_ends_in_a_whole_ball_around_its_joint_so_a_bent_joint_shows_no_crack()
    {
        const float jointRadius = 0.1f;
        // The pivot is the origin and the limb hangs down along -Y, so the length of a position is
        // its distance from the joint.
        var limb = Limb.Tapered("upper arm", 0.5f, jointRadius, 0.07f);
        // Everything above the pivot is the joint ball; nothing of the limb sticks out past it.
        foreach (var p in limb.Positions.Where(p => p.Y >= 0)) Assert.Equal(jointRadius, p.Length(), 3);
        // Distance from the Y axis may not exceed the joint radius anywhere along the limb; the
        // small extra allows for rounding.
        foreach (var p in limb.Positions) Assert.True(new Vector2(p.X, p.Z).Length() <= jointRadius + 1e-4f);
        // The lower end is rounded as well: length 0.5 plus end radius 0.07 puts the lowest point
        // at -0.57.
        Assert.Equal(-0.57f, limb.BoundsMin.Y, 3);
    }

    [Fact]
    public void Merging_keeps_every_triangle_and_paints_each_part()
    {
        // The parts differ in colour and place, so colours and bounds show which part a vertex
        // came from. The cylinder is scaled before it is moved; in the other order its offset of 3
        // would shrink too.
        var parts = new[]
        {
            new MeshPart(Primitives.Box, Matrix4x4.CreateTranslation(0, 0.5f, 0), new Color(1, 0, 0)),
            new MeshPart(Primitives.Cylinder, Matrix4x4.CreateScale(0.2f) * Matrix4x4.CreateTranslation(3, 0, 0), new Color(0, 0, 1)),
        };
        var merged = MeshMerge.Combine("two", parts);
        Assert.Equal(Primitives.Box.TriangleCount + Primitives.Cylinder.TriangleCount, merged.TriangleCount);
        // Parts are appended in order, so the first vertex belongs to the box and the last to the
        // cylinder.
        Assert.Equal(new Color(1, 0, 0), merged.ColorAt(0));
        Assert.Equal(new Color(0, 0, 1), merged.ColorAt(merged.Positions.Count - 1));
        // The corner mixes both parts: x and z come from the box, while y = -0.2 comes from the
        // shrunken cylinder, because the raised box starts at y = 0.
        Assert.Equal(new Vector3(-0.5f, -0.2f, -0.5f), merged.BoundsMin);
    }

    [Fact]
    public void Occlusion_darkens_the_floor_beside_a_block_and_leaves_open_floor_bright()
    {
        // The block stands on the floor at y = 0 and covers x and z from -0.5 to 0.5.
        var yard = MeshMerge.Combine("yard", [
            new MeshPart(Primitives.Plane, Matrix4x4.CreateScale(0.5f)),
            new MeshPart(Primitives.Box, Matrix4x4.CreateTranslation(0, 0.5f, 0))]);
        var baked = AmbientOcclusion.Bake(yard, strength: 1f, reach: 0.3f);
        // Averages the red channel over floor-level vertices that pass the filter. Average throws
        // on an empty sequence, so a plane without vertices in the chosen area fails the test
        // instead of passing unnoticed.
        float Brightness(Func<Vector3, bool> where) =>
            Enumerable.Range(0, baked.Positions.Count).Where(i => MathF.Abs(baked.Positions[i].Y) < 1e-4f && where(baked.Positions[i])).Average(i => baked.ColorAt(i).R);
        // Picks the floor vertices at x = ±1, half a unit from the block's sides and within its
        // depth.
        float beside = Brightness(p => MathF.Abs(MathF.Abs(p.X) - 1f) < 1e-3f && MathF.Abs(p.Z) <= 0.5f);
        // These vertices lie at least 1.5 units from the block on both axes.
        float open = Brightness(p => MathF.Abs(p.X) >= 2f && MathF.Abs(p.Z) >= 2f);
        // The margin of 0.1 demands a visible difference, and the next check stops a bake that
        // darkens everything from passing.
        Assert.True(beside < open - 0.1f, $"beside the block {beside}, open floor {open}");
        Assert.True(open > 0.9f);
    }

    [Theory]
    [InlineData("lathe")]
    [InlineData("limb")]
    [InlineData("loft")]
    [InlineData("box")]
    public void Bad_sizes_are_refused_with_a_clear_error(string generator)
    {
        // Each call is bad in one way: a profile of one point, a limb of zero length, a loft with
        // a single ring, a box of zero height. The default arm serves the "box" row.
        Action make = generator switch
        {
            "lathe" => () => Lathe.Revolve("x", [new Vector2(1, 0)]),
            "limb" => () => Limb.Tapered("x", 0, 0.1f, 0.1f),
            "loft" => () => Loft.Through("x", [LoftRing.Round(Vector3.Zero, 1)]),
            _ => () => RoundedBox.Make("x", new Vector3(1, 0, 1), 0.1f),
        };
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, so each
        // generator may choose the more exact one.
        Assert.ThrowsAny<ArgumentException>(make);
    }
}
