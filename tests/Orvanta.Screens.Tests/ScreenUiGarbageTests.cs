/*
 * Checks that copying changed HUD values into the on-screen widgets allocates nothing once it is
 * warm. A headless engine runs the arena scene to get a live HUD, and a view draws that HUD into
 * an offscreen target. After the ticks the engine stands still, and a local function alters the
 * same bars and label before each pass. Whole draws come first as warm-up, then mirroring alone is
 * measured.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.MonoGame.Rendering;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.MonoGame.Ui;
using Orvanta.Engine.Storage;
using Orvanta.Engine.UI;
using Orvanta.Game;
using Orvanta.Tests.Shared;

namespace Orvanta.Screens.Tests;

/// <summary>
/// The screen UI's views on a hidden GL context (needs a display; Xvfb is fine). Only the mirroring
/// is measured: Myra's own layout and drawing box enumerators until the JIT has optimised them.
/// </summary>
public sealed class ScreenUiGarbageTests
{
    [SkippableFact]
    public void Mirroring_a_changing_hud_into_its_widgets_makes_no_garbage()
    {
        Skip.If(OffscreenFrames.Unavailable() is not null, OffscreenFrames.Unavailable());
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-ui-garbage-" + Guid.NewGuid().ToString("N"));
        using var host = new Microsoft.Xna.Framework.Game();
        using var graphics = new GraphicsDeviceManager(host);
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        using var target = new RenderTarget2D(host.GraphicsDevice, 1920, 1080);
        UiEnvironment.Setup(host);
        try
        {
            using var fonts = FontLibrary.Load(new Log());
            using var view = new ScreenUiView(host.GraphicsDevice, fonts);
            using var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
            GameSetup.Register(engine);
            engine.Screen.Resize(1920, 1080);
            engine.Scenes.LoadSceneNow("arena");
            for (int i = 0; i < 90; i++) engine.Tick(1f / 60);
            host.GraphicsDevice.SetRenderTarget(target);
            var bars = new List<UiProgressBar>();
            var drawn = new List<UiElement>();
            engine.Ui.CollectDrawList(drawn);
            // Picked once, after the 90 ticks, so each later pass changes the same elements.
            foreach (var e in drawn) if (e is UiProgressBar bar) bars.Add(bar);
            var label = drawn.OfType<UiText>().First();
            Assert.NotEmpty(bars);
            string[] labels = ["100%", "75%", "50%", "25%"];
            int frame = 0;
            // Bars filling and a text changing: the views mirror them into their widgets again.
            void Change()
            {
                // Runs from 0 to 0.975 in steps of 1/40 and starts again. The increment comes
                // before the label is chosen, so the first call pairs 0 with "75%".
                float value = frame++ % 40 / 40f;
                foreach (var bar in bars) bar.Value = value;
                label.Text = labels[frame % labels.Length];
            }
            for (int i = 0; i < 60; i++) { Change(); view.Draw(engine.Ui); }
            Assert.Equal(0, Allocations.Least(() =>
            {
                // Forty changes take the bars through one full cycle and the label through ten.
                for (int i = 0; i < 40; i++) { Change(); view.Mirror(engine.Ui); }
            }));
        }
        finally
        {
            // Runs before the outer usings dispose the target and the device, so the target is
            // unbound first. The engine, declared inside the try, is already disposed when its
            // folder is deleted.
            host.GraphicsDevice.SetRenderTarget(null);
            UiEnvironment.Reset();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

