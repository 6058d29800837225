using System.Numerics;

namespace Orvanta.Engine.Particles;

// One update: the live particles age and move (and collide), then the clock's bursts and rate emit.
// A particle emitted in an update is first aged by the next one.
public sealed partial class ParticleSystem
{
    internal void Advance(float dt)
    {
        if (dt <= 0) return;
        if (playPending)
        {
            playPending = false;
            if (PlayOnEnable) Play();
        }
        if (count > 0) Simulate(dt);
        if (emitting) RunClock(dt);
        lastEmitterPosition = Transform.Position;
        if (hitCount > 0) DeliverHits();
    }

    void Simulate(float dt)
    {
        var gravity = Engine.Physics.Gravity * GravityModifier;
        bool local = SimulationSpace == ParticleSpace.Local;
        if (local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter and nothing moves but one entry.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            var next = p.Position + p.Velocity * dt;
            if (Collision && Collide(ref p, next, local))
            {
                if (CollisionResponse == ParticleCollisionResponse.Die)
                {
                    particles[i] = particles[--count];
                    continue;
                }
            }
            else p.Position = next;
            i++;
        }
    }

    void RunClock(float dt)
    {
        float from = clock;
        float to = clock + dt;
        float length = MathF.Max(Duration, 1e-3f);
        var pose = SpawnPose.Of(this);
        int rateCount = TakeRate(dt);
        if (to < length)
        {
            FireBursts(pose, from, to);
            clock = to;
        }
        else if (Looping)
        {
            // Past the end: the rest of this loop's bursts, then the next loop's from its start.
            FireBursts(pose, from, float.PositiveInfinity);
            clock = to % length;
            FireBursts(pose, 0, clock);
        }
        else
        {
            FireBursts(pose, from, float.PositiveInfinity);
            clock = length;
            emitting = false;
        }
        // Rate-emitted particles are spread along the emitter's move this frame, so a fast trail stays whole.
        for (int k = 0; k < rateCount; k++)
            Spawn(pose, Vector3.Lerp(lastEmitterPosition, pose.Position, (k + 1f) / rateCount));
    }

    int TakeRate(float dt)
    {
        if (RateOverTime <= 0) return 0;
        rateCarry += RateOverTime * dt;
        int n = (int)rateCarry;
        rateCarry -= n;
        return n;
    }

    void FireBursts(in SpawnPose pose, float from, float to)
    {
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time >= from && burst.Time < to)
                for (int k = 0; k < burst.Count; k++) Spawn(pose, pose.Position);
        }
    }

    void Spawn(in SpawnPose pose, Vector3 at)
    {
        if (count >= particles.Length) return;
        var rng = random ??= new Randomness.GameRandom(Engine.Particles.NextSeed());
        var (offset, direction) = ShapeSample.Draw(Shape, ShapeRadius, ShapeAngle, rng);
        float speed = StartSpeed.Pick(rng);
        ref var p = ref particles[count++];
        if (SimulationSpace == ParticleSpace.Local)
        {
            p.Position = offset;
            p.Velocity = direction * speed;
        }
        else
        {
            p.Position = at + Vector3.Transform(offset, pose.Rotation);
            p.Velocity = Vector3.Transform(direction, pose.Rotation) * speed;
        }
        p.Age = 0;
        p.Lifetime = MathF.Max(StartLifetime.Pick(rng), 1e-4f);
        p.StartSize = StartSize.Pick(rng);
        p.StartColor = StartColor;
    }

    /// <summary>The emitter's world pose at an update.</summary>
    readonly record struct SpawnPose(Vector3 Position, Quaternion Rotation)
    {
        public static SpawnPose Of(ParticleSystem s) => new(s.Transform.Position, s.Transform.Rotation);
    }
}
