/*
 * Checks the character and gear meshes as geometry. A table maps a readable name to a function
 * that makes the mesh, and one theory runs the same soundness checks over every entry, so a new
 * weapon shape or gear name joins in by itself. The other tests cover the sharing of meshes, the
 * arm around its shoulder pivot, the dark eye vertices on the head and the refusal of an unknown
 * gear name.
 */
using System.Numerics;
using Orvanta.Engine.Animation.Models.Meshes;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using Orvanta.Engine.Tests.Rendering.Meshes;

namespace Orvanta.Engine.Tests.Animation;

public sealed class CharacterMeshTests
{
    /// <summary>
    /// Functions put off the building, so a mesh that throws fails its own theory row and not the
    /// static set-up of the class.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> Meshes = BuildTable();

    // Each mesh as its part shows it: placed at its part's position and scale.
    static Dictionary<string, Func<Mesh>> BuildTable()
    {
        var table = new Dictionary<string, Func<Mesh>>
        {
            ["body"] = () => Placed(CharacterMeshes.Body, PartPlacement.Body),
            ["head"] = () => Placed(CharacterMeshes.Head, PartPlacement.Head),
            ["arm"] = () => Placed(CharacterMeshes.Arm, PartPlacement.Arm),
            ["leg"] = () => Placed(CharacterMeshes.Leg, PartPlacement.Leg),
            ["shield"] = () => Placed(CharacterMeshes.Shield, PartPlacement.Shield),
        };
        foreach (var shape in Enum.GetValues<WeaponShape>())
            table[$"weapon {shape}"] = () => Placed(CharacterMeshes.Weapon(shape, 1.1f), PartPlacement.Weapon(1.1f));
        // The tunic and the cuirass take the body's placement; other gear is checked just as
        // GearMeshes returns it.
        foreach (var name in GearMeshes.Names)
            table[$"gear {name}"] = () => name is "tunic" or "cuirass" ? Placed(GearMeshes.Get(name), PartPlacement.Body) : GearMeshes.Get(name);
        return table;
    }

    /// <summary>
    /// Scale comes before translation, so a vertex v lands at v * Scale + Position. The limb test
    /// below relies on the same order.
    /// </summary>
    static Mesh Placed(Mesh mesh, PartPlacement p) =>
        MeshMerge.Combine(mesh.Name, [new MeshPart(mesh, Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateTranslation(p.Position))]);

    public static TheoryData<string> Names => new(Meshes.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_model_mesh_is_closed_outward_and_has_unit_normals(string name)
    {
        var mesh = Meshes[name]();
        MeshShapeChecks.AssertSoundTriangles(mesh);
        MeshShapeChecks.AssertClosedAndConsistentlyWound(mesh);
        // A signed volume has a clear meaning for a closed mesh, so this follows the closure
        // check; a positive one says the faces wind outward.
        Assert.True(MeshShapeChecks.SignedVolume(mesh) > 0, $"{name} is inside out");
        Assert.NotNull(mesh.Colors);
    }

    [Fact]
    public void Meshes_are_made_once_and_weapons_are_shared_by_shape_and_length()
    {
        Assert.Same(CharacterMeshes.Body, CharacterMeshes.Body);
        Assert.Same(GearMeshes.Get("helm"), GearMeshes.Get("helm"));
        Assert.Same(CharacterMeshes.Weapon(WeaponShape.Sword, 0.9f), CharacterMeshes.Weapon(WeaponShape.Sword, 0.9f));
        Assert.NotSame(CharacterMeshes.Weapon(WeaponShape.Sword, 0.9f), CharacterMeshes.Weapon(WeaponShape.Sword, 1.2f));
        Assert.NotSame(CharacterMeshes.Weapon(WeaponShape.Sword, 0.9f), CharacterMeshes.Weapon(WeaponShape.Staff, 0.9f));
    }

    [Fact]
    public void A_limb_covers_its_pivot_with_a_ball_so_a_swing_opens_no_gap_at_the_body()
    {
        // In the arm part's space the shoulder pivot sits at the top; the arm's mesh must reach a
        // whole ball around it, or swinging the arm would show a hole between arm and shoulder.
        var p = PartPlacement.Arm;
        // The pivot is the origin after placement; solving v * Scale + Position = 0 gives its
        // place in the mesh's own space.
        var pivot = (Vector3.Zero - p.Position) / p.Scale;
        // Multiplying by Scale again gives distances in placed units. The 0.2 limit leaves out the
        // rest of the arm, whose far end would otherwise be the maximum.
        float reach = CharacterMeshes.Arm.Positions.Select(v => ((v - pivot) * p.Scale).Length()).Where(d => d < 0.2f).Max();
        Assert.True(reach > 0.075f, $"the arm ends {reach} from its pivot");
        Assert.True(CharacterMeshes.Arm.BoundsMax.Y * p.Scale.Y + p.Position.Y > 0.07f, "nothing of the arm rises above the pivot");
    }

    [Fact]
    public void The_face_is_on_the_front_so_the_head_shows_where_it_looks()
    {
        var head = CharacterMeshes.Head;
        // The 20 vertices with the least red stand for the eyes, and positive Z is the front.
        var darkest = Enumerable.Range(0, head.Positions.Count).OrderBy(i => head.ColorAt(i).R).Take(20).Select(i => head.Positions[i]);
        Assert.All(darkest, v => Assert.True(v.Z > 0.3f, $"a dark (eye) vertex at {v} is not on the front"));
    }

    [Fact]
    public void An_unknown_gear_name_is_refused_with_the_known_names()
    {
        var e = Assert.Throws<ArgumentException>(() => GearMeshes.Get("hat"));
        Assert.Contains("helm", e.Message);
    }
}
