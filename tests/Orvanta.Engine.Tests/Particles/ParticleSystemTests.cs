/*
 * Checks particle emission, playback state, simulation space, collisions and memory use by running
 * ParticleSystem components in a seeded TestEngine. Most tests build their systems through
 * Emitter, which configures one while its object is inactive and then switches it on. They advance
 * whole frames with Tick, turning seconds into frames through Seconds, and read counts, flags or
 * particles. Collision tests add a HitLog to the emitter's own object, where it receives the hits.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Physics;
using Orvanta.Tests.Shared;

namespace Orvanta.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    readonly TestEngine t = new(seed: 7);
    public void Dispose() => t.Dispose();

    ParticleSystem Emitter(Action<ParticleSystem> setUp, Vector3 at = default, Transform? parent = null)
    {
        var go = t.Engine.World.CreateObject("Emitter", parent);
        go.Transform.Position = at;
        // Set before the object is switched on, so the play on enable uses them.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        setUp(system);
        go.SetActive(true);
        return system;
    }

    /// <summary>
    /// Rounds instead of cutting off, since a float quotient just below a whole number would
    /// otherwise lose a frame.
    /// </summary>
    int Seconds(float seconds) => (int)MathF.Round(seconds / TestEngine.FrameTime);

    [Fact]
    public void Rate_bursts_and_lifetime_give_the_expected_counts()
    {
        var rate = Emitter(s => { s.RateOverTime = 30; s.StartLifetime = FloatRange.Constant(0.5f); });
        // Emission ends at 0.2 s and the particles die at 0.3 s; the ticks below look in between
        // and then after both.
        var burst = Emitter(s =>
        {
            s.RateOverTime = 0;
            s.Looping = false;
            s.Duration = 0.2f;
            s.StartLifetime = FloatRange.Constant(0.3f);
            s.Bursts.Add(new ParticleBurst(0, 12));
        });
        // Bursts fall at 0.1, 0.6, 1.1 and 1.6 s, and a lifetime of 10 s keeps all of them alive
        // to be counted at 2 s.
        var looped = Emitter(s =>
        {
            s.RateOverTime = 0;
            s.Duration = 0.5f;
            s.StartLifetime = FloatRange.Constant(10);
            s.Bursts.Add(new ParticleBurst(0.1f, 5));
        });
        // 1000 a second for 5 s would hold far more than 40, so the count shows the cap and not
        // the rate.
        var capped = Emitter(s => { s.RateOverTime = 1000; s.MaxParticles = 40; s.StartLifetime = FloatRange.Constant(5); });

        t.Tick(1);
        Assert.Equal(12, burst.ParticleCount);
        t.Tick(Seconds(0.2f));
        Assert.False(burst.IsEmitting);
        Assert.True(burst.IsPlaying, "a finished one-shot plays on while its particles live");
        t.Tick(Seconds(0.15f));
        Assert.Equal(0, burst.ParticleCount);
        Assert.False(burst.IsPlaying);

        // Takes away the frames already run, so the counts below are read at 2 s in total. By then
        // the first emitter, at 30 × 0.5 = 15 particles, has long been steady.
        t.Tick(Seconds(2f) - 1 - Seconds(0.35f));
        // Steady state: rate × lifetime, give or take the one being born or dying this frame.
        Assert.InRange(rate.ParticleCount, 14, 16);
        // Four loops of 0.5 s, one burst of 5 each.
        Assert.Equal(20, looped.ParticleCount);
        Assert.Equal(40, capped.ParticleCount);
    }

    [Fact]
    public void Play_stop_and_emit_set_what_is_playing()
    {
        var s = Emitter(s => { s.PlayOnEnable = false; s.RateOverTime = 0; s.StartLifetime = FloatRange.Constant(0.5f); });
        Assert.False(s.IsPlaying);
        // Emitting by hand makes an idle system count as playing until its particles die, here
        // after 0.5 s, within the 0.6 s ticked below.
        s.Emit(1);
        Assert.True(s.IsPlaying);
        Assert.Equal(1, s.ParticleCount);
        t.Tick(Seconds(0.6f));
        Assert.False(s.IsPlaying);

        s.RateOverTime = 60;
        s.Play();
        t.Tick(10);
        Assert.True(s.IsEmitting);
        int alive = s.ParticleCount;
        s.Stop();
        // Stop ends playing at once although particles are still alive, unlike a one-shot that has
        // run its course.
        Assert.False(s.IsPlaying);
        t.Tick(1);
        // No new particles may appear after Stop; the slack of two allows for some dying in this
        // frame.
        Assert.InRange(s.ParticleCount, alive - 2, alive);
        s.Play();
        // Switching the object off clears its particles at once, without the tick that ageing
        // needs.
        s.GameObject.SetActive(false);
        Assert.Equal(0, s.ParticleCount);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void The_same_seed_repeats_the_particles_exactly()
    {
        static Vector3[] Run(int seed)
        {
            using var e = new TestEngine(seed);
            var go = e.Engine.World.CreateObject("Emitter");
            var s = go.AddComponent<ParticleSystem>();
            s.Shape = EmitterShape.Sphere;
            s.ShapeRadius = 0.5f;
            s.StartSpeed = new FloatRange(1, 3);
            s.GravityModifier = 1;
            e.Tick(30);
            var positions = new Vector3[s.ParticleCount];
            // Positions are copied out because the engine is disposed when Run returns.
            for (int i = 0; i < positions.Length; i++) positions[i] = s.Particles[i].Position;
            return positions;
        }

        Assert.Equal(Run(3), Run(3));
        // Guards the line above: two empty arrays, or particles that ignore the seed, would pass
        // there but fail here.
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void World_particles_stay_behind_when_the_parent_moves_local_ones_go_along()
    {
        var parent = t.Engine.World.CreateObject("Parent").Transform;
        // Zero start speed and no emission on enable, so any movement seen comes from the parent
        // and the count from Emit alone.
        ParticleSystem Still(ParticleSpace space) => Emitter(s =>
        {
            s.SimulationSpace = space;
            s.PlayOnEnable = false;
            s.StartSpeed = FloatRange.Constant(0);
        }, parent: parent);
        var world = Still(ParticleSpace.World);
        var local = Still(ParticleSpace.Local);
        world.Emit(3);
        local.Emit(3);
        t.Tick(1);
        parent.Position = new Vector3(5, 0, 0);
        // The emitters sit at the parent's origin, so turning it moves no local particle: they are
        // expected at exactly (5, 0, 0).
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        t.Tick(1);
        Assert.All(world.Particles.ToArray(), p => Assert.True(world.WorldPosition(p).Length() < 1e-4f));
        Assert.All(local.Particles.ToArray(), p => Assert.True(Vector3.Distance(local.WorldPosition(p), new Vector3(5, 0, 0)) < 1e-4f));

        // Detached to the scene root, a world emitter still leaves its particles where they are.
        world.Transform.SetParent(null, worldPositionStays: true);
        world.Transform.Position = new Vector3(0, 0, 9);
        t.Tick(1);
        Assert.All(world.Particles.ToArray(), p => Assert.True(world.WorldPosition(p).Length() < 1e-4f));
    }

    [Fact]
    public void Colliding_particles_reach_the_receiver_with_the_object_hit_and_honour_the_mask()
    {
        var wall = t.Engine.World.CreateObject("Wall", new Vector3(0, 0, 3), Quaternion.Identity);
        wall.Layer = 8;
        // At 0.2 thick around z = 3, the wall's near face is at z = 2.9, the limit used for the
        // bounced particle below.
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.2f);
        ParticleSystem Shooter(LayerMask mask, ParticleCollisionResponse response) => Emitter(s =>
        {
            s.PlayOnEnable = false;
            // No spread, so shots fly straight along z; at speed 20 they reach the wall after 2.9
            // / 20 = 0.145 s, well within their lifetime of 2 s.
            s.ShapeAngle = 0;
            s.StartSpeed = FloatRange.Constant(20);
            s.StartLifetime = FloatRange.Constant(2);
            s.Collision = true;
            s.CollisionMask = mask;
            s.CollisionResponse = response;
            s.GameObject.AddComponent<HitLog>();
        });
        var dies = Shooter(LayerMask.Of(8), ParticleCollisionResponse.Die);
        var bounces = Shooter(LayerMask.Of(8), ParticleCollisionResponse.Bounce);
        var masked = Shooter(LayerMask.Everything.Without(8), ParticleCollisionResponse.Die);
        dies.Emit(2);
        bounces.Emit(1);
        masked.Emit(1);
        t.Tick(20);

        // Two particles, two entries: each reports its hit once and then dies.
        Assert.Equal(["Wall", "Wall"], dies.GetComponent<HitLog>()!.Hits);
        Assert.Equal(0, dies.ParticleCount);
        Assert.Equal(["Wall"], bounces.GetComponent<HitLog>()!.Hits);
        var back = bounces.Particles[0];
        // Both the velocity and the place are checked, so a particle turned round behind the wall
        // would not pass.
        Assert.True(back.Velocity.Z < -5 && bounces.WorldPosition(back).Z < 2.9f, "the bounce turned it back");
        Assert.Empty(masked.GetComponent<HitLog>()!.Hits);
        Assert.True(masked.WorldPosition(masked.Particles[0]).Z > 4, "the masked-out wall let it through");
    }

    [Fact]
    public void Emitting_simulating_and_colliding_make_no_garbage()
    {
        var ground = t.Engine.World.CreateObject("Ground", new Vector3(0, -0.5f, 0), Quaternion.Identity);
        // One unit high around y = -0.5, so its top is at 0, one unit below the emitters.
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        for (int i = 0; i < 10; i++)
            Emitter(s =>
            {
                s.MaxParticles = 200;
                s.RateOverTime = 400;
                s.Bursts.Add(new ParticleBurst(0.5f, 50));
                s.Shape = EmitterShape.Sphere;
                s.GravityModifier = 1;
                s.Collision = true;
                // i is read while Emitter runs the set-up, so each system sees its own value.
                // Steps of 2 and 3 together cover all four pairs of response and space.
                s.CollisionResponse = i % 2 == 0 ? ParticleCollisionResponse.Die : ParticleCollisionResponse.Bounce;
                s.SimulationSpace = i % 3 == 0 ? ParticleSpace.Local : ParticleSpace.World;
                // Hits still arrive, but storing names would grow a list and be counted as garbage
                // from the particle system.
                s.GameObject.AddComponent<HitLog>().Keep = false;
            }, at: new Vector3(i, 1, 0));
        // A first second or so of frames lets buffers reach their working size before allocation
        // is measured.
        t.Tick(60);

        Assert.Equal(0, Allocations.Least(() => t.Tick(60)));
    }

    /// <summary>
    /// Keeps the name of the object struck by each collision, in order of arrival; with Keep off
    /// the callback runs without storing anything.
    /// </summary>
    sealed class HitLog : Component, IParticleCollisionReceiver
    {
        public bool Keep = true;
        public List<string> Hits { get; } = new();

        public void OnParticleCollision(GameObject hit)
        {
            if (Keep) Hits.Add(hit.Name);
        }
    }
}
