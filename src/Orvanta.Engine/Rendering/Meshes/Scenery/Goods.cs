using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Rendering.Meshes.Scenery.Pieces;

namespace Orvanta.Engine.Rendering.Meshes.Scenery;

/// <summary>
/// Made things standing on the origin, painted in their own colours (a renderer's colour of
/// white shows them as they are): crates, barrels, banners, torch stands and chests.
/// </summary>
public static class Goods
{
    static readonly ConcurrentDictionary<string, Mesh> made = new();
    static readonly Color Plank = new(0.62f, 0.45f, 0.28f), Frame = new(0.42f, 0.29f, 0.18f);
    static readonly Color Iron = new(0.25f, 0.25f, 0.27f), Brass = new(0.85f, 0.68f, 0.3f);

    /// <summary>A crate <paramref name="size"/> on a side, its edges framed with darker boards.</summary>
    public static Mesh Crate(float size) => Get($"crate {size:0.00}", () =>
    {
        float h = size / 2, t = size * 0.09f;
        var parts = new List<MeshPart> { Box(new Vector3(0, h, 0), new Vector3(size * 0.96f), Plank) };
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            parts.Add(Box(new Vector3(x * (h - t / 2), h, z * (h - t / 2)), new Vector3(t, size, t), Frame));
        foreach (float y in (ReadOnlySpan<float>)[t / 2, size - t / 2])
            foreach (float s in (ReadOnlySpan<float>)[-1, 1])
            {
                // Rails sink into the posts and stand a hair proud of them, so no faces coincide.
                parts.Add(Box(new Vector3(0, y, s * (h - t / 2)), new Vector3(size - t * 1.3f, t * 0.8f, t * 1.06f), Frame));
                parts.Add(Box(new Vector3(s * (h - t / 2), y + t * 0.05f, 0), new Vector3(t * 1.06f, t * 0.8f, size - t * 1.3f), Frame));
            }
        return Finish("crate", parts, 0.3f);
    });

    /// <summary>A barrel about 1.1 high with a bulging belly and iron hoops.</summary>
    public static Mesh Barrel() => Get("barrel", () =>
    {
        var staves = Lathe.Revolve("staves", [new(0, 1.1f), new(0.36f, 1.1f), new(0.36f, 1.1f), new(0.44f, 0.55f), new(0.36f, 0), new(0.36f, 0), new(0, 0)], 12, Plank);
        var parts = new List<MeshPart> { new(staves, Matrix4x4.Identity) };
        foreach (var (y, r) in new[] { (0.1f, 0.38f), (0.38f, 0.435f), (0.72f, 0.435f), (1f, 0.38f) })
            parts.Add(Drum(new Vector3(0, y - 0.03f, 0), r + 0.015f, 0.06f, Iron, 12));
        parts.Add(Drum(new Vector3(0, 1.1f, 0), 0.3f, 0.01f, Frame, 12));
        return Finish("barrel", parts, 0.3f);
    });

    /// <summary>A banner on a pole about 3.6 high: a crossbar, a cloth with a trim and a split tail, a brass finial.</summary>
    public static Mesh Banner(Color cloth, Color trim) => Get($"banner {cloth} {trim}", () =>
    {
        var parts = new List<MeshPart>
        {
            Rod(new Vector3(0, 3.5f, 0), new Vector3(0, -0.1f, 0), 0.06f, 0.07f, Frame),
            Ball(new Vector3(0, 3.62f, 0), new Vector3(0.1f, 0.14f, 0.1f), Brass),
            Rod(new Vector3(-0.6f, 3.25f, 0.08f), new Vector3(0.6f, 3.25f, 0.08f), 0.035f, 0.035f, Frame),
            Box(new Vector3(0, 2.45f, 0.1f), new Vector3(1.05f, 1.5f, 0.04f), cloth),
            Box(new Vector3(0, 3.1f, 0.12f), new Vector3(1.05f, 0.14f, 0.04f), trim),
            Box(new Vector3(0, 2.45f, 0.12f), new Vector3(0.34f, 0.34f, 0.04f), trim, 0),
            Box(new Vector3(-0.3f, 1.55f, 0.1f), new Vector3(0.44f, 0.32f, 0.04f), cloth),
            Box(new Vector3(0.3f, 1.55f, 0.1f), new Vector3(0.44f, 0.32f, 0.04f), cloth),
        };
        return Finish("banner", parts, 0.3f);
    });

