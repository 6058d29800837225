using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine.MonoGame.Hosting;

internal sealed partial class HostGame
{
    bool f3WasDown;
    bool enterWasDown;

    /// <summary>Window keys handled by the host itself: F3 shows the frame readout, Alt+Enter toggles fullscreen.</summary>
    void HandleDesktopKeys()
    {
        if (engine.Screen.TakeRequestedMode() is { } mode) ApplyMode(mode);
        if (!IsActive) return;
        var keyboard = Keyboard.GetState();
        bool f3 = keyboard.IsKeyDown(Keys.F3);
        if (f3 && !f3WasDown) overlay!.Visible = !overlay.Visible;
        f3WasDown = f3;
        bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        bool enter = keyboard.IsKeyDown(Keys.Enter);
        if (enter && !enterWasDown && alt) ToggleFullScreen();
        enterWasDown = enter;
    }

    // A mode the game asked for (the settings' resolution).
    void ApplyMode(Engine.Platform.WindowMode mode)
    {
        graphics.HardwareModeSwitch = false;
        applyingSize = true;
        try
        {
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = mode.FullScreen;
            graphics.ApplyChanges();
        }
        finally { applyingSize = false; }
        SyncScreenSize();
        engine.Log.Info($"Window {mode.Width}x{mode.Height}{(mode.FullScreen ? ", fullscreen" : "")}.");
    }

    void ToggleFullScreen()
    {
        // A borderless desktop-sized window: no video mode switch, so alt-tabbing stays quick.
        graphics.HardwareModeSwitch = false;
        applyingSize = true;
        try { graphics.ToggleFullScreen(); }
        finally { applyingSize = false; }
        SyncScreenSize();
        engine.Log.Info(graphics.IsFullScreen ? "Fullscreen." : "Windowed.");
    }
}
