/*
 * Counts the draw calls of offscreen frames and compares the counts with each other, so no
 * absolute number is fixed here. A local function builds a fresh headless scene per count, ticks
 * it once and draws it, while all the counts share one device. The characters are assembled from
 * the same few meshes, sizes and colours, so a larger crowd adds copies and no new kind of part.
 */
using System.Numerics;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.MonoGame.Rendering;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Rendering.Tests;

/// <summary>Frames drawn through the real renderer offscreen; needs a display (Xvfb is fine), skipped without one.</summary>
public sealed class SceneDrawCallTests
{
    [SkippableFact]
    public void Draws_do_not_grow_with_the_characters_in_view_and_a_flash_costs_one_more()
    {
        Skip.If(OffscreenFrames.Unavailable() is not null, OffscreenFrames.Unavailable());
        // One device for the whole test: the GL context stays with the thread that made it.
        using var frames = OffscreenFrames.Open(320, 240, new Log());

        int DrawsWith(int characters, bool flashOne)
        {
            using var scene = new HeadlessScene();
            var world = scene.Engine.World;
            world.CreateObject("Camera", new Vector3(0, 3, -14), Quaternion.Identity).AddComponent<Camera>();
            for (int c = 0; c < characters; c++)
            {
                // Rows of five: c = 7 gives column 0 and, as c / 5 is integer division, row 1, so
                // x = 0 and z = 2.
                var body = Character(world, new Vector3((c % 5 - 2) * 2.2f, 0, c / 5 * 2f));
                if (flashOne && c == 1) body.AddComponent<HitFlash>().Flash(Color.White);
            }
            scene.Engine.Tick(1f / 60);
            frames.Draw(scene.Engine);
            return frames.DrawCalls;
        }

        int few = DrawsWith(2, flashOne: false);
        // Each character has six parts, so 12 parts and then 90 must cost the same number of
        // draws.
        Assert.Equal(few, DrawsWith(15, flashOne: false));
        Assert.Equal(few + 1, DrawsWith(15, flashOne: true));
    }

    // A body, a head and four limbs, as the models are put together.
    static Orvanta.Engine.Core.GameObject Character(Orvanta.Engine.Core.World world, Vector3 at)
    {
        var root = world.CreateObject("character", at, Quaternion.Identity);
        Part(root, Primitives.Capsule, new Vector3(0, 1, 0), new Vector3(0.6f, 0.8f, 0.4f), new Color(0.7f, 0.3f, 0.2f));
        Part(root, Primitives.Sphere, new Vector3(0, 2, 0), new Vector3(0.5f), new Color(0.9f, 0.8f, 0.7f));
        // The sign mirrors an arm and a leg across the body's middle.
        foreach (float side in new[] { -1f, 1f })
        {
            Part(root, Primitives.Capsule, new Vector3(0.45f * side, 1.2f, 0), new Vector3(0.2f, 0.6f, 0.2f), new Color(0.4f, 0.4f, 0.5f));
            Part(root, Primitives.Capsule, new Vector3(0.2f * side, 0.35f, 0), new Vector3(0.22f, 0.6f, 0.22f), new Color(0.3f, 0.25f, 0.2f));
        }
        return root;
    }

    static void Part(Orvanta.Engine.Core.GameObject root, Mesh mesh, Vector3 at, Vector3 size, Color color)
    {
        // Parented to the root first, so the position and scale set below are relative to the
        // character.
        var part = root.World.CreateObject(mesh.Name, root.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        MeshRenderer.AddTo(part, mesh, color);
    }
}