    /// <summary>A torch stand <paramref name="height"/> high: an iron pole on a foot with a basket at the top (the flame is lit apart).</summary>
    public static Mesh TorchStand(float height) => Get($"torch stand {height:0.00}", () => Finish("torch stand", [
        Drum(new Vector3(0, 0, 0), 0.2f, 0.12f, Iron, 8),
        Rod(new Vector3(0, height - 0.1f, 0), new Vector3(0, 0.1f, 0), 0.045f, 0.06f, Iron),
        new MeshPart(Lathe.Revolve("basket", [new(0.2f, height + 0.15f), new(0.2f, height + 0.15f), new(0.09f, height - 0.15f), new(0.09f, height - 0.15f), new(0, height - 0.15f)], 8, Iron), Matrix4x4.Identity),
        Ball(new Vector3(0, height + 0.1f, 0), new Vector3(0.15f, 0.08f, 0.15f), new Color(0.2f, 0.12f, 0.08f)),
    ], 0.3f));

    /// <summary>A chest's box of <paramref name="size"/> on the origin: planks, metal bands over the front and back, and a lock plate.</summary>
    public static Mesh ChestBody(Vector3 size) => Get($"chest body {size}", () =>
    {
        float band = size.X * 0.08f;
        var parts = new List<MeshPart> { Box(new Vector3(0, size.Y / 2, 0), size, Plank) };
        foreach (float x in (ReadOnlySpan<float>)[-size.X * 0.3f, size.X * 0.3f])
            parts.Add(Box(new Vector3(x, size.Y / 2, 0), new Vector3(band, size.Y + 0.01f, size.Z + 0.03f), Brass));
        parts.Add(Box(new Vector3(0, size.Y * 0.5f, 0), new Vector3(size.X + 0.03f, band * 0.8f, size.Z + 0.03f), Iron));
        parts.Add(Box(new Vector3(0, size.Y * 0.75f, size.Z / 2 + 0.02f), new Vector3(0.14f, 0.16f, 0.04f), Brass));
        return Finish("chest body", parts, 0.3f);
    });

    /// <summary>A chest's lid over a box <paramref name="width"/> by <paramref name="depth"/>, hinged at its back edge (the origin) and reaching along +Z.</summary>
    public static Mesh ChestLid(float width, float depth) => Get($"chest lid {width:0.00} {depth:0.00}", () =>
    {
        float band = width * 0.08f;
        var parts = new List<MeshPart>
        {
            Box(new Vector3(0, 0.06f, depth / 2), new Vector3(width + 0.04f, 0.12f, depth + 0.04f), Plank),
            Box(new Vector3(0, 0.15f, depth / 2), new Vector3(width, 0.08f, depth * 0.8f), Frame),
        };
        foreach (float x in (ReadOnlySpan<float>)[-width * 0.3f, width * 0.3f])
            parts.Add(Box(new Vector3(x, 0.1f, depth / 2), new Vector3(band, 0.22f, depth + 0.07f), Brass));
        return Finish("chest lid", parts, 0.3f);
    });

    /// <summary>
    /// A signpost about 2.8 high: a capped post, two pointing boards and a notice board with a map
    /// pinned on its front (+Z).
    /// </summary>
    public static Mesh Signpost() => Get("signpost", () =>
    {
        var parchment = new Color(0.93f, 0.86f, 0.68f);
        return Finish("signpost", [
            Rod(new Vector3(0, 2.7f, 0), new Vector3(0, -0.1f, 0), 0.08f, 0.1f, Frame),
            Cone(new Vector3(0, 2.68f, 0), 0.14f, 0.22f, Iron, 8),
            Box(new Vector3(0.5f, 2.3f, 0), new Vector3(1.15f, 0.28f, 0.07f), Plank),
            Box(new Vector3(1.12f, 2.3f, 0), new Vector3(0.16f, 0.18f, 0.075f), Plank),
            Box(new Vector3(-0.45f, 1.92f, 0), new Vector3(0.95f, 0.25f, 0.07f), Plank, 0.15f),
            Box(new Vector3(-0.97f, 1.92f, -0.08f), new Vector3(0.14f, 0.16f, 0.075f), Plank, 0.15f),
            Box(new Vector3(0, 1.25f, 0.1f), new Vector3(0.9f, 0.66f, 0.06f), Frame),
            Box(new Vector3(0, 1.25f, 0.13f), new Vector3(0.74f, 0.5f, 0.02f), parchment),
            Box(new Vector3(-0.1f, 1.3f, 0.142f), new Vector3(0.5f, 0.03f, 0.01f), new Color(0.3f, 0.5f, 0.8f)),
            Box(new Vector3(0.08f, 1.18f, 0.142f), new Vector3(0.45f, 0.025f, 0.01f), new Color(0.7f, 0.25f, 0.2f)),
            Box(new Vector3(0.2f, 1.36f, 0.142f), new Vector3(0.08f, 0.08f, 0.01f), new Color(0.35f, 0.6f, 0.3f)),
        ], 0.3f);
    });

