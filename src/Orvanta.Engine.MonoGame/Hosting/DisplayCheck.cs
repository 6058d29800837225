namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>Catches the common "no display" case before SDL fails on it with a less helpful message.</summary>
internal static class DisplayCheck
{
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        bool hasX = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return hasX || hasWayland
            ? null
            : "No display to open a window on (DISPLAY is not set). Run with --headless, or start a virtual " +
              "screen first, e.g. 'Xvfb :99 -screen 0 1280x720x24 &' and DISPLAY=:99.";
    }
}
