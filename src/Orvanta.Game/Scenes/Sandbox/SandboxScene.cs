/*
 * Assembles the sandbox world from code when the scene definition runs Build. Light, ground and
 * props come first, then the hero, whose transform, walker and label are handed on to the chaser,
 * the camera and the HUD. Those links are plain references set here, so the hero has to exist
 * before the others are built. After that the components run on their own, and the navigation grid
 * is set up along with the chaser that needs it.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Content;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>
/// The engine's proving ground: a capsule walking on a lit plane, a following camera, the on-screen
/// controls and a few UI controls.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    /// <summary>Characters stand on their own layer so the walkable grid is baked from the props alone.</summary>
    public const int CharacterLayer = 8;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static void Build(World world)
    {
        world.RenderSettings.FogEnabled = true;
        world.RenderSettings.FogStart = 25f;
        world.RenderSettings.FogEnd = 90f;

        var sun = world.CreateObject("Sun", Vector3.Zero, Rotations.Euler(50, -30, 0));
        sun.AddComponent<DirectionalLight>();
        // Its yaw of 150 is the sun's -30 plus 180, so this weaker light reaches the sides the sun
        // leaves dark.
        var fill = world.CreateObject("Fill Light", Vector3.Zero, Rotations.Euler(20, 150, 0));
        fill.AddComponent<DirectionalLight>().Intensity = 0.35f;

        BuildGround(world);

        BuildProps(world);

        var hero = BuildHero(world, out var walker, out var label);
        BuildChaser(world, hero.Transform);
        BuildPad(world);

        var cameraObject = world.CreateObject("Main Camera");
        // SandboxWalker steers by the main camera's heading; if none is found it falls back to
        // world +Z.
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<SandboxFollowCamera>().target = hero.Transform;

        SandboxHud.Build(world, walker, label);
    }

    static GameObject BuildHero(World world, out SandboxWalker walker, out TextLabel3D label)
    {
        var hero = world.CreateObject("Hero", Vector3.Zero, Quaternion.Identity);
        // SandboxTriggerPad reacts to this tag alone, which is why the chaser, left without it,
        // does not light the pad.
        hero.Tag = "Player";
        hero.Layer = CharacterLayer;
        var body = hero.AddComponent<Rigidbody>();
        // SandboxWalker turns the hero by writing its rotation, so physics must not tip or spin
        // the capsule on contact.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = hero.AddComponent<CapsuleCollider>();
        // Half the height of 1.8, which puts the hero's origin at the feet, level with the ground
        // at y = 0.
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        ProceduralModel.Build(hero, new ModelLook());
        hero.AddComponent<Animator>().Controller = world.Engine.Animation.LoadController(ContentPaths.Animator("sandbox-hero"));
        hero.AddComponent<AudioSource>();
        // The walker looks up the Rigidbody and Animator in its OnCreated, and the attack hook
        // looks up the AudioSource, so those three are added ahead of them.
        walker = hero.AddComponent<SandboxWalker>();
        hero.AddComponent<SandboxAttackHook>();
        label = hero.AddComponent<TextLabel3D>();
        label.Text = "Hero";
        label.Size = 22f;
        label.Offset = new Vector3(0, 2.3f, 0);
        return hero;
    }

    static void BuildChaser(World world, Transform hero)
    {
        // The hero starts at the origin and the wall at z = -6 spans x -4 to 4, so the straight
        // way is blocked and the chaser has to path round it from the start.
        var chaser = world.CreateObject("Chaser", new Vector3(0, 0, -12), Quaternion.Identity);
        chaser.Layer = CharacterLayer;
        // The visible body is a child raised by 1, which leaves the chaser's root at ground level
        // for the agent to move.
        var look = world.CreateObject("Chaser Body", chaser.Transform);
        look.Transform.LocalPosition = new Vector3(0, 1, 0);
        look.Transform.LocalScale = new Vector3(0.9f, 1f, 0.9f);
        MeshRenderer.AddTo(look, Primitives.Capsule, new Color(0.75f, 0.2f, 0.25f));
        var agent = chaser.AddComponent<NavAgent>();
        // Slower than the hero's default 4, so the hero can get away; with the HUD slider at 1 or
        // 2 the chaser gains.
        agent.Speed = 3f;
        agent.StoppingDistance = 1.6f;
        chaser.AddComponent<SandboxChaser>().target = hero;
        var label = chaser.AddComponent<TextLabel3D>();
        label.Text = "Chaser";
        label.Offset = new Vector3(0, 2.4f, 0);

        var baker = world.CreateObject("Navigation").AddComponent<NavGridBaker>();
        // The grid covers 80 by 80 units round the origin, a quarter of the ground's area. Its
        // agent radius of 0.45 is half the body's 0.9 width scale, and widening the body calls for
        // a wider radius too.
        baker.Settings = NavGridSettings.Covering(new Vector3(-40, 0, -40), new Vector3(40, 0, 40)) with
        {
            AgentRadius = 0.45f,
            ObstacleLayers = LayerMask.Of(0),
        };
    }

    static void BuildPad(World world)
    {
        var pad = world.CreateObject("Glow Pad", new Vector3(0.5f, 0.05f, 6), Quaternion.Identity);
        pad.Transform.LocalScale = new Vector3(3, 0.1f, 3);
        MeshRenderer.AddTo(pad, Primitives.Box, new Color(0.55f, 0.45f, 0.2f));
        // As a trigger it reports the hero's entry and exit to SandboxTriggerPad without standing
        // in the way.
        pad.AddComponent<BoxCollider>().IsTrigger = true;
        pad.AddComponent<SandboxTriggerPad>();
    }

    // A checkerboard of tiles, wide enough for the fog to hide its edge, so walking reads on screen.
    static void BuildGround(World world)
    {
        var ground = world.CreateObject("Ground");
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(160, 1, 160);
        // The box is 1 thick and centred at -0.5, so its top lies at y = 0 with the tiles. One
        // collider carries the whole floor; the tiles are only looks.
        floor.Center = new Vector3(0, -0.5f, 0);
        var light = new Color(0.42f, 0.58f, 0.34f);
        var dark = new Color(0.36f, 0.51f, 0.29f);
        const int tiles = 16;
        const float tileSize = 10f;
        for (int x = 0; x < tiles; x++)
            for (int z = 0; z < tiles; z++)
            {
                var tile = world.CreateObject($"Tile {x},{z}", ground.Transform);
                // The half-tile shift centres the board: index 0 lands at -75 and index 15 at 75,
                // so the outer edges meet the collider's at -80 and 80. Changing the tile count or
                // size means changing floor.Size as well.
                tile.Transform.LocalPosition = new Vector3((x - tiles / 2 + 0.5f) * tileSize, 0, (z - tiles / 2 + 0.5f) * tileSize);
                MeshRenderer.AddTo(tile, Primitives.Plane, (x + z) % 2 == 0 ? light : dark);
            }
    }

    static void BuildProps(World world)
    {
        var colors = new[] { new Color(0.7f, 0.3f, 0.3f), new Color(0.3f, 0.45f, 0.75f), new Color(0.8f, 0.75f, 0.35f) };
        for (int i = 0; i < 6; i++)
        {
            // The half step puts the crates at 30, 90, 150 degrees and so on, which leaves the z
            // axis through the hero's start open. The first stands at about (4.5, 7.8).
            float angle = (i + 0.5f) * MathF.Tau / 6;
            var pos = new Vector3(MathF.Sin(angle) * 9, 0.75f, MathF.Cos(angle) * 9);
            var crate = world.CreateObject($"Crate {i + 1}", pos, Rotations.Euler(0, i * 25, 0));
            crate.Transform.LocalScale = new Vector3(1.5f);
            MeshRenderer.AddTo(crate, Primitives.Box, colors[i % colors.Length]);
            crate.AddComponent<BoxCollider>();
        }
        var pillar = world.CreateObject("Pillar", new Vector3(-4, 2, 6), Quaternion.Identity);
        pillar.Transform.LocalScale = new Vector3(1.2f, 2f, 1.2f);
        MeshRenderer.AddTo(pillar, Primitives.Cylinder, new Color(0.75f, 0.75f, 0.78f));
        var pillarCollider = pillar.AddComponent<CapsuleCollider>();
        pillarCollider.Radius = 0.5f;
        pillarCollider.Height = 2f;
        var orb = world.CreateObject("Orb", new Vector3(4, 1, 5), Quaternion.Identity);
        orb.Transform.LocalScale = new Vector3(2f);
        MeshRenderer.AddTo(orb, Primitives.Sphere, new Color(0.55f, 0.35f, 0.75f));
        // Under the scale of 2 this radius becomes 1, equal to the centre's height, so the orb
        // rests on the ground.
        orb.AddComponent<SphereCollider>().Radius = 0.5f;
        var wall = world.CreateObject("Wall", new Vector3(0, 1, -6), Quaternion.Identity);
        wall.Transform.LocalScale = new Vector3(8, 2, 0.6f);
        MeshRenderer.AddTo(wall, Primitives.Box, new Color(0.6f, 0.55f, 0.5f));
        wall.AddComponent<BoxCollider>();
    }
}
