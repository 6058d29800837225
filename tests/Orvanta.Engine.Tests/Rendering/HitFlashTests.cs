/*
 * Checks that a hit flash reaches renderers on the object and its children, fades out over ticks
 * and leaves their emissive colour alone.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Tests.Rendering;

public sealed class HitFlashTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void A_flash_lights_the_whole_model_then_fades_without_touching_its_glow()
    {
        var body = t.Engine.World.CreateObject("body");
        var arm = t.Engine.World.CreateObject("arm", body.Transform);
        var torso = MeshRenderer.AddTo(body, Primitives.Capsule, Color.Gray);
        var limb = MeshRenderer.AddTo(arm, Primitives.Box, Color.Gray);
        limb.Emissive = Color.Blue;
        var flash = body.AddComponent<HitFlash>();
        t.Tick();

        flash.Flash(Color.White, 0.1f);
        Assert.Equal(Color.White, torso.Flash);
        Assert.Equal(Color.White, limb.Flash);
        t.Tick(3);
        // Three default ticks must fall within the 0.1 s flash and ten more must pass its end, so
        // these counts depend on the default tick length.
        Assert.True(torso.Flash.R is > 0f and < 1f);
        t.Tick(10);
        Assert.False(flash.IsFlashing);
        Assert.Equal(Color.Black, limb.Flash);
        Assert.Equal(Color.Blue, limb.Emissive);
    }
}
