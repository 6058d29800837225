/*
 * Drives an enemy's AIHandler frame by frame to check when it notices, loses, chases and attacks a
 * target, and how it picks an attack. The sight tests go through Rig, which places one target and
 * an enemy at the origin in a real engine, then tick it and watch aiState. The attack tests need
 * no engine: Draws builds a bare handler with dist and angle filled in, Row builds its table
 * entries, and PickAttack gets a fixed draw, so each result is exact. Engine tests dispose the
 * returned TestEngine themselves, through the using on _t.
 */
using System.Numerics;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Enemies;

public class AIHandlerTests
{
    static (TestEngine T, EnemyStates Enemy, AIHandler Ai) Rig(Vector3 targetAt)
    {
        var t = new TestEngine();
        var prey = EnemyRig.Prey(t);
        EnemyRig.Target(t, prey, targetAt);
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        return (t, enemy, enemy.Ai());
    }

    /// <summary>Frames until the enemy leaves Far, up to a limit.</summary>
    static int FramesToNotice(TestEngine t, AIHandler ai, int limit = 40)
    {
        // Counts from 1 and ticks before looking, so a return of 11 means ten ticks still ended in
        // Far. A handler that has already left Far gives 1, and -1 means the limit ran out.
        for (int frame = 1; frame <= limit; frame++)
        {
            t.Tick();
            if (ai.aiState != AIState.Far) return frame;
        }
        return -1;
    }

    [Fact]
    public void A_target_in_range_is_first_noticed_on_the_eleventh_frame()
    {
        var (t, _, ai) = Rig(new Vector3(0, 0, 5));
        using var _t = t;
        Assert.Equal(11, FramesToNotice(t, ai));
    }

    [Fact]
    public void A_target_in_Close_that_leaves_range_is_given_up_on_the_eleventh_frame()
    {
        var (t, _, ai) = Rig(new Vector3(0, 0, 30));
        using var _t = t;
        t.Tick();
        // The state and its counter are set by hand after one frame, so the count starts from a
        // fresh Close with the target 30 units off. The cap of 40 keeps a handler that never lets
        // go from hanging the test.
        ai.aiState = AIState.Close;
        ai._close = 0;
        int frames = 0;
        while (ai.aiState == AIState.Close && frames < 40)
        {
            t.Tick();
            frames++;
        }
        Assert.Equal(AIState.Far, ai.aiState);
        Assert.Equal(11, frames);
    }

    [Fact]
    public void The_ray_sends_the_enemy_after_its_target_and_a_wall_keeps_it_looking()
    {
        var (t, enemy, ai) = Rig(new Vector3(0, 0, 6));
        using var _t = t;
        // Only the side effect is wanted: this stops on the frame that leaves Far, and the next
        // tick is the one that must reach InSight.
        FramesToNotice(t, ai);
        t.Tick();
        Assert.Equal(AIState.InSight, ai.aiState);
        Assert.True(enemy.anim!.GetBool("lockOn"));

        var (t2, _, walled) = Rig(new Vector3(0, 0, 6));
        using var _t2 = t2;
        var wall = t2.Engine.World.CreateObject("Wall", new Vector3(0, 1, 3), System.Numerics.Quaternion.Identity);
        // Centred at z 3 and 0.5 deep, the box fills z 2.75 to 3.25, between the enemy at 0 and
        // the target at 6. Five ticks are given below, where one was enough without the wall.
        wall.AddComponent<Orvanta.Engine.Physics.BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        FramesToNotice(t2, walled);
        t2.Tick(5);
        Assert.Equal(AIState.Close, walled.aiState);
    }

    [Fact]
    public void A_fresh_enemy_sees_behind_it_and_after_its_first_attack_only_within_its_own_angle()
    {
        var (t, enemy, ai) = Rig(new Vector3(0, 0, -5));
        using var _t = t;
        Assert.Equal(11, FramesToNotice(t, ai));
        Assert.Equal(AIHandler.StartFov, ai.fov_angle);

        // Walk into reach and let the first attack start.
        var target = ai.target!;
        // Still behind the enemy but only 1.5 away. The first attack replaces StartFov with 90 and
        // leaves sight at 10, which the next steps rely on.
        target.Position = new Vector3(0, 0, -1.5f);
        for (int i = 0; i < 200 && ai.aiState != AIState.Attack; i++) t.Tick();
        Assert.Equal(AIState.Attack, ai.aiState);
        Assert.Equal(90, ai.fov_angle);
        Assert.Equal(10, ai.sight);
        Assert.Equal("Slash", enemy.sendTargetAnim);

        // Facing the target now, the enemy turns its back on it: out of its angle it is not seen again.
        t.TickSeconds(1.5f);
        // Five units is well within the sight of 10, so only the angle can hide the target. Far is
        // forced by hand so that noticing has to start over.
        target.Position = ai.Transform.Position - ai.Transform.Forward * 5;
        ai.aiState = AIState.Far;
        Assert.Equal(-1, FramesToNotice(t, ai));

        // A hit widens sight and angle until the next attack.
        target.Position = ai.Transform.Position - ai.Transform.Forward * 50;
        // At 50 units the target is beyond the normal sight of 10, so it can be noticed only
        // through the widened values. Any frame from 1 to 11 passes, since the wait between looks
        // is not reset here.
        enemy.DoDamage(10);
        Assert.Equal(EnemyStates.HitSight, ai.sight);
        Assert.Equal(EnemyStates.HitFov, ai.fov_angle);
        Assert.InRange(FramesToNotice(t, ai), 1, 11);
    }

