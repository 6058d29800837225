using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Enemies;

public class EnemyAllocationTests
{
    [Fact]
    public void Behaviour_and_enemy_state_allocate_nothing_per_frame()
    {
        using var t = new TestEngine();
        var prey = EnemyRig.Prey(t);
        var target = EnemyRig.Target(t, prey, new Vector3(0, 0, 1.5f));
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        var ai = enemy.Ai();
        t.Tick(300);
        // The engine goes on animating and stepping physics; the behaviour is stepped by hand so only it is measured.
        ai.Enabled = false;

        int attacks = 0;
        long allocated = 0;
        for (int i = 0; i < 400; i++)
        {
            // Keep the target alive and in reach, so the loop goes through sight, chase and attacks.
            target.healthPoint = 100;
            // A tick that allocates does so every time; a stray one-off (a method recompiled) does not repeat.
            allocated += Allocations.Least(() => ai.Tick(TestEngine.FrameTime), rounds: 2);
            if (ai.aiState == AIState.Attack) attacks++;
            t.Tick();
        }

        Assert.InRange(attacks, 1, 399);
        Assert.True(allocated == 0, $"{allocated} bytes over 400 frames");
    }
}
