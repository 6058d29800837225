using System.Reflection;
using System.Runtime.InteropServices;

namespace Orvanta.Engine.MonoGame.Platform;

/// <summary>
/// The few SDL calls MonoGame does not expose, made on the same SDL library MonoGame loaded.
/// Callers check <see cref="IsVideoRunning"/> first: were another copy of SDL found, its state
/// would be empty, and its answers wrong.
/// </summary>
internal static class SdlNative
{
    const string Library = "SDL2";
    const uint InitVideo = 0x20;

    /// <summary>SDL_WINDOW_MOUSE_FOCUS: the pointer is over the window.</summary>
    public const uint WindowMouseFocus = 0x400;
    public const uint WindowInputFocus = 0x200;

    static SdlNative()
    {
        try { NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve); }
        catch (InvalidOperationException) { /* a resolver is set already; the default probing applies */ }
    }

    [DllImport(Library, EntryPoint = "SDL_WasInit")]
    static extern uint WasInit(uint flags);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    static extern IntPtr CurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetMouseState")]
    public static extern uint GetMouseState(out int x, out int y);

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static extern uint GetWindowFlags(IntPtr window);

    /// <summary>Whether the SDL found is the one running the window (false when it cannot be loaded at all).</summary>
    public static bool IsVideoRunning()
    {
        try { return WasInit(InitVideo) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return false; }
    }

    /// <summary>The name of SDL's video driver ("x11", "wayland", "offscreen"...), or null when unknown.</summary>
    public static string? VideoDriver() => IsVideoRunning() ? Marshal.PtrToStringAnsi(CurrentVideoDriver()) : null;

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var file in Candidates())
            if (NativeLibrary.TryLoad(file, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }

    // The file names MonoGame's own SDL package ships per platform.
    static string[] Candidates() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so"];
}
