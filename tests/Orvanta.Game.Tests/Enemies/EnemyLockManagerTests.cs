using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Enemies;

public sealed class EnemyLockManagerTests : IDisposable
{
    // The marker is 56 units wide and high; at 1280x720 a unit is a pixel.
    const float Half = 28, MaxX = 1280 - Half, MaxY = 720 - Half;

    readonly TestEngine t = new();
    readonly EnemyLockManager marker;
    readonly Transform point;

    public EnemyLockManagerTests()
    {
        var world = t.Engine.World;
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        marker = EnemyLockManager.Create(world);
        point = world.CreateObject("Aim").Transform;
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    Vector2 MarkAt(Vector3 world)
    {
        point.Position = world;
        marker.target = point;
        t.Tick();
        Assert.True(marker.imgMarker!.GameObject.ActiveSelf);
        var rect = marker.imgMarker.ScreenRect;
        // What is drawn is where the marker says it is.
        Assert.Equal(marker.pos, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        return marker.pos;
    }

    [Fact]
    public void It_is_the_scenes_lock_marker_hidden_until_something_is_locked()
    {
        Assert.Same(marker, t.Engine.World.Instances.Get<ILockMarker>());
        Assert.NotNull(marker.playerCam);
        Assert.False(marker.imgMarker!.GameObject.ActiveSelf);
        Assert.False(marker.imgMarker.RaycastTarget);
        Assert.True(t.Engine.Ui.Icons.TryGet(marker.imgMarker.Sprite, out _));
    }

    [Fact]
    public void The_marker_sits_on_the_projected_point_moved_by_the_offset()
    {
        Assert.Equal(new Vector2(640, 360), MarkAt(new Vector3(0, 0, 10)));
        marker.offsetPos = new Vector3(10, -40, 7);
        Assert.Equal(new Vector2(650, 320), MarkAt(new Vector3(0, 0, 10)));
        Assert.Equal((Half, MaxX, Half, MaxY), (marker.minX, marker.maxX, marker.minY, marker.maxY));
    }

    public static TheoryData<Vector3, Vector2> EdgeCases => new()
    {
        // Off screen ahead: clamped to the nearest edges.
        { new Vector3(100, 0, 10), new Vector2(MaxX, 360) },
        { new Vector3(-100, 100, 10), new Vector2(Half, Half) },
        // Behind and to the right: mirrored to the left of centre, so it goes to the right edge, at the clamped height.
        { new Vector3(3, -50, -10), new Vector2(MaxX, Half) },
        { new Vector3(-3, 50, -10), new Vector2(Half, MaxY) },
        // Straight behind projects right of centre (mirrored 0): the left edge.
        { new Vector3(0, 0, -10), new Vector2(Half, 360) },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void A_point_off_screen_or_behind_the_camera_sticks_to_the_edge(Vector3 world, Vector2 expected)
    {
        var pos = MarkAt(world);
        Assert.Equal(expected.X, pos.X, 0.01f);
        Assert.Equal(expected.Y, pos.Y, 0.01f);
    }

    [Fact]
    public void Cancelling_or_losing_the_point_hides_the_marker()
    {
        MarkAt(new Vector3(0, 0, 10));
        marker.CancelMarking();
        Assert.Null(marker.target);
        t.Tick();
        Assert.False(marker.imgMarker!.GameObject.ActiveSelf);

        MarkAt(new Vector3(0, 0, 10));
        t.Engine.World.Destroy(point.GameObject);
        t.Tick(2);
        Assert.False(marker.imgMarker.GameObject.ActiveSelf);
    }
}
