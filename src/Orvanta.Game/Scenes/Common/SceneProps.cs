using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// Furniture of the play scenes built from the engine's shapes: markers for the spots other parts
/// of the game stand on (pads, portal arches, signposts) and the dressing (torches, trees, houses,
/// fences). What a hero could walk through is left without a collider; the rest blocks.
/// </summary>
public static class SceneProps
{
    static readonly Color Wood = new(0.45f, 0.31f, 0.2f);
    static readonly Color DarkWood = new(0.3f, 0.2f, 0.13f);
    static readonly Color Iron = new(0.22f, 0.22f, 0.24f);
    static readonly Color Flame = new(1f, 0.62f, 0.2f);
    static readonly Color FlameGlow = new(0.95f, 0.5f, 0.12f);

    /// <summary>A round pad flush with the floor marking a spot; it glows when given a glow.</summary>
    public static GameObject Pad(World world, string name, Vector3 position, float radius, Color color, Color? glow = null)
    {
        var pad = world.CreateObject(name, position, Quaternion.Identity);
        SceneBlocks.Prop(world, "Disc", pad.Transform, Primitives.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(radius * 2, 0.03f, radius * 2), color, glow);
        return pad;
    }

    /// <summary>A stone arch with a glowing veil, its opening facing along <paramref name="yaw"/>; the opening stays walkable.</summary>
    public static GameObject PortalArch(World world, string name, Vector3 position, float yaw, Color stone, Color veil)
    {
        var arch = world.CreateObject(name, position, Rotations.Euler(0, yaw, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1.9f, 1.9f])
        {
            var post = world.CreateObject(side < 0 ? "Post Left" : "Post Right", arch.Transform);
            post.Transform.LocalPosition = new Vector3(side, 2, 0);
            post.Transform.LocalScale = new Vector3(0.8f, 4, 0.8f);
            MeshRenderer.AddTo(post, Primitives.Box, stone);
            post.AddComponent<BoxCollider>();
        }
        SceneBlocks.Prop(world, "Lintel", arch.Transform, Primitives.Box, new Vector3(0, 4.3f, 0), new Vector3(4.8f, 0.7f, 1), stone);
        SceneBlocks.Prop(world, "Keystone", arch.Transform, Primitives.Box, new Vector3(0, 4.8f, 0), new Vector3(1, 0.6f, 1.1f), stone);
        SceneBlocks.Prop(world, "Veil", arch.Transform, Primitives.Box, new Vector3(0, 2, 0), new Vector3(3, 3.9f, 0.08f), veil, veil);
        SceneBlocks.Prop(world, "Threshold", arch.Transform, Primitives.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(3.4f, 0.03f, 3.4f), veil.WithAlpha(1), Color.Lerp(Color.Black, veil, 0.6f));
        return arch;
    }

    /// <summary>A standing torch: an iron pole with a burning, glowing head.</summary>
    public static GameObject Torch(World world, string name, Vector3 position, float height = 1.8f)
    {
        var torch = world.CreateObject(name, position, Quaternion.Identity);
        MeshRenderer.AddTo(torch, Goods.TorchStand(height), Color.White);
        var pole = torch.AddComponent<BoxCollider>();
        pole.Size = new Vector3(0.3f, height, 0.3f);
        pole.Center = new Vector3(0, height / 2, 0);
        AddFlame(world, torch.Transform, new Vector3(0, height + 0.1f, 0));
        return torch;
    }

    /// <summary>A torch on a wall bracket, its flame <paramref name="outward"/> of the wall face.</summary>
    public static GameObject WallTorch(World world, string name, Vector3 wallFace, Vector3 outward, float height = 2.2f)
    {
        var torch = world.CreateObject(name, wallFace + new Vector3(0, height, 0), Quaternion.Identity);
        SceneBlocks.Prop(world, "Bracket", torch.Transform, Primitives.Box, outward * 0.2f, new Vector3(0.15f, 0.5f, 0.15f) + Abs(outward) * 0.25f, Iron);
        AddFlame(world, torch.Transform, outward * 0.35f + new Vector3(0, 0.3f, 0));
        return torch;
    }

    static void AddFlame(World world, Transform parent, Vector3 at)
    {
        SceneBlocks.Prop(world, "Flame", parent, Primitives.Sphere, at + new Vector3(0, 0.15f, 0), new Vector3(0.3f, 0.45f, 0.3f), Flame, FlameGlow);
        // A soft halo stands in for the light the flame throws.
        SceneBlocks.Prop(world, "Glow", parent, Primitives.Sphere, at + new Vector3(0, 0.15f, 0), new Vector3(0.7f, 0.7f, 0.7f), FlameGlow.WithAlpha(0.35f), FlameGlow.WithAlpha(0.35f));
    }

    /// <summary>A broadleaf tree <paramref name="size"/> times the usual height: a trunk that blocks under a crown of leaves.</summary>
    public static GameObject Tree(World world, string name, Vector3 position, float size, Color leaves, Color trunk)
    {
        int variant = (int)MathF.Abs(position.X * 7 + position.Z * 13);
        var tree = world.CreateObject(name, position, Rotations.Euler(0, variant * 37 % 360, 0));
        tree.Transform.LocalScale = new Vector3(0.8f * size);
        MeshRenderer.AddTo(tree, Plants.Tree(variant, leaves, trunk), Color.White);
        var stem = tree.AddComponent<CapsuleCollider>();
        stem.Radius = 0.3f;
        stem.Height = 3f;
        stem.Center = new Vector3(0, 1.5f, 0);
        return tree;
    }

