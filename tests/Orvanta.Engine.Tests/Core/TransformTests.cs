/*
 * Checks the transform hierarchy: axis directions, world values composed from local ones,
 * reparenting, aiming, Euler conversion and active state passed down to children. Make creates an
 * object under an optional parent and returns its transform, and Near compares vectors by distance
 * because rotations leave small float errors. Expected positions are worked out by hand with +Z as
 * forward, +X as right and +Y as up.
 */
using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    Transform Make(string name, Transform? parent = null) => t.Engine.World.CreateObject(name, parent).Transform;

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(90f, 1f, 0f, 0f, 1f)]   // positive yaw turns forward (+Z) toward +X
    [InlineData(180f, 0f, 0f, -1f, 1f)]
    [InlineData(-90f, -1f, 0f, 0f, 1f)]
    public void Yaw_turns_forward_toward_right(float yaw, float fx, float fy, float fz, float upY)
    {
        var tr = Make("a");
        tr.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(fx, fy, fz), tr.Forward);
        Near(new Vector3(0, upY, 0), tr.Up);
        // The operand order matters: up × forward is Y × Z = +X, while swapping them would give
        // left.
        Near(Vector3.Cross(tr.Up, tr.Forward), tr.Right);
    }

    [Fact]
    public void World_values_compose_through_a_rotated_scaled_hierarchy_and_follow_the_root()
    {
        var root = Make("root");
        var mid = Make("mid", root);
        var leaf = Make("leaf", mid);
        root.Position = new Vector3(10, 0, 0);
        root.EulerAngles = new Vector3(0, 90, 0);
        mid.LocalScale = new Vector3(2, 2, 2);
        mid.LocalPosition = new Vector3(0, 0, 1);
        leaf.LocalPosition = new Vector3(0, 1, 1);

        // The root's yaw of 90 turns mid's local (0, 0, 1) into (1, 0, 0), and adding the root's
        // (10, 0, 0) gives (11, 0, 0). The leaf's (0, 1, 1) is doubled by mid's scale, turned to
        // (2, 2, 0) and added to that, giving (13, 2, 0).
        Near(new Vector3(11, 0, 0), mid.Position);
        Near(new Vector3(13, 2, 0), leaf.Position);
        Near(new Vector3(2, 2, 2), leaf.LossyScale);

        // Only the root moves, so a leaf position cached from the reads above would show here. Mid
        // is now at (1, 5, 0) and the leaf at (3, 7, 0).
        root.Position = new Vector3(0, 5, 0);
        Near(new Vector3(3, 7, 0), leaf.Position);
        Near(Vector3.UnitX, leaf.Forward);
        Near(leaf.LocalPosition, mid.InverseTransformPoint(leaf.Position));
    }

    [Fact]
    public void Setting_world_values_under_a_parent_and_reparenting_keep_what_was_asked()
    {
        var parent = Make("parent");
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 45, 0);
        var child = Make("child", parent);
        child.Position = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), child.Position);

        // By default the world position survives a change of parent. With worldPositionStays false
        // the local values survive instead, so (1, 2, 3) becomes an offset from the parent.
        child.SetParent(null);
        Near(new Vector3(1, 2, 3), child.Position);
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 2, 3), child.LocalPosition);
        Assert.Same(parent, child.Parent);
        Assert.Same(child, parent.Find("child"));
        // Accepting this would make a loop, with each transform the ancestor of the other.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var a = Make("a");
        a.Position = new Vector3(1, 1, 1);
        a.LookAt(new Vector3(4, 5, 1));
        // The offset to the target is (3, 4, 0) with length 5, so forward is (0.6, 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), a.Forward);
        a.LookAt(new Vector3(1, 9, 1)); // straight up: no NaN
        Near(Vector3.UnitY, a.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 5f, 0f)]
    [InlineData(45f, 135f, 300f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // The rotations are compared, not the angles, because different triples can describe one
        // rotation: 350 and -10 degrees are the same turn.
        var back = Rotations.Euler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_the_subtree()
    {
        var root = Make("root");
        var leaf = Make("leaf", Make("mid", root));
        root.GameObject.SetActive(false);
        Assert.False(leaf.GameObject.ActiveInHierarchy);
        // The leaf's own switch stays on while its ancestor is off, which is why reactivating the
        // root alone brings it back.
        Assert.True(leaf.GameObject.ActiveSelf);
        Assert.Null(t.Engine.World.Find("leaf"));
        root.GameObject.SetActive(true);
        Assert.Same(leaf.GameObject, t.Engine.World.Find("root/mid/leaf"));
    }
}
