using Microsoft.Xna.Framework;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Puts every emitter's live particles into the dot batch, far emitters first, so they blend
/// over each other in the right order. An additive emitter's colours have no alpha, which the
/// batch's blend turns into added light. The order list is reused, so a frame makes no garbage.
/// </summary>
internal sealed class ParticleRenderer
{
    readonly List<EmitterDraw> order = new();

    public void Add(World world, BillboardPass pass, in CameraMatrices matrices)
    {
        order.Clear();
        var all = world.ComponentsOfExactType(typeof(ParticleSystem));
        for (int i = 0; i < all.Count; i++)
        {
            var system = (ParticleSystem)all[i];
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0) continue;
            var at = XnaConvert.ToXna(system.Transform.Position);
            order.Add(new EmitterDraw(system, -Vector3.Transform(at, matrices.View).Z));
        }
        if (order.Count == 0) return;
        DepthSort.FarthestFirst(order);
        foreach (var draw in order) AddEmitter(draw.System, pass);
    }

    static void AddEmitter(ParticleSystem system, BillboardPass pass)
    {
        var particles = system.Particles;
        bool additive = system.Blend == ParticleBlend.Additive;
        // Local particles are drawn with the emitter's drawn pose, so they keep pace with a moving body.
        bool local = system.SimulationSpace == ParticleSpace.Local;
        var toWorld = local ? XnaConvert.ToXna(DrawPose.LocalToWorld(system.Transform)) : Matrix.Identity;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float half = system.SizeOf(p) * 0.5f;
            var c = system.ColorOf(p);
            if (half <= 0 || c.A <= 0) continue;
            var center = XnaConvert.ToXna(p.Position);
            if (local) center = Vector3.Transform(center, toWorld);
            var color = XnaConvert.ToPremultiplied(c);
            if (additive) color.A = 0;
            pass.Add(center, half, color);
        }
    }

    readonly record struct EmitterDraw(ParticleSystem System, float Depth) : IDepthSorted;
}
