/*
 * Checks the physics world's ray, sphere and box queries against one fixed row of boxes along +Z.
 * xUnit creates a new instance for each test case, so the constructor lays out a fresh scene,
 * Dispose ends it, and one test can move or add objects without affecting another. Most tests
 * query straight after building, with no step run, so new colliders must already be visible to
 * queries. Table-driven theories cover rays and box overlaps, while single facts cover list
 * results, sphere casts, scaling, syncing and refused arguments.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Only the Wall sits on this layer, so removing it from a mask opens the way to whatever
    /// stands behind the Wall.
    /// </summary>
    const int WallLayer = 9;
    readonly PhysicsScene scene = new();

    public QueryTests()
    {
        // The tables below rely on these names and near faces. Rays start at z = 0, so the face's
        // z is also the expected distance; moving a box means changing the numbers there too.
        scene.Ground();
        scene.Box("Wall", new Vector3(0, 1, 5), new Vector3(4, 2, 0.2f), WallLayer);       // faces z = 4.9
        scene.Box("Zone", new Vector3(0, 1, 3), new Vector3(2, 2, 0.5f), trigger: true);   // faces z = 2.75
        scene.Box("Hidden", new Vector3(0, 1, 8), new Vector3(4, 2, 0.2f), layer: 2);      // "Ignore Raycast", z = 7.9
        scene.Box("Back", new Vector3(0, 1, 12), new Vector3(4, 2, 1));                    // z = 11.5
    }

    public void Dispose() => scene.Dispose();

    static readonly Vector3 Eye = new(0, 1, 0);
    static readonly LayerMask All = LayerMask.Everything;
    static readonly LayerMask NoWalls = LayerMask.Everything.Without(WallLayer);

    /// <summary>
    /// Each row gives reason, origin, direction, length, mask, include-triggers flag, expected name
    /// and distance; a null name means a miss and its distance is not read. Distance is measured
    /// from the origin: the ray that starts inside the Wall at z = 5 meets Hidden at 7.9 - 5 = 2.9.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, LayerMask, bool, string?, float> Rays => new()
    {
        { "down to the ground", Eye, -Vector3.UnitY, 2, All, false, "Ground", 1 },
        { "too short for the ground", Eye, -Vector3.UnitY, 0.9f, All, false, null, 0 },
        { "triggers skipped", Eye, Vector3.UnitZ, 20, All, false, "Wall", 4.9f },
        { "triggers included", Eye, Vector3.UnitZ, 20, All, true, "Zone", 2.75f },
        { "masked wall passed", Eye, Vector3.UnitZ, 20, NoWalls, false, "Hidden", 7.9f },
        { "default mask skips Ignore Raycast", Eye, Vector3.UnitZ, 20, PhysicsWorld.DefaultRaycastLayers.Without(WallLayer), false, "Back", 11.5f },
        { "direction length does not matter", Eye, new Vector3(0, 0, 5), 20, All, false, "Wall", 4.9f },
        { "starting inside a collider skips it", new Vector3(0, 1, 5), Vector3.UnitZ, 20, All, false, "Hidden", 2.9f },
        { "stopping short of the wall", Eye, Vector3.UnitZ, 4.8f, All, false, null, 0 },
        { "no direction meets nothing", Eye, Vector3.Zero, 20, All, false, null, 0 },
        { "no length meets nothing", Eye, Vector3.UnitZ, 0, All, false, null, 0 },
        { "unlimited length", Eye, Vector3.UnitZ, float.PositiveInfinity, NoWalls, false, "Hidden", 7.9f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_finds_the_first_collider_the_mask_and_length_allow(string why, Vector3 origin, Vector3 direction, float length, LayerMask mask, bool triggers, string? expected, float distance)
    {
        bool found = scene.Physics.Raycast(origin, direction, length, mask, out var hit, triggers);

        // The pattern binds tighter than ==, so this compares (expected is not null) with found.
        // It goes first because hit has meaning only for a row that expects one.
        Assert.True(expected is not null == found, why);
        if (expected is null) return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // Distance is in world units whatever the direction's length: (0, 0, 5) is normalized to
        // (0, 0, 1), and 4.9 along it from the eye gives (0, 1, 4.9).
        Assert.Equal(origin + Vector3.Normalize(direction) * distance, hit.Point, new VectorTolerance(1e-3f));
        // This holds because every expected face is square to its ray. A row with a slanted hit
        // would need its own normal.
        Assert.Equal(-Vector3.Normalize(direction), hit.Normal, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_into_a_cleared_list()
    {
        // The two leftover entries show that the list is emptied first; if results were appended,
        // the name comparison below could not match.
        var hits = new List<RaycastHit> { default, default };

        // A length of 12 is just enough to reach the front of Back at 11.5.
        int count = scene.Physics.RaycastAll(Eye, Vector3.UnitZ, 12, All, hits, includeTriggers: true);

        Assert.Equal(4, count);
        Assert.Equal(["Zone", "Wall", "Hidden", "Back"], hits.Select(h => h.GameObject.Name));
        Assert.Equal([2.75f, 4.9f, 7.9f, 11.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // With the trigger flag left out and walls masked, Zone and Wall drop out. Reusing the
        // filled list checks clearing once more.
        Assert.Equal(2, scene.Physics.RaycastAll(Eye, Vector3.UnitZ, 12, NoWalls, hits));
        Assert.Equal(["Hidden", "Back"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void SphereCast_stops_a_radius_short_with_the_normal_facing_the_caster()
    {
        // Distance is how far the sphere's centre travels: 4.9 - 0.5 = 4.4, while the hit point
        // stays on the wall face at 4.9.
        Assert.True(scene.Physics.SphereCast(Eye, 0.5f, Vector3.UnitZ, 20, All, out var hit));

        Assert.Equal("Wall", hit.GameObject.Name);
        Assert.Equal(4.4f, hit.Distance, 2);
        Assert.Equal(4.9f, hit.Point.Z, 2);
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new VectorTolerance(1e-3f));
        // At 4.3 the front of the sphere only gets to 4.8, short of the wall.
        Assert.False(scene.Physics.SphereCast(Eye, 0.5f, Vector3.UnitZ, 4.3f, All, out _));
    }

    /// <summary>
    /// The third column holds half extents. A 0.25 box centred at y = 0.2 reaches down to -0.05 and
    /// overlaps the ground, while at 0.25 it only touches. Before the wall, a half depth of 0.3
    /// from z = 4.5 ends at 4.8, but turned 45 degrees its corner reaches 4.5 + 0.3 × √2, about
    /// 4.92, past the face at 4.9.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Quaternion, LayerMask, bool, bool> Boxes => new()
    {
        { "clear of the ground", new Vector3(0, 0.5f, 0), new Vector3(0.25f), Quaternion.Identity, All, false, false },
        { "resting on the ground face does not count", new Vector3(0, 0.25f, 0), new Vector3(0.25f), Quaternion.Identity, All, false, false },
        { "sunk into the ground", new Vector3(0, 0.2f, 0), new Vector3(0.25f), Quaternion.Identity, All, false, true },
        { "in the wall", new Vector3(0, 1, 5), new Vector3(0.1f), Quaternion.Identity, All, false, true },
        { "in the wall, walls masked out", new Vector3(0, 1, 5), new Vector3(0.1f), Quaternion.Identity, NoWalls, false, false },
        { "in a trigger, triggers skipped", new Vector3(0, 1, 3), new Vector3(0.1f), Quaternion.Identity, All, false, false },
        { "in a trigger, triggers included", new Vector3(0, 1, 3), new Vector3(0.1f), Quaternion.Identity, All, true, true },
        { "square before the wall", new Vector3(0, 1, 4.5f), new Vector3(0.3f, 0.1f, 0.3f), Quaternion.Identity, All, false, false },
        { "turned 45 degrees, its corner reaches the wall", new Vector3(0, 1, 4.5f), new Vector3(0.3f, 0.1f, 0.3f), Rotations.Euler(0, 45, 0), All, false, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void CheckBox_reports_overlap_with_what_the_mask_allows(string why, Vector3 center, Vector3 half, Quaternion rotation, LayerMask mask, bool triggers, bool expected)
    {
        Assert.True(expected == scene.Physics.CheckBox(center, half, rotation, mask, triggers), why);
        // The overload without a rotation must agree with the identity rotation.
        if (rotation == Quaternion.Identity) Assert.True(expected == scene.Physics.CheckBox(center, half, mask, triggers), why);
    }

    [Fact]
    public void Sphere_overlaps_name_every_collider_inside()
    {
        // The radii lie either side of the 0.4 gap to the wall face: 4.5 + 0.3 = 4.8 misses, 4.5 +
        // 0.45 = 4.95 overlaps.
        Assert.False(scene.Physics.CheckSphere(new Vector3(0, 1, 4.5f), 0.3f, All));
        Assert.True(scene.Physics.CheckSphere(new Vector3(0, 1, 4.5f), 0.45f, All));

        var found = new List<Collider>();
        Assert.Equal(2, scene.Physics.OverlapSphere(new Vector3(0, 0.1f, 4.8f), 0.3f, All, found));
        // Names are sorted first, so the test does not depend on the order in which overlaps are
        // reported.
        Assert.Equal(["Ground", "Wall"], found.Select(c => c.GameObject.Name).Order());
    }

    [Fact]
    public void A_scaled_object_scales_its_collider_and_moves_are_seen_after_a_sync()
    {
        var pillar = scene.Box("Pillar", new Vector3(3, 1, 0), Vector3.One);
        // Doubling x gives the unit box a half width of 1, so its near face moves from x = 2.5 to
        // x = 2.
        pillar.Transform.LocalScale = new Vector3(2, 1, 1);
        scene.Steps();
        Assert.True(scene.Physics.Raycast(Eye, Vector3.UnitX, 10, All, out var hit));
        Assert.Equal(2f, hit.Distance, 3);

        pillar.Transform.Position = new Vector3(5, 1, 0);
        // Until the sync, queries still answer from the old pose. A miss would yield 0 and fail
        // here as well.
        Assert.Equal(2f, scene.Physics.Raycast(Eye, Vector3.UnitX, 10, All, out hit) ? hit.Distance : 0, 3);
        scene.Physics.SyncTransforms();
        Assert.True(scene.Physics.Raycast(Eye, Vector3.UnitX, 10, All, out hit));
        Assert.Equal(4f, hit.Distance, 3);
    }

    [Fact]
    public void Casts_refuse_values_that_cannot_be_meant()
    {
        var physics = scene.Physics;
        // Assert.Throws accepts only the exact type, so non-finite vectors must give a plain
        // ArgumentException and negative sizes the out-of-range one.
        Assert.Throws<ArgumentException>(() => physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, 10, All, out _));
        Assert.Throws<ArgumentException>(() => physics.Raycast(Eye, new Vector3(0, float.PositiveInfinity, 0), 10, All, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.Raycast(Eye, Vector3.UnitZ, -1, All, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.CheckSphere(Eye, -1, All));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.CheckBox(Eye, new Vector3(-1, 1, 1), All));
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// A NaN component makes its comparison false, so such vectors never count as equal.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;
    /// <summary>
    /// Vectors within tolerance must share a hash code, and rounding could separate close
    /// neighbours, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
