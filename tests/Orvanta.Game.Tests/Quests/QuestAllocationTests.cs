using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Quests;

public class QuestAllocationTests
{
    [Fact]
    public void The_timer_and_a_marker_following_its_target_or_looking_for_one_allocate_nothing_per_frame()
    {
        using var rig = new QuestRig();
        var cam = rig.World.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        rig.Quests.AcceptQuest(1);
        var enemy = rig.Enemy("Crawler", new Vector3(0, 0, 5));
        rig.Quests.FindAndMarkTarget(1);
        rig.T.Tick(10);

        // The distance text changes with each whole metre, so it is built anew then; in between nothing is.
        long following = Allocations.Least(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                enemy.Transform.Position += new Vector3(0.001f, 0, 0);
                rig.T.Tick();
            }
        });
        Assert.Equal(0, following);

        // A marked quest whose target is gone is looked for every frame.
        rig.Quests.RemoveEnemy(enemy);
        rig.Marker.target = null;
        rig.T.Tick(3);
        Assert.Equal(0, Allocations.Least(() => rig.T.Tick(30)));
    }
}
