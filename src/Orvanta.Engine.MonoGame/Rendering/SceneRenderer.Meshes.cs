using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

public sealed partial class SceneRenderer
{
    // How far the background may be from the fog colour, per channel, for fog to hide what is past it.
    const float FogMatchesBackground = 8f / 255f;

    void DrawOpaqueAndCollectTransparent(World world, Camera camera, in Matrix view, System.Numerics.Vector3 eye)
    {
        float hiddenBeyond = FogHidesBeyond(camera);
        transparent.Clear();
        opaque.Clear();
        parts.Clear();
        // Indexed: a foreach over the read-only list interface would box its enumerator every frame.
        var renderers = world.ComponentsOfExactType(typeof(MeshRenderer));
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = (MeshRenderer)renderers[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is null || renderer.Color.A <= 0f) continue;
            // Blended between physics steps where a body moves it; game logic keeps the simulated pose.
            var drawn = DrawPose.LocalToWorld(renderer.Transform);
            var worldMatrix = XnaConvert.ToXna(drawn);
            if (!IsInView(renderer, worldMatrix, out var center, out float radius)) continue;
            // Distance along the view: the view looks down -Z after the flip.
            float depth = -Vector3.Transform(center, view).Z;
            if (depth - radius > hiddenBeyond) continue;
            if (renderer.Color.A < OpaqueAlpha) transparent.Add(new TransparentDraw(renderer, worldMatrix, depth));
            else if (PartBatches.Accepts(renderer)) AddPart(renderer, drawn, worldMatrix, eye);
            else opaque.Add(new OpaqueDraw(renderer, worldMatrix, depth, look.CastsShadow(renderer, drawn, eye)));
        }
        // Characters are mostly near the camera: their batch goes first, then the rest nearest first.
        meshDraws += parts.Draw(device, effect);
        // Sorted far first and drawn from the end: nearest first.
        DepthSort.FarthestFirst(opaque);
        for (int i = opaque.Count - 1; i >= 0; i--)
        {
            var draw = opaque[i];
            var gpu = DrawMesh(draw.Renderer, draw.World);
            if (gpu is not null && draw.CastsShadow) shadows.Add(draw.Renderer.Mesh, gpu, draw.World);
        }
    }

    void AddPart(MeshRenderer renderer, in System.Numerics.Matrix4x4 drawn, in Matrix worldMatrix, System.Numerics.Vector3 eye)
    {
        parts.Add(renderer.Mesh, renderer.Color, EmissiveOf(renderer), drawn);
        if (look.CastsShadow(renderer, drawn, eye)) shadows.AddSmall(renderer.Mesh, worldMatrix);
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

    GpuMesh? DrawMesh(MeshRenderer renderer, in Matrix world)
    {
        var texture = renderer.Texture;
        var gpu = texture is null ? meshes.Get(renderer.Mesh) : meshes.Get(renderer.Mesh, UvScale(renderer));
        if (gpu.IsEmpty) return null;
        // A mirroring scale turns the triangles' winding around on screen.
        device.RasterizerState = world.Determinant() < 0 ? RasterizerState.CullClockwise : RasterizerState.CullCounterClockwise;
        effect.World = world;
        effect.DiffuseColor = XnaConvert.ToRgb(renderer.Color);
        effect.EmissiveColor = EmissiveOf(renderer);
        effect.Alpha = Math.Clamp(renderer.Color.A, 0f, 1f);
        effect.TextureEnabled = texture is not null;
        if (texture is not null) effect.Texture = textures.Get(texture);
        gpu.Draw(device, effect);
        meshDraws++;
        return gpu;
    }

    static Vector3 EmissiveOf(MeshRenderer renderer) => XnaConvert.ToRgb(renderer.Emissive) + XnaConvert.ToRgb(renderer.Flash);

    // Repeats per object-space unit, so a tile keeps its world size on a stretched box; rounded,
    // so a scale that wobbles by a rounding error shares one set of buffers.
    static System.Numerics.Vector3 UvScale(MeshRenderer renderer)
    {
        var s = renderer.Transform.LossyScale / MathF.Max(renderer.TextureTileSize, 1e-3f);
        return new System.Numerics.Vector3(Round(s.X), Round(s.Y), Round(s.Z));
        static float Round(float v) => MathF.Round(MathF.Abs(v) * 64f) / 64f;
    }

    /// <summary>
    /// The view distance past which a mesh cannot be seen: there the fog paints it flat in the fog
    /// colour, and with no sky dome behind and a clear colour (nearly) that colour, it looks like
    /// the background it covers. Infinity when that is not so.
    /// </summary>
    float FogHidesBeyond(Camera camera)
    {
        if (!look.FogEnabled || look.Sky is not null) return float.PositiveInfinity;
        var fog = look.FogColor;
        var back = camera.ClearColor;
        bool matches = MathF.Abs(fog.R - back.R) <= FogMatchesBackground && MathF.Abs(fog.G - back.G) <= FogMatchesBackground
            && MathF.Abs(fog.B - back.B) <= FogMatchesBackground;
        return matches ? look.FogEnd : float.PositiveInfinity;
    }

    /// <summary>Whether the mesh's bounding sphere touches the view frustum; gives the sphere's world centre and radius.</summary>
    bool IsInView(MeshRenderer renderer, in Matrix world, out Vector3 center, out float radius)
    {
        var mesh = renderer.Mesh;
        var min = XnaConvert.ToXna(mesh.BoundsMin);
        var max = XnaConvert.ToXna(mesh.BoundsMax);
        center = Vector3.Transform((min + max) * 0.5f, world);
        float scale = MathF.Sqrt(MathF.Max(world.Right.LengthSquared(), MathF.Max(world.Up.LengthSquared(), world.Backward.LengthSquared())));
        radius = (max - min).Length() * 0.5f * scale;
        var sphere = new BoundingSphere(center, radius);
        return frustum.Contains(sphere) != ContainmentType.Disjoint;
    }

    readonly record struct TransparentDraw(MeshRenderer Renderer, Matrix World, float Depth) : IDepthSorted;

    readonly record struct OpaqueDraw(MeshRenderer Renderer, Matrix World, float Depth, bool CastsShadow) : IDepthSorted;
}