    [Fact]
    public void When_nobody_is_eligible_the_enemy_keeps_its_previous_target()
    {
        var (t, _, ai) = Rig(new Vector3(0, 0, 5));
        using var _t = t;
        t.Tick();
        var first = ai.target;
        Assert.NotNull(first);
        // Zero health makes the only candidate ineligible, so the search has nothing to replace it
        // with.
        first!.GameObject.GetComponent<Orvanta.Game.Player.StateManager>()!.healthPoint = 0;
        t.Tick(3);
        Assert.Same(first, ai.target);
    }

    [Fact]
    public void Flight_reads_the_target_and_switches_invulnerability_through_the_behaviour()
    {
        var (t, enemy, ai) = Rig(new Vector3(0, 0, 5));
        using var _t = t;
        t.Tick();
        Contracts.IEnemyAi view = ai;
        Assert.Same(ai.target, view.Target);
        Assert.True(view.IsLocal);
        view.IsInvulnerable = true;
        enemy.DoDamage(500);
        Assert.Equal(100, enemy.healthPoint);
    }

    // The choice reads only the table and this frame's distance and angle.
    static AIHandler Draws(params AIAttacks[] attacks) => new() { ai_attacks = attacks, dist = 1, angle = 0 };

    /// <summary>
    /// The defaults admit the distance 1 and angle 0 that Draws sets, so unless a test narrows them
    /// only weight, cooldown and the special flag decide.
    /// </summary>
    static AIAttacks Row(int weight, float reach = 5, float minAngle = 0, float maxAngle = 180, bool special = false) =>
        new() { weight = weight, minDistance = reach, minAngle = minAngle, maxAngle = maxAngle, isSpc = special, targetAnim = "A" + weight };

    /// <summary>
    /// The weights add up to 4. Draw 0 falls in the first row's share, 1 to 3 in the second's, and
    /// 4 lies past both, so the enemy may choose no attack.
    /// </summary>
    [Theory]
    // draw -> chosen row (0: the weight-1 row, 1: the weight-3 row, -1: none)
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, -1)]
    public void The_weighted_draw_has_one_outcome_more_than_the_weight_sum(int draw, int chosen)
    {
        var rows = new[] { Row(1), Row(3) };
        var ai = Draws(rows);
        var picked = ai.PickAttack(draw);
        Assert.Equal(chosen < 0 ? null : rows[chosen], picked);
    }

    [Theory]
    // distance, angle -> may the row (reach 3, angles 10 to 40) be chosen
    [InlineData(3, 20, true)]
    [InlineData(3.01f, 20, false)]
    [InlineData(1, 10, true)]
    [InlineData(1, 40, true)]
    [InlineData(1, 9.99f, false)]
    [InlineData(1, 40.01f, false)]
    public void Reach_and_angle_limits_are_inclusive(float dist, float angle, bool allowed)
    {
        var row = Row(1, reach: 3, minAngle: 10, maxAngle: 40);
        // The second row has weight 0 and can't be drawn, so draw 0 gives either the row under
        // test or null.
        var ai = Draws(row, Row(0));
        ai.dist = dist;
        ai.angle = angle;
        Assert.Equal(allowed, ai.PickAttack(0) == row);
    }

    [Fact]
    public void Cooling_special_and_weightless_attacks_are_left_out()
    {
        var cooling = Row(1);
        cooling._cool = 0.5f;
        var special = Row(2, special: true);
        var ai = Draws(cooling, special, Row(0));
        // Each row is barred for its own reason: a running cooldown, the special flag while isSpc
        // is 0, and a weight of 0.
        ai.isSpc = 0;
        Assert.Null(ai.WillAttack());

        ai.isSpc = 1;
        // Draw 0 reaches the special row although the cooling one comes first, so a barred row
        // takes no share of the draw.
        Assert.Same(special, ai.PickAttack(0));

        // 0.5 less 0.3 leaves 0.2; a second step would give -0.1, but the cooldown stops at 0.
        ai.delta = 0.3f;
        ai.HandleCooldowns();
        Assert.Equal(0.2f, cooling._cool, 4);
        ai.HandleCooldowns();
        Assert.Equal(0, cooling._cool);
    }
}