    /// <summary>A spike trap <paramref name="width"/> by <paramref name="depth"/> on the origin: an iron plate with a warning-red rim and rows of spikes.</summary>
    public static Mesh SpikeTrap(float width, float depth) => Get($"spike trap {width:0.00} {depth:0.00}", () =>
    {
        var warning = new Color(0.75f, 0.15f, 0.1f);
        var parts = new List<MeshPart>
        {
            Box(new Vector3(0, 0.03f, 0), new Vector3(width, 0.06f, depth), warning),
            Box(new Vector3(0, 0.05f, 0), new Vector3(width * 0.86f, 0.07f, depth * 0.86f), Iron),
        };
        int rows = Math.Max(2, (int)(depth / 0.45f)), columns = Math.Max(2, (int)(width / 0.45f));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                float x = (c + 0.5f) / columns - 0.5f, z = (r + 0.5f) / rows - 0.5f;
                parts.Add(Cone(new Vector3(x * width * 0.8f, 0.07f, z * depth * 0.8f), 0.07f, 0.22f + 0.06f * ((r + c) % 2), new Color(0.6f, 0.6f, 0.62f), 6));
            }
        return Finish("spike trap", parts, 0.35f);
    });

    /// <summary>A round bale of straw about 1.1 high lying along X, bound with two cords.</summary>
    public static Mesh HayBale() => Get("hay bale", () =>
    {
        var straw = new Color(0.88f, 0.75f, 0.42f);
        var roll = Lathe.Revolve("bale", [new(0, 1), new(0.5f, 1), new(0.55f, 0.95f), new(0.55f, -0.95f), new(0.5f, -1), new(0, -1)], 14, straw);
        var lying = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.55f, 0);
        var parts = new List<MeshPart> { new(roll, lying) };
        foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
            parts.Add(new MeshPart(Lathe.Revolve("cord", [new(0.565f, 0.03f), new(0.565f, -0.03f)], 14), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.55f, 0), new Color(0.55f, 0.42f, 0.25f)));
        return Finish("hay bale", parts, 0.3f);
    });

    /// <summary>A straw training dummy about 2 high on a post, arms out, a red target on its chest (+Z).</summary>
    public static Mesh TrainingDummy() => Get("training dummy", () =>
    {
        var straw = new Color(0.88f, 0.75f, 0.42f);
        return Finish("training dummy", [
            Box(new Vector3(0, 0.06f, 0), new Vector3(0.6f, 0.12f, 0.6f), Frame),
            Rod(new Vector3(0, 1.6f, 0), new Vector3(0, 0.1f, 0), 0.07f, 0.08f, Frame),
            Ball(new Vector3(0, 1.3f, 0), new Vector3(0.34f, 0.42f, 0.28f), straw),
            Rod(new Vector3(-0.75f, 1.5f, 0), new Vector3(0.75f, 1.5f, 0), 0.07f, 0.07f, Frame),
            Ball(new Vector3(-0.8f, 1.5f, 0), new Vector3(0.1f), straw),
            Ball(new Vector3(0.8f, 1.5f, 0), new Vector3(0.1f), straw),
            Ball(new Vector3(0, 1.95f, 0), new Vector3(0.2f, 0.22f, 0.2f), straw),
            Drum(new Vector3(0, 1.25f, 0.2f), 0.2f, 0.05f, new Color(0.85f, 0.15f, 0.12f), 12) with { Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.28f, 0.24f) },
            new MeshPart(Lathe.Revolve("bull", [new(0.09f, 0.03f), new(0.09f, -0.03f)], 10), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.28f, 0.28f), Color.White),
        ], 0.35f);
    });

    /// <summary>A smith's anvil about 0.8 high on a wooden stump, its horn pointing along +X.</summary>
    public static Mesh Anvil() => Get("anvil", () =>
    {
        var steel = new Color(0.38f, 0.38f, 0.42f);
        return Finish("anvil", [
            Drum(Vector3.Zero, 0.32f, 0.42f, Frame, 10),
            Box(new Vector3(0, 0.5f, 0), new Vector3(0.42f, 0.16f, 0.3f), steel),
            Box(new Vector3(0, 0.62f, 0), new Vector3(0.26f, 0.1f, 0.2f), steel),
            Box(new Vector3(-0.05f, 0.74f, 0), new Vector3(0.62f, 0.14f, 0.26f), steel),
            Cone(new Vector3(0.26f, 0.74f, 0), 0.1f, 0.34f, steel, 8, 0, -MathF.PI / 2),
        ], 0.3f);
    });

    static Mesh Get(string key, Func<Mesh> build) => made.GetOrAdd(key, _ => build());
}
