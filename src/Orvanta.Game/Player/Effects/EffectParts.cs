using System.Numerics;
using Orvanta.Engine.Core;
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
    }

    /// <summary>A thin glowing tail of <paramref name="length"/> trailing behind a projectile.</summary>
    public static void Streak(GameObject parent, Color color, float length, float width, float behind = 0)
    {
        Piece(parent, "Streak", Primitives.Box, color with { A = 0.45f }, new Vector3(0, 0, -behind - length / 2), new Vector3(width, width, length));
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
