/*
 * Checks where the waymarker draws itself on screen, what distance it shows, and how it reacts
 * when its target goes away or marking is cancelled. The constructor adds a main camera at the
 * origin and accepts quest 1, so a target at (0, 0, 10) lands on the window's centre at (640,
 * 360). MarkAt does the common work: it places one enemy, marks it, runs a frame and returns the
 * marker's centre.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestWaymarkerTests : IDisposable
{
    // The marker is 40 units wide and high; at 1280x720 a unit is a pixel.
    const float Half = 20, MaxX = 1280 - Half, MaxY = 720 - Half;

    readonly QuestRig rig = new();

    public QuestWaymarkerTests()
    {
        var cam = rig.World.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        rig.Quests.AcceptQuest(1);
        rig.T.Tick();
    }

    public void Dispose() => rig.Dispose();

    Vector2 MarkAt(Vector3 at, float height = 0)
    {
        // Marking without a position takes the first match, so enemies from an earlier call must
        // go or they would be marked instead.
        rig.Quests.enemyList.Clear();
        rig.Enemy("Crawler", at).Height = height;
        Assert.True(rig.Quests.FindAndMarkTarget(1));
        rig.T.Tick();
        Assert.True(rig.Marker.imgMarker!.GameObject.ActiveSelf);
        var rect = rig.Marker.imgMarker.ScreenRect;
        // pos is the centre of the image, not its corner, which is why the limits in these tests
        // lie half a marker inside the window.
        Assert.Equal(rig.Marker.pos, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        return rig.Marker.pos;
    }

    [Theory]
    [InlineData(0, 0, 10, 640, 360)]
    [InlineData(500, 0, 10, MaxX, 360)]
    [InlineData(-500, 0, 10, Half, 360)]
    [InlineData(0, 500, 10, 640, Half)]
    [InlineData(0, -500, 10, 640, MaxY)]
    // Behind the camera: pushed to the edge opposite its mirrored projection.
    [InlineData(3, 0, -10, MaxX, 360)]
    [InlineData(-3, 0, -10, Half, 360)]
    public void The_marker_follows_its_target_and_stays_inside_the_window(float x, float y, float z, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), MarkAt(new Vector3(x, y, z)));

    [Fact]
    public void The_marker_floats_the_enemys_height_above_it()
    {
        // Screen Y grows downwards: 360 - 60 = 300. With a height of 500 the result would be -140,
        // so the marker stops at the top limit of 20.
        Assert.Equal(new Vector2(640, 300), MarkAt(new Vector3(0, 0, 10), height: 60));
        Assert.Equal(new Vector2(640, Half), MarkAt(new Vector3(0, 0, 10), height: 500));
    }

    [Fact]
    public void The_distance_text_is_the_whole_metres_from_the_camera()
    {
        MarkAt(new Vector3(0, 0, 12.9f));
        // Cut, not rounded: 12.9 metres shows as 12.
        Assert.Equal("12m", rig.Marker.txtMarker!.Text);
        MarkAt(new Vector3(0, 0, 3));
        Assert.Equal("3m", rig.Marker.txtMarker.Text);
    }

    [Fact]
    public void A_marked_enemy_that_is_removed_is_replaced_by_the_next_living_one_in_the_next_frame()
    {
        var first = rig.Enemy("Crawler", new Vector3(0, 0, 5));
        var next = rig.Enemy("Crawler", new Vector3(0, 0, 20));
        rig.Quests.FindAndMarkTarget(1);
        rig.T.Tick();

        // Taken out of the registry before it is destroyed, so a new search cannot find it. The
        // test does not mark again; the marker has to move on by itself.
        rig.Quests.RemoveEnemy(first);
        rig.World.Destroy(first.GameObject);
        rig.T.Tick();
        rig.T.Tick();
        Assert.Same(next.Transform, rig.Marker.target);
        Assert.True(rig.Marker.imgMarker!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Cancelling_hides_the_marker_and_forgets_the_quest()
    {
        // MarkAt has already asserted that the image is visible, so the check below shows a real
        // change.
        MarkAt(new Vector3(0, 0, 10));
        rig.Marker.CancelMarking();
        rig.T.Tick();
        Assert.Equal(0, rig.Marker.questId);
        Assert.False(rig.Marker.imgMarker!.GameObject.ActiveSelf);
    }
}
