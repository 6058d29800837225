/*
 * Follows the user's resizing of the window and takes the run's screenshot. A new client size is
 * applied to the back buffer first; the engine is then told the back buffer's size, not the
 * window's. The screenshot is read back from the frame just drawn, or from one extra frame drawn
 * as the run exits.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Hosting;

internal sealed partial class HostGame
{
    void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // Code that changes the size itself sets this flag and syncs the engine afterwards, so the
        // event is ignored meanwhile.
        if (applyingSize) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        if (bounds.Width != graphics.PreferredBackBufferWidth || bounds.Height != graphics.PreferredBackBufferHeight)
        {
            // ApplyChanges can raise this event again.
            applyingSize = true;
            try
            {
                graphics.PreferredBackBufferWidth = bounds.Width;
                graphics.PreferredBackBufferHeight = bounds.Height;
                graphics.ApplyChanges();
            }
            finally { applyingSize = false; }
        }
        SyncScreenSize();
    }

    /// <summary>Tells the engine the drawable size (the UI lays itself out from it).</summary>
    void SyncScreenSize() => engine.Screen.Resize(BackBufferWidth, BackBufferHeight);

    /// <summary>Closing the window ends the run; a screenshot still owed is taken of one last frame.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A shot set for a given frame is due here only if that frame was reached: at frame 60,
        // one set for 100 is not taken. Before Started there may be no scene to draw.
        if (Started && screenshot.IsDue(engine.Clock.FrameCount, stopping: true))
        {
            DrawFrame();
            SaveScreenshot();
        }
        base.OnExiting(sender, args);
    }

    void SaveScreenshot()
    {
        // Marked before the work, so a failed save is not tried again by the next Draw or on exit.
        screenshot.MarkTaken();
        var path = screenshot.Path!;
        try
        {
            int w = BackBufferWidth, h = BackBufferHeight;
            var pixels = new Color[w * h];
            GraphicsDevice.GetBackBufferData(pixels);
            ScreenshotWriter.SavePng(path, ScreenshotWriter.ToOpaqueRgba(pixels), w, h);
            ScreenshotSaved = true;
            engine.Log.Info($"Screenshot of frame {engine.Clock.FrameCount} ({w}x{h}) saved to {path}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            ScreenshotError = $"Could not save the screenshot to '{path}': {ex.Message}";
            engine.Log.Error(ScreenshotError);
        }
    }
}
