/*
 * Tests the data prepared for drawing: what SceneLook reads from the render settings and lights,
 * which renderers cast shadows, how static batching merges meshes, and the baked sky and surface
 * textures. The SceneLook tests set up the world first, then call Read and check the values it
 * leaves in the look. The texture tests need no world and sample the pixel bytes directly.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Batching;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Tests.Rendering;

public sealed class SceneLookTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    World World => t.Engine.World;

    [Fact]
    public void Fog_sky_and_lights_reach_what_the_renderer_reads()
    {
        var sky = new SkySettings { CloudCover = 0.2f };
        World.RenderSettings.FogEnabled = true;
        World.RenderSettings.FogStart = 50;
        World.RenderSettings.FogEnd = 10; // inverted: kept just past the start instead of breaking the effect
        World.RenderSettings.Sky = sky;
        // A pitch of 90 degrees points the light straight down, which is the direction of Y = -1
        // checked below.
        var key = World.CreateObject("key", Vector3.Zero, Rotations.Euler(90, 0, 0)).AddComponent<DirectionalLight>();
        key.Intensity = 2f;
        var off = World.CreateObject("off").AddComponent<DirectionalLight>();
        off.Enabled = false;
        // With the key light these make four enabled lights, and the look must end up holding
        // exactly MaxLights.
        for (int i = 0; i < 3; i++) World.CreateObject($"extra {i}").AddComponent<DirectionalLight>();
        t.Tick();

        var look = new SceneLook();
        look.Read(World);
        Assert.True(look.FogEnabled);
        Assert.Equal(50f, look.FogStart);
        Assert.True(look.FogEnd > look.FogStart);
        Assert.Same(sky, look.Sky);
        Assert.Equal(SceneLook.MaxLights, look.LightCount);
        Assert.Equal(-1f, look.KeyLightDirection.Y, 3);
        // Slot 0 holds the key light, its colour already multiplied by the intensity of 2.
        Assert.Equal(key.Color.R * 2f, look.LightColor(0).R, 4);
        // The sun lies opposite to the way its light travels: light going down means a sun
        // straight up.
        Assert.Equal(1f, look.TowardSun.Y, 3);
    }

    [Fact]
    public void A_scene_without_lights_gets_the_default_one_and_a_load_clears_the_look()
    {
        World.RenderSettings.Sky = new SkySettings();
        World.RenderSettings.Shadows = new ShadowSettings { Enabled = true };
        var look = new SceneLook();
        look.Read(World);
        Assert.Equal(1, look.LightCount);
        Assert.Equal(SceneLook.DefaultLightDirection, look.KeyLightDirection);
        // The same look is read again after the reset, so neither the sky nor the shadows of the
        // earlier read may linger in it.
        World.RenderSettings.Reset();
        look.Read(World);
        Assert.Null(look.Sky);
        Assert.False(look.Shadows.Enabled);
    }

    [Theory]
    [InlineData("standing on the ground", 0f, 1f, true)]
    [InlineData("floating", 3f, 1f, true)]
    [InlineData("flat floor tile", 0f, 0f, false)]
    [InlineData("sunken slab", -0.5f, 1f, false)]
    public void Shadows_come_from_what_rises_above_the_ground(string what, float bottom, float height, bool casts)
    {
        World.RenderSettings.Shadows = new ShadowSettings { Enabled = true };
        // The box reaches half its height both ways from its centre, so a bottom at 3 with height
        // 1 needs a centre at 3.5.
        var go = World.CreateObject(what, new Vector3(0, bottom + height / 2, 0), Quaternion.Identity);
        // A height of 0 becomes 0.0001, which keeps the matrix from collapsing while the tile
        // stays practically flat.
        go.Transform.LocalScale = new Vector3(1, MathF.Max(height, 1e-4f), 1);
        var r = MeshRenderer.AddTo(go, Primitives.Box, Color.White);
        var look = new SceneLook();
        look.Read(World);
        // The sunken slab spans -0.5 to 0.5: its top is above the ground, yet it is expected not
        // to cast because it starts so far below.
        Assert.Equal(casts, look.CastsShadow(r, go.Transform.LocalToWorld, Vector3.Zero));
        // The renderer's own switch wins over its shape, so even the cases that cast a moment ago
        // must stop.
        r.CastShadows = false;
        Assert.False(look.CastsShadow(r, go.Transform.LocalToWorld, Vector3.Zero));
    }

    [Fact]
    public void Batching_keeps_every_triangle_in_place_and_draws_each_look_once()
    {
        var positions = new[] { new Vector3(0, 0.5f, 0), new Vector3(5, 0.5f, 0), new Vector3(-5, 1, 3) };
        var parts = new List<MeshRenderer>();
        foreach (var p in positions)
        {
            var go = World.CreateObject("crate", p, Rotations.Euler(0, 30, 0));
            parts.Add(MeshRenderer.AddTo(go, Primitives.Box, Color.Red));
        }
        var tile = World.CreateObject("tile");
        parts.Add(MeshRenderer.AddTo(tile, Primitives.Plane, Color.Green));
        var glass = MeshRenderer.AddTo(World.CreateObject("glass"), Primitives.Sphere, Color.Blue.WithAlpha(0.5f));
        parts.Add(glass);

        var batches = StaticBatching.Combine(World, parts, "yard");

        // Standing crates and the flat tile are two looks (only one throws shadows); glass stays apart.
        Assert.Equal(2, batches.Count);
        // Three boxes and one plane: the sum shows that no triangle was lost or merged twice.
        Assert.Equal(3 * Primitives.Box.TriangleCount + Primitives.Plane.TriangleCount, batches.Sum(b => b.Mesh.TriangleCount));
        Assert.True(glass.Enabled);
        // The merged sources are switched off, or they would be drawn a second time on top of
        // their batch.
        Assert.All(parts.Where(p => p != glass), p => Assert.False(p.Enabled));
        var crates = batches.Single(b => b.CastShadows).Mesh;
        // Takes a box corner through the second crate's matrix and looks for it in the batch, so
        // batched vertices must be stored in world coordinates.
        var expected = Vector3.Transform(Primitives.Box.Positions[0], parts[1].Transform.LocalToWorld);
        Assert.Contains(crates.Positions, p => Vector3.Distance(p, expected) < 1e-4f);
        Assert.Equal(Color.Red, crates.ColorAt(0));
    }

    [Fact]
    public void The_sky_picture_shows_the_sun_where_it_is_and_darkens_toward_the_zenith()
    {
        var sky = new SkySettings { CloudCover = 0f };
        var sun = Vector3.Normalize(new Vector3(1, 0.5f, 0));
        var picture = SkyTexture.Bake(sky, sun);
        // Turns a direction into a texture position and reads the pixel there, four bytes each
        // with the last one ignored. The Min calls matter at a coordinate of exactly 1, which
        // would otherwise give an index one past the last column or row.
        Color At(Vector3 dir)
        {
            var uv = SkyTexture.UvOf(dir);
            int x = Math.Min((int)(uv.X * picture.Width), picture.Width - 1), y = Math.Min((int)(uv.Y * picture.Height), picture.Height - 1);
            var px = picture.Pixels.Span.Slice((y * picture.Width + x) * 4, 4);
            return new Color(px[0] / 255f, px[1] / 255f, px[2] / 255f);
        }
        var atSun = At(sun);
        Assert.True(atSun.R > 0.95f && atSun.G > 0.9f, $"sun {atSun}");
        // Less red means a deeper blue. The horizon sample lies nearly at right angles to the sun,
        // so the sun's glow does not decide the result.
        Assert.True(At(Vector3.UnitY).R < At(new Vector3(0, 0.05f, -1)).R, "the zenith should be deeper than the horizon");
        Assert.Equal(0.5f, SkyTexture.UvOf(SkyTexture.DirectionAt(0.5f, 0.25f)).X, 3);
    }

    [Theory]
    [InlineData("stone")]
    [InlineData("grass")]
    [InlineData("wood")]
    [InlineData("sand")]
    public void Surface_textures_tile_without_a_seam(string name)
    {
        var tex = SurfaceTextures.ByName(name);
        var px = tex.Pixels.Span;
        int w = tex.Width;
        // The last column must flow into the first about as smoothly as any two neighbours do.
        double seam = 0, inner = 0;
        for (int y = 0; y < tex.Height; y++)
        {
            // Compares one colour channel of the last column with the first, row by row. Byte
            // differences are computed as int, so they can be negative before Abs.
            seam += Math.Abs(px[(y * w + w - 1) * 4 + 1] - px[(y * w) * 4 + 1]);
            // Two neighbouring columns in the middle give the normal amount of change to measure
            // the seam against.
            inner += Math.Abs(px[(y * w + w / 2) * 4 + 1] - px[(y * w + w / 2 + 1) * 4 + 1]);
        }
        // The extra 4 levels per row keep a very smooth texture from failing: with an inner sum of
        // 0 and 100 rows, a seam of up to 400 still passes.
        Assert.True(seam <= inner * 2 + tex.Height * 4, $"{name}: seam {seam} against {inner}");
    }
}
