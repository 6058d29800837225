/*
 * Checks when trigger callbacks are sent, to whom and in what order, as bodies enter, leave or are
 * switched off. Most tests build a zone and a ball through ZoneAndBall, step the scene, then
 * compare the shared Contacts list, which holds the lines from both sides in delivery order.
 * Listeners must be attached before the step whose moments they should record. Small nested
 * components probe the pose, disable a collider or throw from inside a callback.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A trigger box 1 unit deep around z = 0 and a ball that can fly through it along +Z.</summary>
    (GameObject zone, Rigidbody ball) ZoneAndBall(float ballZ = -2f)
    {
        // With ballZ at 0 the ball starts inside and, without gravity or velocity, stays there.
        // Both objects write to the same list, so each moment heard by both gives two lines.
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 1), trigger: true);
        var ball = scene.Ball("Ball", new Vector3(0, 0, ballZ), gravity: false);
        scene.Listen(zone);
        scene.Listen(ball.GameObject);
        return (zone, ball);
    }

    [Fact]
    public void A_body_passing_through_gets_one_enter_a_stay_every_step_inside_and_one_exit_on_both_sides()
    {
        var (_, ball) = ZoneAndBall();
        // At 0.02 s a step, 40 steps carry the ball from z = -2 to 2, clear of the zone, so the
        // exit is in the log too.
        ball.Velocity = new Vector3(0, 0, 5);

        // 4 units at 0.1 a step: inside (|z| < 0.75) for 15 steps.
        scene.Steps(40);

        var c = scene.Contacts;
        // The first stay follows the enter within the same step, after both sides have heard the
        // enter.
        Assert.Equal(["Zone enter Ball", "Ball enter Zone", "Zone stay Ball", "Ball stay Zone"], c.Take(4));
        Assert.Equal(["Zone exit Ball", "Ball exit Zone"], c.TakeLast(2));
        Assert.Equal(1, c.Count(l => l == "Zone enter Ball"));
        Assert.Equal(1, c.Count(l => l == "Ball exit Zone"));
        // The limit of 0.75 is the zone's half depth 0.5 plus the ball radius 0.25. The range
        // leaves room for rounding as the ball crosses it.
        Assert.InRange(c.Count(l => l == "Zone stay Ball"), 14, 16);
        Assert.Equal(c.Count(l => l == "Zone stay Ball"), c.Count(l => l == "Ball stay Zone"));
    }

    [Fact]
    public void Trigger_moments_come_within_the_physics_step_after_the_pose_is_written()
    {
        var (zone, ball) = ZoneAndBall(ballZ: 0);
        var seen = new List<string>();
        zone.AddComponent(new PoseProbe(seen, ball.Transform));

        scene.Steps();

        Assert.Equal(["enter at z=0 in a physics step", "stay at z=0 in a physics step"], seen);
    }

    /// <summary>
    /// The flag says whether the ball's own listener still hears the exit. It does when only the
    /// collider goes, since its object stays active; when the object is deactivated or destroyed,
    /// only the zone is told.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, bool> SwitchOffs => new()
    {
        { "collider disabled", go => go.GetComponent<SphereCollider>()!.Enabled = false, true },
        { "object deactivated", go => go.SetActive(false), false },
        { "object destroyed", go => go.World.Destroy(go), false },
        { "parent deactivated", go => go.Transform.Parent!.GameObject.SetActive(false), false },
        { "collider destroyed", go => go.World.Destroy(go.GetComponent<SphereCollider>()), true },
    };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switching_off_inside_a_trigger_sends_the_exits_once(string why, Action<GameObject> switchOff, bool departingSideHears)
    {
        var (_, ball) = ZoneAndBall(ballZ: 0);
        // The parent deactivated row needs a parent to switch off.
        ball.Transform.SetParent(scene.World.CreateObject("Holder").Transform);
        scene.Steps(3);
        // Dropping the enters and stays leaves only what the switch-off causes. Stepping three
        // times afterwards would expose a repeated exit or a late stay.
        scene.Contacts.Clear();

        switchOff(ball.GameObject);
        scene.Steps(3);

        string[] expected = departingSideHears ? ["Zone exit Ball", "Ball exit Zone"] : ["Zone exit Ball"];
        Assert.True(expected.SequenceEqual(scene.Contacts), why + ": " + string.Join(", ", scene.Contacts));
        // Only the zone's collider may remain registered.
        Assert.Equal(1, scene.Physics.ColliderCount);
    }

    [Fact]
    public void Switching_back_on_inside_a_trigger_enters_again()
    {
        var (_, ball) = ZoneAndBall(ballZ: 0);
        scene.Steps(2);
        ball.GameObject.SetActive(false);
        // Clears anything the switch-off reported, so the list must start with a new enter.
        scene.Contacts.Clear();

        ball.GameObject.SetActive(true);
        scene.Steps();

        Assert.Equal(["Zone enter Ball", "Ball enter Zone", "Zone stay Ball", "Ball stay Zone"], scene.Contacts);
    }

    [Fact]
    public void A_collider_switched_off_by_a_callback_gets_its_exit_after_the_enter()
    {
        var (zone, ball) = ZoneAndBall(ballZ: 0);
        // The zone's ContactLog was attached earlier and writes its enter line before the ball's
        // collider is disabled. The ball's enter must still arrive before either exit.
        zone.AddComponent(new SwitchOffOnEnter());

        scene.Steps(2);

        // The stays of that step are not sent: the contact ended before their turn.
        Assert.Equal(["Zone enter Ball", "Ball enter Zone", "Zone exit Ball", "Ball exit Zone"], scene.Contacts);
    }

    [Fact]
    public void Ignored_layers_neither_trigger_nor_collide()
    {
        // The rule is set as (3, 4) but read and lifted as (4, 3), so the pair must work in either
        // order.
        scene.Physics.IgnoreLayerCollision(3, 4);
        var (zone, ball) = ZoneAndBall(ballZ: 0);
        zone.Layer = 3;
        ball.GameObject.Layer = 4;
        scene.Ground(layer: 3);
        ball.UseGravity = true;

        scene.Steps(30);

        Assert.Empty(scene.Contacts);
        Assert.True(ball.Transform.Position.Y < -1, "the ball fell through the ignored ground");
        Assert.True(scene.Physics.GetIgnoreLayerCollision(4, 3));

        scene.Physics.IgnoreLayerCollision(4, 3, ignore: false);
        ball.Transform.Position = Vector3.Zero;
        scene.Steps();
        // Contacts was shown to be empty above, so this line can only come from the step after the
        // rule was lifted.
        Assert.Contains("Zone enter Ball", scene.Contacts);
    }

    [Fact]
    public void Triggers_need_a_body_on_one_side_and_ignore_their_own_body()
    {
        scene.Box("Wall", new Vector3(0, 0, 0.5f), Vector3.One);
        var hero = scene.Character("Hero", new Vector3(3, 0, 0));
        var weapon = scene.Box("Weapon", new Vector3(3, 1, 0.5f), new Vector3(0.2f, 0.2f, 1.5f), trigger: true);
        // Parenting makes the weapon part of the hero's body, which is why their overlap is not
        // reported.
        weapon.Transform.SetParent(hero.Transform);
        var portal = scene.Box("Portal", new Vector3(0, 0, 0), new Vector3(1, 1, 1), trigger: true);
        scene.Listen(weapon);
        scene.Listen(portal);

        scene.Steps(2);
        // The portal overlaps the static wall and the weapon overlaps its own hero: neither reports.
        Assert.Empty(scene.Contacts);

        // The hero shifts by (-3, -0.5, -0.7) and carries the weapon to about (0, 0.5, -0.2). Both
        // now overlap the portal, so two triggers can meet when one belongs to a body.
        hero.Transform.Position = new Vector3(0, -0.5f, -0.7f);
        scene.Steps();
        Assert.Contains("Weapon enter Portal", scene.Contacts);
        Assert.Contains("Portal enter Hero", scene.Contacts);
        Assert.DoesNotContain("Weapon enter Hero", scene.Contacts);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_components_still_hear()
    {
        var (zone, _) = ZoneAndBall(ballZ: 0);
        zone.AddComponent<ThrowsOnEnter>();
        // A second listener goes on after the throwing component, so a count of two shows that
        // those on both sides of the failure heard the enter.
        scene.Listen(zone);

        scene.Steps();

        Assert.Equal(2, scene.Contacts.Count(l => l == "Zone enter Ball"));
        Assert.Contains(scene.Log.Messages(LogLevel.Error), m => m.Contains("ThrowsOnEnter.OnTriggerEnter on 'Zone' failed"));
    }

    sealed class PoseProbe(List<string> seen, Transform watched) : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => Note("enter");
        protected internal override void OnTriggerStay(Collider other) => Note("stay");
        /// <summary>
        /// The position is read at the moment of the callback, so the text shows which pose a
        /// listener would see.
        /// </summary>
        void Note(string what) => seen.Add($"{what} at z={watched.Position.Z:0.##}{(Time.InPhysicsStep ? " in a physics step" : "")}");
    }

    sealed class SwitchOffOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => other.Enabled = false;
    }

    sealed class ThrowsOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
