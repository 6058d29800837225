using Orvanta.Engine.MonoGame.Platform;

namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>
/// On Linux, SDL quietly falls back to its "offscreen" driver when it cannot reach the display
/// (a wrong DISPLAY, say); the game would then draw into a small invisible surface and report
/// success. This turns that fallback into a clear error unless it was asked for.
/// </summary>
internal static class VideoDriverCheck
{
    /// <summary>Why the window cannot be shown, or null when it can (or the driver cannot be asked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var driver = SdlNative.VideoDriver();
        if (driver is not ("offscreen" or "dummy")) return null;
        if (string.Equals(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"), driver, StringComparison.OrdinalIgnoreCase)) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
        return $"Could not open a window on the display '{display}': it does not answer, and the window system fell back " +
               $"to its '{driver}' driver, which shows nothing. Check DISPLAY, or run with --headless.";
    }
}
