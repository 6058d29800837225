using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Game.Player.Combat;

/// <summary>Simple primitive stand-ins for skill visuals, made hidden; the skill's events show them.</summary>
public static class SkillVisuals
{
    /// <summary>A flat, wide blade arc.</summary>
    public static GameObject Slash(World world, Color color) =>
        Make(world, "Slash", Primitives.Box, color, new Vector3(1.6f, 0.05f, 0.4f));

    /// <summary>A glowing ball that flies forward while shown.</summary>
    public static GameObject Projectile(World world, Color color, float speed = 12)
    {
        var go = Make(world, "Projectile", Primitives.Sphere, color, new Vector3(0.35f));
        go.AddComponent<ProjectileFlight>().Speed = speed;
        return go;
    }

    /// <summary>A low ring around the hero.</summary>
    public static GameObject Aura(World world, Color color) =>
        Make(world, "Aura", Primitives.Cylinder, color with { A = 0.5f }, new Vector3(1.8f, 0.05f, 1.8f));

    static GameObject Make(World world, string name, Mesh mesh, Color color, Vector3 scale)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalScale = scale;
        MeshRenderer.AddTo(go, mesh, color).Emissive = color;
        go.SetActive(false);
        return go;
    }
}
