using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>
/// The engine's proving ground: a capsule walking on a lit plane, a following camera, the on-screen
/// controls and a few UI controls.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static void Build(World world)
    {
        world.RenderSettings.FogEnabled = true;
        world.RenderSettings.FogStart = 25f;
        world.RenderSettings.FogEnd = 90f;

        var sun = world.CreateObject("Sun", Vector3.Zero, Rotations.Euler(50, -30, 0));
        sun.AddComponent<DirectionalLight>();
        var fill = world.CreateObject("Fill Light", Vector3.Zero, Rotations.Euler(20, 150, 0));
        fill.AddComponent<DirectionalLight>().Intensity = 0.35f;

        BuildGround(world);

        BuildProps(world);

        var hero = world.CreateObject("Hero", new Vector3(0, 1, 0), Quaternion.Identity);
        hero.Tag = "Player";
        MeshRenderer.AddTo(hero, Primitives.Capsule, new Color(0.85f, 0.55f, 0.25f));
        var nose = world.CreateObject("Nose", hero.Transform);
        nose.Transform.LocalPosition = new Vector3(0, 0.5f, 0.45f);
        nose.Transform.LocalScale = new Vector3(0.25f);
        MeshRenderer.AddTo(nose, Primitives.Sphere, new Color(0.2f, 0.2f, 0.25f));
        var walker = hero.AddComponent<SandboxWalker>();
        var label = hero.AddComponent<TextLabel3D>();
        label.Text = "Hero";
        label.Size = 22f;
        label.Offset = new Vector3(0, 1.5f, 0);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<SandboxFollowCamera>().target = hero.Transform;

        SandboxHud.Build(world, walker, label);
    }

    // A checkerboard of tiles, wide enough for the fog to hide its edge, so walking reads on screen.
    static void BuildGround(World world)
    {
        var ground = world.CreateObject("Ground");
        var light = new Color(0.42f, 0.58f, 0.34f);
        var dark = new Color(0.36f, 0.51f, 0.29f);
        const int tiles = 16;
        const float tileSize = 10f;
        for (int x = 0; x < tiles; x++)
            for (int z = 0; z < tiles; z++)
            {
                var tile = world.CreateObject($"Tile {x},{z}", ground.Transform);
                tile.Transform.LocalPosition = new Vector3((x - tiles / 2 + 0.5f) * tileSize, 0, (z - tiles / 2 + 0.5f) * tileSize);
                MeshRenderer.AddTo(tile, Primitives.Plane, (x + z) % 2 == 0 ? light : dark);
            }
    }

    static void BuildProps(World world)
    {
        var colors = new[] { new Color(0.7f, 0.3f, 0.3f), new Color(0.3f, 0.45f, 0.75f), new Color(0.8f, 0.75f, 0.35f) };
        for (int i = 0; i < 6; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / 6;
            var pos = new Vector3(MathF.Sin(angle) * 9, 0.75f, MathF.Cos(angle) * 9);
            var crate = world.CreateObject($"Crate {i + 1}", pos, Rotations.Euler(0, i * 25, 0));
            crate.Transform.LocalScale = new Vector3(1.5f);
            MeshRenderer.AddTo(crate, Primitives.Box, colors[i % colors.Length]);
        }
        var pillar = world.CreateObject("Pillar", new Vector3(-4, 2, 6), Quaternion.Identity);
        pillar.Transform.LocalScale = new Vector3(1.2f, 2f, 1.2f);
        MeshRenderer.AddTo(pillar, Primitives.Cylinder, new Color(0.75f, 0.75f, 0.78f));
        var orb = world.CreateObject("Orb", new Vector3(4, 1, 5), Quaternion.Identity);
        orb.Transform.LocalScale = new Vector3(2f);
        MeshRenderer.AddTo(orb, Primitives.Sphere, new Color(0.55f, 0.35f, 0.75f));
    }
}