    /// <summary>A house of <paramref name="size"/> (width, wall height, depth) with a gabled roof and a door on its front (+Z turned by yaw).</summary>
    public static GameObject House(World world, string name, Vector3 position, Vector3 size, float yaw, Color walls, Color roof)
    {
        var house = world.CreateObject(name, position, Rotations.Euler(0, yaw, 0));
        var body = world.CreateObject("Walls", house.Transform);
        body.Transform.LocalPosition = new Vector3(0, size.Y / 2, 0);
        body.Transform.LocalScale = size;
        MeshRenderer.AddTo(body, Primitives.Box, walls);
        body.AddComponent<BoxCollider>();
        // Two slabs leaning together make the gable, with a ridge beam on top.
        float half = size.X / 2, rise = size.X * 0.35f;
        float slab = MathF.Sqrt(half * half + rise * rise) + 0.3f;
        float pitch = MathF.Atan2(rise, half) * 180 / MathF.PI;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var slope = world.CreateObject(side < 0 ? "Roof Left" : "Roof Right", house.Transform);
            slope.Transform.LocalPosition = new Vector3(side * half / 2, size.Y + rise / 2, 0);
            slope.Transform.LocalRotation = Rotations.Euler(0, 0, side * pitch);
            slope.Transform.LocalScale = new Vector3(slab, 0.25f, size.Z + 0.6f);
            MeshRenderer.AddTo(slope, Primitives.Box, roof);
        }
        SceneBlocks.Prop(world, "Gable", house.Transform, Buildings.Gable(size.X, rise, size.Z), new Vector3(0, size.Y, 0), Vector3.One, walls);
        // Dark timbers frame the corners and the eaves.
        var beam = Color.Lerp(walls, DarkWood, 0.75f);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            SceneBlocks.Prop(world, "Corner Post", house.Transform, Primitives.Box, new Vector3(x * (half - 0.1f), size.Y / 2, z * (size.Z / 2 - 0.1f)), new Vector3(0.32f, size.Y, 0.32f), beam);
        foreach (float z in (ReadOnlySpan<float>)[-1, 1])
            SceneBlocks.Prop(world, "Eaves Beam", house.Transform, Primitives.Box, new Vector3(0, size.Y - 0.12f, z * (size.Z / 2 + 0.02f)), new Vector3(size.X + 0.1f, 0.24f, 0.14f), beam);
        SceneBlocks.Prop(world, "Ridge", house.Transform, Primitives.Box, new Vector3(0, size.Y + rise + 0.05f, 0), new Vector3(0.35f, 0.3f, size.Z + 0.7f), Color.Lerp(roof, Color.Black, 0.3f));
        SceneBlocks.Prop(world, "Door", house.Transform, Primitives.Box, new Vector3(0, 1.1f, size.Z / 2 + 0.03f), new Vector3(1.2f, 2.2f, 0.08f), DarkWood);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            SceneBlocks.Prop(world, "Window", house.Transform, Primitives.Box, new Vector3(side * size.X * 0.3f, size.Y * 0.6f, size.Z / 2 + 0.03f), new Vector3(0.8f, 0.7f, 0.06f), new Color(0.95f, 0.8f, 0.45f), new Color(0.45f, 0.33f, 0.12f));
        SceneBlocks.Prop(world, "Chimney", house.Transform, Primitives.Box, new Vector3(half * 0.5f, size.Y + rise * 0.8f, -size.Z * 0.25f), new Vector3(0.6f, rise * 1.1f, 0.6f), Color.Lerp(walls, Color.Black, 0.35f));
        return house;
    }

    /// <summary>A wooden fence between two points of the ground: posts and two rails, one collider along it.</summary>
    public static GameObject Fence(World world, string name, Vector3 from, Vector3 to, float height = 1.1f)
    {
        var along = to - from;
        float length = along.Length();
        float yaw = MathF.Atan2(along.X, along.Z) * 180 / MathF.PI;
        var fence = world.CreateObject(name, (from + to) / 2, Rotations.Euler(0, yaw, 0));
        var block = fence.AddComponent<BoxCollider>();
        block.Size = new Vector3(0.3f, height, length);
        block.Center = new Vector3(0, height / 2, 0);
        int posts = Math.Max(2, (int)MathF.Ceiling(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float z = -length / 2 + length * i / (posts - 1);
            SceneBlocks.Prop(world, $"Post {i + 1}", fence.Transform, Primitives.Box, new Vector3(0, height / 2, z), new Vector3(0.18f, height, 0.18f), DarkWood);
        }
        foreach (float y in (ReadOnlySpan<float>)[height * 0.4f, height * 0.85f])
            SceneBlocks.Prop(world, "Rail", fence.Transform, Primitives.Box, new Vector3(0, y, 0), new Vector3(0.08f, 0.12f, length), Wood);
        return fence;
    }

    /// <summary>A framed wooden crate <paramref name="size"/> on a side that blocks.</summary>
    public static GameObject Crate(World world, string name, Vector3 position, float size, float yaw = 0)
    {
        var crate = world.CreateObject(name, position, Rotations.Euler(0, yaw, 0));
        MeshRenderer.AddTo(crate, Goods.Crate(size), Color.White);
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        box.Center = new Vector3(0, size / 2, 0);
        return crate;
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
