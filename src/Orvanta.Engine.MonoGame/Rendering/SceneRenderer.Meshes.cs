using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

public sealed partial class SceneRenderer
{
    void DrawOpaqueAndCollectTransparent(World world, in Matrix view)
    {
        transparent.Clear();
        // Indexed: a foreach over the read-only list interface would box its enumerator every frame.
        var renderers = world.ComponentsOfExactType(typeof(MeshRenderer));
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = (MeshRenderer)renderers[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is null || renderer.Color.A <= 0f) continue;
            // Blended between physics steps where a body moves it; game logic keeps the simulated pose.
            var worldMatrix = XnaConvert.ToXna(DrawPose.LocalToWorld(renderer.Transform));
            if (!IsInView(renderer, worldMatrix, out var center)) continue;
            if (renderer.Color.A < OpaqueAlpha)
            {
                // Distance along the view: the view looks down -Z after the flip.
                transparent.Add(new TransparentDraw(renderer, worldMatrix, -Vector3.Transform(center, view).Z));
                continue;
            }
            DrawMesh(renderer, worldMatrix);
        }
    }

    void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        DepthSort.FarthestFirst(transparent);
        device.BlendState = BlendState.AlphaBlend; // BasicEffect premultiplies its colours by Alpha
        device.DepthStencilState = DepthStencilState.DepthRead;
        foreach (var draw in transparent) DrawMesh(draw.Renderer, draw.World);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
    }

    void DrawMesh(MeshRenderer renderer, in Matrix world)
    {
        var gpu = meshes.Get(renderer.Mesh);
        if (gpu.IsEmpty) return;
        // A mirroring scale turns the triangles' winding around on screen.
        device.RasterizerState = world.Determinant() < 0 ? RasterizerState.CullClockwise : RasterizerState.CullCounterClockwise;
        effect.World = world;
        effect.DiffuseColor = XnaConvert.ToRgb(renderer.Color);
        effect.EmissiveColor = XnaConvert.ToRgb(renderer.Emissive);
        effect.Alpha = Math.Clamp(renderer.Color.A, 0f, 1f);
        gpu.Draw(device, effect);
    }

    /// <summary>Whether the mesh's bounding sphere touches the view frustum; gives the sphere's world centre.</summary>
    bool IsInView(MeshRenderer renderer, in Matrix world, out Vector3 center)
    {
        var mesh = renderer.Mesh;
        var min = XnaConvert.ToXna(mesh.BoundsMin);
        var max = XnaConvert.ToXna(mesh.BoundsMax);
        center = Vector3.Transform((min + max) * 0.5f, world);
        float scale = MathF.Sqrt(MathF.Max(world.Right.LengthSquared(), MathF.Max(world.Up.LengthSquared(), world.Backward.LengthSquared())));
        var sphere = new BoundingSphere(center, (max - min).Length() * 0.5f * scale);
        return frustum.Contains(sphere) != ContainmentType.Disjoint;
    }

    readonly record struct TransparentDraw(MeshRenderer Renderer, Matrix World, float Depth) : IDepthSorted;
}
