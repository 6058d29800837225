using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Player.Effects;

/// <summary>Building blocks of the effect templates: glowing primitive pieces and the common shapes.</summary>
static class EffectParts
{
    /// <summary>A glowing piece under <paramref name="parent"/>.</summary>
    public static GameObject Piece(GameObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        MeshRenderer.AddTo(go, mesh, color).Emissive = color with { A = 1 };
        return go;
    }

    /// <summary>An empty child that the motion scales or turns.</summary>
    public static GameObject Holder(GameObject parent, string name)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        return go;
    }

    /// <summary>Blades of an arc: flattened boxes round the pivot, brightest at the leading edge.</summary>
    public static void Slash(GameObject root, Color color, float radius, int blades, float arcDegrees, float duration)
    {
        var pivot = Holder(root, "Pivot");
        for (int i = 0; i < blades; i++)
        {
            float k = blades == 1 ? 1 : i / (float)(blades - 1);
            float angle = (k - 1) * arcDegrees * (MathF.PI / 180);
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            var tint = color with { A = color.A * (0.25f + 0.75f * k) };
            Piece(pivot, "Blade", Primitives.Box, tint, at, new Vector3(0.5f, 0.04f, 0.12f + 0.1f * k), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + MathF.PI / 2));
        }
        var sweep = root.AddComponent<SweepMotion>();
        sweep.Pivot = pivot.Transform;
        sweep.Duration = duration;
    }

    /// <summary>A flat ring (squashed cylinder) that grows and fades, or breathes when looped.</summary>
    public static void Ring(GameObject root, Color color, float from, float to, float height, float duration, bool loop, float y = 0.05f)
    {
        var holder = Holder(root, "Ring");
        Piece(holder, "Disc", Primitives.Cylinder, color, new Vector3(0, y, 0), new Vector3(1, height, 1));
        Motion(root, holder, new Vector3(from, 1, from), new Vector3(to, 1, to), duration, loop, fadeFrom: 0.3f);
    }

    /// <summary>A glowing ball that grows and fades, or breathes when looped.</summary>
    public static void Glow(GameObject root, Color color, float from, float to, float duration, bool loop)
    {
        var holder = Holder(root, "Glow");
        Piece(holder, "Ball", Primitives.Sphere, color, Vector3.Zero, Vector3.One);
        Motion(root, holder, new Vector3(from), new Vector3(to), duration, loop, fadeFrom: 0.2f);
    }

    /// <summary>
    /// An arrow along +Z: shaft, glowing head and fletching, with a glowing streak behind. Seen
    /// from behind an arrow is little more than a dot, so the head and the streak carry it.
    /// </summary>
    public static void Arrow(GameObject parent, Color head, Vector3 at, Quaternion rotation)
    {
        var arrow = parent.World.CreateObject("Arrow", parent.Transform);
        arrow.Transform.LocalPosition = at;
        arrow.Transform.LocalRotation = rotation;
        Piece(arrow, "Shaft", Primitives.Box, new Color(0.55f, 0.4f, 0.25f), Vector3.Zero, new Vector3(0.05f, 0.05f, 0.9f)).GetComponent<MeshRenderer>()!.Emissive = Color.Black;
        Piece(arrow, "Head", Primitives.Sphere, head, new Vector3(0, 0, 0.47f), new Vector3(0.13f, 0.13f, 0.22f));
        Piece(arrow, "Fletch", Primitives.Box, head with { A = 0.8f }, new Vector3(0, 0, -0.42f), new Vector3(0.16f, 0.03f, 0.16f));
        Streak(arrow, head, length: 1.6f, width: 0.07f, behind: 0.45f);
        Trail(arrow, head with { A = 0.8f }, rate: 90, lifetime: 0.35f, size: 0.12f);
    }

    /// <summary>A thin glowing tail of <paramref name="length"/> trailing behind a projectile.</summary>
    public static void Streak(GameObject parent, Color color, float length, float width, float behind = 0)
    {
        Piece(parent, "Streak", Primitives.Box, color with { A = 0.45f }, new Vector3(0, 0, -behind - length / 2), new Vector3(width, width, length));
    }

    /// <summary>
    /// A one-shot puff of glowing sparks from a ball of <paramref name="radius"/>, played each time
    /// the effect is shown.
    /// </summary>
    public static ParticleSystem Sparks(GameObject root, Color color, int count, float speed, float lifetime, float size, float radius)
    {
        var s = Emitter(root, "Sparks", color, lifetime, size);
        s.Looping = false;
        s.Duration = lifetime;
        s.RateOverTime = 0;
        s.Bursts.Add(new ParticleBurst(0, count));
        s.MaxParticles = count;
        s.Shape = EmitterShape.Sphere;
        s.ShapeRadius = radius;
        s.StartSpeed = new FloatRange(speed * 0.5f, speed);
        s.SimulationSpace = ParticleSpace.Local;
        return s;
    }

    /// <summary>A glowing wake left in the world behind a moving piece: arrows, bolts, blades.</summary>
    public static ParticleSystem Trail(GameObject parent, Color color, float rate, float lifetime, float size)
    {
        var s = Emitter(parent, "Trail", color, lifetime, size);
        s.RateOverTime = rate;
        s.MaxParticles = (int)MathF.Ceiling(rate * lifetime) + 4;
        s.StartSpeed = new FloatRange(0, 0.3f);
        s.ShapeAngle = 180;
        s.SimulationSpace = ParticleSpace.World;
        return s;
    }

    /// <summary>
    /// A circle of motes standing up from the ground (the emitter faces up), looping while shown:
    /// the guard's rim, the rain's mark.
    /// </summary>
    public static ParticleSystem Halo(GameObject parent, Color color, float radius, float rate, float rise, float lifetime, float size, Quaternion facing)
    {
        var s = Emitter(parent, "Halo", color, lifetime, size);
        s.Transform.LocalRotation = facing;
        s.Shape = EmitterShape.Ring;
        s.ShapeRadius = radius;
        s.ShapeAngle = 8;
        s.RateOverTime = rate;
        s.MaxParticles = (int)MathF.Ceiling(rate * lifetime) + 4;
        s.StartSpeed = new FloatRange(rise * 0.5f, rise);
        s.SimulationSpace = ParticleSpace.Local;
        return s;
    }

    /// <summary>Turns an emitter's forward (+Z) to the up axis: rings on the ground.</summary>
    public static readonly Quaternion FacingUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    // Additive glowing motes that shrink and fade; the caller sets how many and how they leave.
    static ParticleSystem Emitter(GameObject parent, string name, Color color, float lifetime, float size)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        var s = go.AddComponent<ParticleSystem>();
        s.StartColor = color;
        s.StartLifetime = new FloatRange(lifetime * 0.7f, lifetime);
        s.StartSize = new FloatRange(size * 0.7f, size);
        s.SizeOverLife = new LifeCurve(1, 0.3f);
        s.ColorOverLife = LifeGradient.FadeOut;
        s.Blend = ParticleBlend.Additive;
        return s;
    }

    /// <summary>Flight along the root's forward.</summary>
    public static void Fly(GameObject root, float speed) => root.AddComponent<ProjectileFlight>().Speed = speed;

    static void Motion(GameObject root, GameObject holder, Vector3 from, Vector3 to, float duration, bool loop, float fadeFrom)
    {
        var motion = root.AddComponent<ScaleMotion>();
        motion.Target = holder.Transform;
        motion.From = from;
        motion.To = to;
        motion.Duration = duration;
        motion.Loop = loop;
        motion.FadeFrom = fadeFrom;
    }
}
