/*
 * Tests how a hero with a rigid body stands, falls, moves and turns on a physics floor. The Hero
 * helper builds floor, hero and a HeroDriver, which passes the engine's physics steps and frames
 * on to the StateManager. Tests then write the movement intent with Drive, let the engine tick,
 * and read position, facing, drag and animator values.
 */
using System.Numerics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

// Heroes with a body on a physics floor, driven through the engine's own frame loop.
public sealed class LocomotionTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// Each call also lays a floor, so a test that wants a second hero takes it from HeroRig and
    /// attaches the driver itself.
    /// </summary>
    StateManager Hero(Vector3 position)
    {
        HeroRig.Floor(t);
        var hero = HeroRig.Hero(t, body: true);
        hero.Transform.Position = position;
        hero.GameObject.AddComponent<HeroDriver>().Hero = hero;
        return hero;
    }

    [Fact]
    public void Set_up_puts_the_hero_on_its_layer_and_shapes_its_body()
    {
        var hero = Hero(Vector3.Zero);
        Assert.Equal(StateManager.PlayerLayer, hero.GameObject.Layer);
        // Despite its name, ignoreLayers holds the layers the ground check does hit: layer 0 is in
        // it and the ignored ground layer is not.
        Assert.False(hero.ignoreLayers.Contains(StateManager.IgnoredGroundLayer));
        Assert.True(hero.ignoreLayers.Contains(0));
        Assert.Equal(999, hero.rigid!.AngularDrag);
        Assert.True(hero.anim!.GetBool("onGround"));
        Assert.False(hero.anim.ApplyRootMotion);
    }

    [Fact]
    public void A_hero_on_the_floor_is_grounded_and_held_there_and_one_in_the_air_falls_until_it_lands()
    {
        var standing = Hero(new Vector3(0, 0.1f, 0));
        t.Tick();
        Assert.True(standing.onGround);
        // The hero started 0.1 above the floor. Gravity alone covers far less than that in one
        // frame, so the ground check must have put it down.
        Assert.Equal(0, standing.Transform.Position.Y, 0.01f);

        var falling = HeroRig.Hero(t, body: true);
        falling.Transform.Position = new Vector3(5, 3, 0);
        falling.GameObject.AddComponent<HeroDriver>().Hero = falling;
        t.Tick();
        Assert.False(falling.onGround);
        Assert.False(falling.anim!.GetBool("onGround"));
        t.TickSeconds(1.5f);
        Assert.True(falling.onGround);
        Assert.True(falling.anim.GetBool("onGround"));
        Assert.Equal(0, falling.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void The_ground_ray_leaves_out_layer_9()
    {
        var hero = Hero(new Vector3(20, 0.1f, 20));
        var pad = t.Engine.World.CreateObject("Pad");
        pad.Layer = StateManager.IgnoredGroundLayer;
        // The pad is 0.2 thick, so its top is at 1.1 and the hero at 1.2 hangs 0.1 above it, the
        // same gap at which the standing hero above is grounded. Only the pad's layer makes the
        // difference, as the floor is 1.2 below.
        pad.Transform.Position = new Vector3(0, 1, 0);
        pad.AddComponent<Orvanta.Engine.Physics.BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        hero.Transform.Position = new Vector3(0, 1.2f, 0);
        // Without gravity the hero stays at that height for the tick.
        hero.rigid!.UseGravity = false;
        t.Tick();
        Assert.False(hero.onGround);
    }

    /// <summary>
    /// Speed is 2 walking and 4 running, scaled by how far the stick is pushed: 0.5 gives 0.5 * 2 =
    /// 1.
    /// </summary>
    [Theory]
    // vertical, horizontal, run  ->  direction, speed
    [InlineData(1, 0, false, 0, 1, 2)]
    [InlineData(0, 1, false, 1, 0, 2)]
    [InlineData(1, 0, true, 0, 1, 4)]
    [InlineData(0.5f, 0, false, 0, 1, 1)]
    public void Intent_moves_the_hero_at_its_speed_and_turns_it_that_way(float vertical, float horizontal, bool run, float dx, float dz, float speed)
    {
        var hero = Hero(new Vector3(0, 0.05f, 0));
        hero.run = run;
        // Lets the hero settle on the floor first, so that the distance is measured from rest.
        t.TickSeconds(0.2f);
        var start = hero.Transform.Position;
        Drive(hero, vertical, horizontal);
        float seconds = 1;
        // Sixty default frames make up the one second used in the expected distance. The intent is
        // written again before each frame, as an input driver would do.
        for (int i = 0; i < 60; i++) { Drive(hero, vertical, horizontal); t.Tick(); }
        var moved = hero.Transform.Position - start;
        Assert.Equal(dx * speed * seconds, moved.X, 0.15f);
        Assert.Equal(dz * speed * seconds, moved.Z, 0.15f);
        // Drag is 0 while the hero moves and goes to 4 once the intent is zero, as checked below.
        Assert.Equal(0, hero.rigid!.Drag);
        // The hero starts out facing +Z, so an X part above 0.5 means it has turned by more than
        // 30 degrees.
        if (dx != 0) Assert.True(hero.Transform.Forward.X > 0.5f);
        else Assert.True(hero.Transform.Forward.Z > 0.9f);

        Drive(hero, 0, 0);
        t.TickSeconds(0.2f);
        Assert.Equal(4, hero.rigid.Drag);
        Assert.True(hero.rigid.Velocity.Length() < 0.2f);
    }

    [Fact]
    public void A_locked_hero_that_stands_still_keeps_its_facing_and_turns_only_while_moving()
    {
        var hero = Hero(new Vector3(0, 0.05f, 0));
        var target = t.Engine.World.CreateObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        hero.lockOn = true;
        hero.lockonTransform = target;
        // The target lies along +X while the hero faces +Z, so any turning without movement would
        // show here.
        t.TickSeconds(0.5f);
        Assert.True(hero.Transform.Forward.Z > 0.99f);

        for (int i = 0; i < 60; i++) { Drive(hero, 0, 0.2f); t.Tick(); }
        Assert.True(hero.Transform.Forward.X > 0.5f);
        Assert.True(hero.anim!.GetBool("lockOn"));
    }

    // What the input driver does each physics step, with a camera looking along +Z.
    static void Drive(StateManager hero, float vertical, float horizontal)
    {
        hero.vertical = vertical;
        hero.horizontal = horizontal;
        var dir = new Vector3(horizontal, 0, vertical);
        // Normalizing a zero vector would divide by zero and give NaN, so standing still is
        // handled apart.
        hero.moveDir = dir == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(dir);
        // The sum is capped at 1, so a full diagonal (1 + 1) is no faster than straight ahead,
        // while a lone 0.5 stays 0.5.
        hero.moveAmount = Math.Clamp(MathF.Abs(vertical) + MathF.Abs(horizontal), 0, 1);
    }
}
