using System.Numerics;
using Orvanta.Game.Multiplayer.Replication;

namespace Orvanta.Game.Tests.Multiplayer;

public class PoseSmootherTests
{
    // Records 0.05 s apart moving 1 m each; the mirror shows 0.1 s behind the newest.
    [Theory]
    [InlineData(0.05f, 0f)]      // before the oldest record: held there
    [InlineData(0.125f, 0.5f)]   // between two records: blended
    [InlineData(0.15f, 1f)]      // at the newest
    [InlineData(0.2f, 2f)]       // a late record: carried on along the last velocity
    [InlineData(5f, 6f)]         // long silence: carried on for at most 0.25 s, then held
    public void A_mirror_blends_between_records_and_bridges_a_late_one_briefly(float now, float x)
    {
        var pose = new PoseSmoother();
        pose.Push(0f, Vector3.Zero, Quaternion.Identity);
        pose.Push(0.05f, Vector3.UnitX, Quaternion.Identity);

        Assert.True(pose.TrySample(now, out var shown, out _));
        Assert.Equal(x, shown.X, 4);
    }

    [Fact]
    public void Without_records_nothing_is_shown_and_one_record_is_held()
    {
        var pose = new PoseSmoother();
        Assert.False(pose.TrySample(1, out _, out _));
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        pose.Push(0, new Vector3(3, 0, 4), turned);
        Assert.True(pose.TrySample(9, out var shown, out var rotation));
        Assert.Equal((new Vector3(3, 0, 4), turned), (shown, rotation));
        pose.Clear();
        Assert.False(pose.HasPose);
    }
}
